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

    /// <summary>At 60 frames a second a drag of 160 pixels (what a steering key gives) drives at three quarters of the top drive; 216 reach it.</summary>
    public const float DragRatio = 2.5f;
    public const float HardSoundThreshold = 120f;
    public const float KeyDrag = 160f;

    /// <summary>
    /// The bot's surges, and its push back from a guard zone, reach the top drive: a bot pushed off the middle holds its
    /// ground against a player who keeps steering into it, as hard as that player pushes.
    /// </summary>
    public const float BotMinForce = 4f;
    public const float BotMaxForce = 9f;
    public const float BotMinTime = 0.4f;
    public const float BotMaxTime = 1.2f;
    public const float BotMaxDelay = 0.6f;
    public const float BotMaxHoldTime = 0.8f;
}
