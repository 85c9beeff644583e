namespace Engine;

/// <summary>
/// An engine component that is not a behaviour but can still be switched off on its own (colliders, joints):
/// while disabled the engine takes it out as if its object were inactive.
/// </summary>
public abstract class SwitchableComponent : Component
{
    private bool isEnabled = true;

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            if (gameObject.activeInHierarchy) Runtime.Require().RefreshEngineComponent(this);
        }
    }

    internal override bool IsLive => base.IsLive && isEnabled;
}
