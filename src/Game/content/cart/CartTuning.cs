namespace Tarvelin;

/// <summary>The physical tuning of carts, chosen by playing: masses, sizes, friction and the drive.</summary>
public static class CartTuning
{
    public const float BallScale = 0.2f;
    public const float BallMass = 0.05f;
    public const float BallFriction = 0.4f;

    public const float WheelMass = 0.6f;
    public const float WheelFriction = 0.3f;
    public const float WheelImpulseScale = 0.006f;

    public const float SeatMass = 0.5f;
    public const float PartMass = 0.4f;
    public const float PropellerLift = 10f;

    public const float DragRatio = 3.5f;
    public const float HardSoundThreshold = 120f;
    public const float KeyDrag = 160f;

    public const float BotMinForce = 2f;
    public const float BotMaxForce = 6f;
    public const float BotMinTime = 0.4f;
    public const float BotMaxTime = 1.2f;
    public const float BotMaxDelay = 0.6f;
    public const float BotMaxHoldTime = 0.8f;
}
