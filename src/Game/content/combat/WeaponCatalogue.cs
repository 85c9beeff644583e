namespace Tarvelin;

/// <summary>The weapon catalogue every cart and bot is fitted from.</summary>
public static class WeaponCatalogue
{
    public static WeaponProfileSO Profile { get; } = new()
    {
        meleeWeapons = [.. MeleeTemplates.All],
        rangedWeapons = [.. GunTemplates.All.Select(gun => new WeaponFormat(gun, 1f))],
    };
}
