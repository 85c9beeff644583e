namespace Tarvelin;

/// <summary>The eight gun kinds as tuned by play: a hit at muzzle speed cracks a ball part-way, never outright.</summary>
public static class GunTunings
{
    public static GunTuning CannonBall { get; } = new(0f, 2f, 1.8f, new ProjectileTuning(0.35f, 0.1f, 1f, 0.035f, 6f, 0.5f));

    public static GunTuning CannonSpear { get; } = new(0f, 5f, 0.5f, new ProjectileTuning(0.22f, 0.2f, 0.6f, 0.03f, 6f));

    public static GunTuning Pistol { get; } = new(0f, 1.2f, 0.4f, new ProjectileTuning(0.12f, 0.04f, 0.2f, 0.018f, 8f));

    public static GunTuning Mortar { get; } = new(0f, 5.5f, 0.5f, new ProjectileTuning(0.4f, 0.35f, 1.4f, 0.04f, 5f));

    public static GunTuning MachineGun { get; } = new(0.15f, 0.9f, 0.2f, new ProjectileTuning(0.09f, 0.03f, 0.2f, 0.009f, 8f));

    public static GunTuning GrenadeLauncher { get; } = new(0f, 3f, 0.4f, new ProjectileTuning(0.25f, 0.25f, 1f, 0f, 100f));

    public static GunTuning RocketLauncher { get; } = new(0f, 4f, 0.3f, new ProjectileTuning(0.2f, 0.2f, 0.1f, 0f, 100f));

    public static GunTuning Railgun { get; } = new(0.6f, 3f, 0.8f, new ProjectileTuning(0.2f, 0.08f, 0f, 0.02f, 10f));

    public static IReadOnlyList<GunTuning> ContactGuns { get; } = [CannonBall, CannonSpear, Pistol, Mortar, MachineGun, Railgun];

    /// <summary>The grenade's and the rocket's blast: centre damage and radius (the grenade's countdown is below).</summary>
    public const float BlastMaxDamage = 1.6f;

    public const float BlastRadius = 3.5f;

    public const float GrenadeCountdown = 1.6f;
}
