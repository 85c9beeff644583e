namespace Tarvelin.Upgrade;

/// <summary>The hint on the ink upgrade: pops in, breathes a number of times and leaves, as the home hint does.</summary>
public class UpgradeInkToDraw : LetsGetStronger
{
}
