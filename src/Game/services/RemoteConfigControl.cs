using Engine;

namespace Tarvelin;

/// <summary>Values the operator can change without a new build.</summary>
public class RemoteConfigControl : Behaviour
{
    public static RemoteConfigControl? Instance { get; internal set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>The variable's boxed value, or null while no configuration source is connected.</summary>
    public object? GetValue(EnumRemoteVariable variable) => null;
}
