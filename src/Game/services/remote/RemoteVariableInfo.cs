using System.Globalization;
using Engine.Storage;

namespace Tarvelin;

/// <summary>One remote variable: its key, its type, the shipped default and the current value (cached between runs).</summary>
public sealed class RemoteVariableInfo
{
    public const string KeyPrefix = "RemoteVariable_";

    public string Name = "";
    public EnumVariable TypeVariable;
    public bool DefaultValueBoolean;
    public double DefaultValueDouble;
    public long DefaultValueLong;
    public string DefaultValueString = "";

    private bool _valueBoolean;
    private double _valueDouble;
    private long _valueLong;
    private string _valueString = "";

    public enum EnumVariable
    {
        BooleanValue = 0,
        DoubleValue = 1,
        LongValue = 2,
        StringValue = 3,
    }

    public bool CurrentBoolean => _valueBoolean;

    public long CurrentLong => _valueLong;

    public double CurrentDouble => _valueDouble;

    public string CurrentString => _valueString;

    private string Key => KeyPrefix + Name;

    /// <summary>The current value boxed by its type, or null for a type outside the four.</summary>
    public object? GetValue() => TypeVariable switch
    {
        EnumVariable.BooleanValue => _valueBoolean,
        EnumVariable.DoubleValue => _valueDouble,
        EnumVariable.LongValue => _valueLong,
        EnumVariable.StringValue => _valueString,
        _ => null,
    };

    /// <summary>The shipped default boxed by its type, or null for a type outside the four.</summary>
    public object? GetDefaultValue() => TypeVariable switch
    {
        EnumVariable.BooleanValue => DefaultValueBoolean,
        EnumVariable.DoubleValue => DefaultValueDouble,
        EnumVariable.LongValue => DefaultValueLong,
        EnumVariable.StringValue => DefaultValueString,
        _ => null,
    };

    public void SetValue(RemoteConfigValue configValue)
    {
        switch (TypeVariable)
        {
            case EnumVariable.BooleanValue: _valueBoolean = configValue.BooleanValue; break;
            case EnumVariable.DoubleValue: _valueDouble = configValue.DoubleValue; break;
            case EnumVariable.LongValue: _valueLong = configValue.LongValue; break;
            case EnumVariable.StringValue: _valueString = configValue.StringValue ?? ""; break;
        }
    }

    /// <summary>The cached value from the key-value store, else the shipped default. Numbers are kept as invariant text.</summary>
    public void LoadData()
    {
        _valueBoolean = PlayerPrefs.GetBool(Key, DefaultValueBoolean);
        _valueString = PlayerPrefs.GetString(Key, DefaultValueString);
        _valueDouble = double.TryParse(PlayerPrefs.GetString(Key, ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d)
            ? d : DefaultValueDouble;
        _valueLong = long.TryParse(PlayerPrefs.GetString(Key, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var l)
            ? l : DefaultValueLong;
    }

    public void SaveData()
    {
        switch (TypeVariable)
        {
            case EnumVariable.BooleanValue: PlayerPrefs.SetBool(Key, _valueBoolean); break;
            case EnumVariable.DoubleValue: PlayerPrefs.SetString(Key, _valueDouble.ToString("R", CultureInfo.InvariantCulture)); break;
            case EnumVariable.LongValue: PlayerPrefs.SetString(Key, _valueLong.ToString(CultureInfo.InvariantCulture)); break;
            case EnumVariable.StringValue: PlayerPrefs.SetString(Key, _valueString); break;
        }
    }
}
