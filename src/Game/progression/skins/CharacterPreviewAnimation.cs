/*
 * Plays the preview character's animations and keeps its hand props in step with them. Callers
 * start a state directly with Play or go through the animator's transitions with PlayTrigger; both
 * turn the type into an id through the static hash lists. While enabled, the component listens to
 * the animator's events, and OnAnimationEvent maps each event name to the method that shows or
 * hides a prop.
 */
using Engine;

namespace Tarvelin;

/// <summary>
/// The preview character's animations and the props it holds in them: the brush for ink, the shield for armour,
/// the sword for attack. The animations show and hide the props through their clip events.
/// </summary>
public class CharacterPreviewAnimation : Behaviour
{
    /// <summary>
    /// The values index both hash lists, so their order must match the state names below. Triggers
    /// use the member names themselves: UpgradeInk = 2 gives the state "Upgrade_Ink" but the
    /// trigger "UpgradeInk".
    /// </summary>
    public enum AnimationType
    {
        Idle = 0,
        UpgradeAttack = 1,
        UpgradeInk = 2,
        UpgradeArmor = 3,
        Wave = 4,
        Cheer = 5,
        Clap = 6,
    }

    /// <summary>The state id of each <see cref="AnimationType"/>, indexed by the type.</summary>
    public static readonly IReadOnlyList<int> Hashes = Array.AsReadOnly(
        new[] { "Idle", "Upgrade_Attack", "Upgrade_Ink", "Upgrade_Armor", "Wave", "Cheer", "Clap" }.Select(Animator.StringToHash).ToArray());

    /// <summary>The trigger id of each <see cref="AnimationType"/>, indexed by the type.</summary>
    public static readonly IReadOnlyList<int> TriggerHashes = Array.AsReadOnly(
        Enum.GetNames<AnimationType>().Select(Animator.StringToHash).ToArray());

    public Animator? animator;

    public GameObject? shieldHolder;

    public GameObject? swordHolder;

    public GameObject? brushHolder;

    /// <summary>
    /// The animator actually subscribed to, so OnDisable detaches from that one even if the public
    /// field has been reassigned since.
    /// </summary>
    private Animator? listenedTo;

    protected override void OnEnable()
    {
        listenedTo = animator;
        if (listenedTo != null) listenedTo.onEvent += OnAnimationEvent;
    }

    protected override void OnDisable()
    {
        if (listenedTo != null) listenedTo.onEvent -= OnAnimationEvent;
        listenedTo = null;
    }

    public void Play(AnimationType type)
    {
        if (animator == null)
        {
            Debug.LogWarning("Animator is not assigned.");
            return;
        }
        animator.Play(Hashes[Index(type)]);
        // A clip cut short by this call may not reach its deactivate event, so the props are
        // hidden here; PlayTrigger leaves them as they are.
        shieldHolder?.SetActive(false);
        swordHolder?.SetActive(false);
        brushHolder?.SetActive(false);
    }

    public void PlayTrigger(AnimationType type)
    {
        if (animator == null)
        {
            Debug.LogWarning("Animator is not assigned.");
            return;
        }
        animator.SetTrigger(TriggerHashes[Index(type)]);
    }

    public void ActivateShield() => Show(shieldHolder);

    public void ActivateSword() => Show(swordHolder);

    public void ActivateBrush() => Show(brushHolder);

    public void DeactivateShield() => shieldHolder?.SetActive(false);

    public void DeactivateSword() => swordHolder?.SetActive(false);

    public void DeactivateBrush() => brushHolder?.SetActive(false);

    /// <summary>
    /// Shows one prop and hides the others by comparing references. An unassigned prop matches no
    /// assigned holder, so all of those are hidden.
    /// </summary>
    private void Show(GameObject? prop)
    {
        shieldHolder?.SetActive(ReferenceEquals(prop, shieldHolder));
        swordHolder?.SetActive(ReferenceEquals(prop, swordHolder));
        brushHolder?.SetActive(ReferenceEquals(prop, brushHolder));
    }

    /// <summary>
    /// Clip events must carry these exact method names, so renaming a method breaks its event;
    /// other names are ignored.
    /// </summary>
    private void OnAnimationEvent(string function)
    {
        switch (function)
        {
            case nameof(ActivateShield): ActivateShield(); break;
            case nameof(ActivateSword): ActivateSword(); break;
            case nameof(ActivateBrush): ActivateBrush(); break;
            case nameof(DeactivateShield): DeactivateShield(); break;
            case nameof(DeactivateSword): DeactivateSword(); break;
            case nameof(DeactivateBrush): DeactivateBrush(); break;
        }
    }

    /// <summary>
    /// Keeps an undefined value inside the lists: 9 becomes 6 (Clap) and -1 becomes 0 (Idle).
    /// </summary>
    private static int Index(AnimationType type) => Math.Clamp((int)type, 0, Hashes.Count - 1);
}
