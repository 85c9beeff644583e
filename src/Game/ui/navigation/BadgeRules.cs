using System.Globalization;

namespace Tarvelin;

/// <summary>A count badge shows a positive amount on an item that is not selected.</summary>
public static class BadgeRules
{
    public static bool IsShown(bool ignore, int amount) => !ignore && amount > 0;

    public static string Text(int amount) => amount.ToString(CultureInfo.InvariantCulture);
}
