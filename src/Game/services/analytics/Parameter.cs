using System.Globalization;

namespace Tarvelin;

/// <summary>One analytics parameter: a 64-bit integer is sent as an integer, a 64-bit float as a float, anything else as text.</summary>
public sealed class Parameter(string paramName, object? paramValue)
{
    public string paramName = paramName;
    public object? paramValue = paramValue;

    public Parameter(ParamName name, string value) : this(name.ToString(), value) { }

    /// <summary>The value as the service receives it.</summary>
    public object Sent => paramValue switch
    {
        long l => l,
        double d => d,
        _ => Text,
    };

    /// <summary>The value as text, the way the attribution service takes every field.</summary>
    public string Text => Convert.ToString(paramValue, CultureInfo.InvariantCulture) ?? "";

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}:{1}", paramName, paramValue);
}
