using Engine;

namespace Tarvelin;

/// <summary>The one-time rating prompt.</summary>
public class RateManager : Behaviour
{
    public static RateManager? Instance { get; internal set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Shows the prompt when due; the prompt itself arrives with the player prompts.</summary>
    public void CheckShowRate() { }
}
