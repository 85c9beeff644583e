namespace Tarvelin;

/// <summary>A gun kind's firing: interval (or railgun charge), launch impulse, recoil factor, and its projectile.</summary>
public readonly record struct GunTuning(float DelayTime, float Speed, float ReactionSpeed, ProjectileTuning Projectile);
