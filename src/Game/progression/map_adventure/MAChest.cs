using Engine;

namespace Tarvelin.MapAdventure;

/// <summary>A chest beside the trail, one for every five levels; it opens once the player has walked past it.</summary>
public class MAChest : Behaviour
{
    public static readonly int OpenParam = Animator.StringToHash("Open");
    public static readonly int CloseParam = Animator.StringToHash("Close");

    public Animator? animator;

    public bool IsOpen { get; private set; }

    public void Open()
    {
        IsOpen = true;
        animator?.Play(OpenParam);
    }

    public void Close()
    {
        IsOpen = false;
        animator?.Play(CloseParam);
    }
}
