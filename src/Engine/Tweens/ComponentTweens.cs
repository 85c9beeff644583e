namespace Engine;

/// <summary>Control of the tweens whose target is a component: <c>transform.DOKill()</c> before starting new ones.</summary>
public static class ComponentTweens
{
    /// <summary>Kills the component's tweens (completing them first when asked); returns how many.</summary>
    public static int DOKill(this Component target, bool complete = false) => Tweens.Kill(target, complete);

    public static int DOComplete(this Component target) => Tweens.Complete(target);

    public static int DOPause(this Component target) => Tweens.Pause(target);

    public static int DOPlay(this Component target) => Tweens.Play(target);
}
