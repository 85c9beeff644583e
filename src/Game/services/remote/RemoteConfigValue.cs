using System.Globalization;

namespace Tarvelin;

/// <summary>One value as the remote service hands it over, with a view for each type it can be read as.</summary>
public readonly record struct RemoteConfigValue(bool BooleanValue, double DoubleValue, long LongValue, string StringValue)
{
    public static RemoteConfigValue Of(bool value) => new(value, value ? 1d : 0d, value ? 1L : 0L, value ? "true" : "false");

    public static RemoteConfigValue Of(double value) =>
        new(value != 0d, value, (long)Math.Clamp(value, long.MinValue, long.MaxValue), value.ToString("R", CultureInfo.InvariantCulture));

    public static RemoteConfigValue Of(long value) => new(value != 0L, value, value, value.ToString(CultureInfo.InvariantCulture));

    public static RemoteConfigValue Of(string value) => new(value == "true", 0d, 0L, value);
}
