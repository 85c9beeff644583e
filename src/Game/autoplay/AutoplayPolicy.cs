namespace Tarvelin;

/// <summary>How the autopilot plays a battle: as a player would, or by a simple rule that shows how much skill matters.</summary>
public enum AutoplayPolicy
{
    /// <summary>Steers toward the opponent, backs off to ram again from its half, fires aimed shots, flies to save a sinking cart.</summary>
    Player = 0,

    /// <summary>Holds right and fires whenever a shot is ready; never backs off, never flies.</summary>
    Hold = 1,
}
