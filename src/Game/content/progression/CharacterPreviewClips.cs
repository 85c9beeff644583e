/*
 * Builds the preview character's animation states in code. AddStates makes a clip of keyed curves
 * for each state, hands it to State, which also sets the state that follows, and ends by adding a
 * trigger for each animation type. StateName maps an enum value to its state name for states,
 * exits and triggers alike, so the three agree. Idle and Wave lead to each other, while the
 * upgrade states pass through Clap or Cheer and then return to Idle. SkinPreviewTemplate passes
 * AddStates to the Animator as its setup step.
 */
using Engine;
using static Engine.AnimatedProperty;
using static Tarvelin.CharacterBone;
using static Tarvelin.CharacterPreviewAnimation.AnimationType;

namespace Tarvelin;

/// <summary>
/// The preview character's animator: a calm seated idle that waves now and then; an upgrade animation per upgrade
/// with its prop (brush, shield, sword), each ending in a clap or a cheer; every animation its own trigger.
/// </summary>
public static class CharacterPreviewClips
{
    /// <summary>
    /// Shared by the exits of states and by the triggers, so a change that comes by itself and one
    /// that is asked for blend alike.
    /// </summary>
    private const float Fade = 0.15f;

    public static void AddStates(Animator animator)
    {
        // The swing periods divide the length of 6 (two swings of 3, three of 2), so the curves
        // are back at 0 when Wave takes over. Left and right limbs get opposite signs and so move
        // against each other.
        State(animator, Idle, Clip("Idle", 6f)
            .SetCurve(Path(Body), RotationZ, Swing(6f, 3f, 2f))
            .SetCurve(Path(Head), RotationY, AnimationCurve.Smooth((0f, 0f), (1.5f, 12f), (3f, 0f), (4.5f, -10f), (6f, 0f)))
            .SetCurve(Path(Head), RotationZ, Swing(6f, 2f, 3f))
            .SetCurve(Path(ArmLeft), RotationX, Swing(6f, 3f, -5f))
            .SetCurve(Path(ArmRight), RotationX, Swing(6f, 3f, 5f))
            .SetCurve(Path(LegLeft), RotationX, Swing(6f, 2f, 6f))
            .SetCurve(Path(LegRight), RotationX, Swing(6f, 2f, -6f)), Wave);
        State(animator, Wave, Clip("Wave", 2f)
            .SetCurve(Path(ArmRight), RotationZ, Keys((0f, 0f), (0.3f, 135f), (0.55f, 110f), (0.8f, 150f), (1.05f, 110f), (1.3f, 150f), (1.6f, 130f), (2f, 0f)))
            .SetCurve(Path(Head), RotationZ, Keys((0f, 0f), (0.4f, -10f), (1.6f, -10f), (2f, 0f))), Idle);
        State(animator, Cheer, Clip("Cheer", 1.6f)
            .SetCurve(Path(ArmLeft), RotationZ, Keys((0f, 0f), (0.25f, -150f), (0.5f, -130f), (0.75f, -155f), (1f, -130f), (1.3f, -150f), (1.6f, 0f)))
            .SetCurve(Path(ArmRight), RotationZ, Keys((0f, 0f), (0.25f, 150f), (0.5f, 130f), (0.75f, 155f), (1f, 130f), (1.3f, 150f), (1.6f, 0f)))
            .SetCurve(CharacterRig.Hips, PositionY, Keys((0f, 0f), (0.3f, 0.14f), (0.55f, 0f), (0.85f, 0.14f), (1.1f, 0f), (1.6f, 0f)))
            .SetCurve(Path(Head), RotationX, Keys((0f, 0f), (0.3f, -12f), (1.3f, -12f), (1.6f, 0f))), Idle);
        // The X curves hold both arms up from 0.2 to 1.4, the same window Beat gets, so the hands
        // beat only while raised. The two Beat calls mirror their signs to bring the arms
        // together.
        State(animator, Clap, Clip("Clap", 1.6f)
            .SetCurve(Path(ArmLeft), RotationX, Keys((0f, 0f), (0.2f, -55f), (1.4f, -55f), (1.6f, 0f)))
            .SetCurve(Path(ArmRight), RotationX, Keys((0f, 0f), (0.2f, -55f), (1.4f, -55f), (1.6f, 0f)))
            .SetCurve(Path(ArmLeft), RotationY, Beat(1.6f, 0.2f, 1.4f, 35f, 5f))
            .SetCurve(Path(ArmRight), RotationY, Beat(1.6f, 0.2f, 1.4f, -35f, -5f))
            .SetCurve(Path(Head), RotationZ, Swing(1.6f, 0.8f, 6f)), Idle);
        // The events call methods by name, and nameof keeps those names in step with
        // CharacterPreviewAnimation. The prop is shown just after the start and hidden at 1.8,
        // before the clip ends at 1.9 and Clap follows.
        State(animator, UpgradeInk, Clip("Upgrade_Ink", 1.9f)
            .AddEvent(0.02f, nameof(CharacterPreviewAnimation.ActivateBrush))
            .AddEvent(1.8f, nameof(CharacterPreviewAnimation.DeactivateBrush))
            .SetCurve(Path(ArmRight), RotationX, Keys((0f, 0f), (0.25f, -75f), (1.6f, -75f), (1.9f, 0f)))
            .SetCurve(Path(ArmRight), RotationY, Keys((0f, 0f), (0.4f, 30f), (0.7f, -25f), (1f, 30f), (1.3f, -25f), (1.6f, 0f)))
            .SetCurve(Path(Head), RotationY, Keys((0f, 0f), (0.4f, 10f), (0.7f, -8f), (1f, 10f), (1.3f, -8f), (1.9f, 0f))), Clap);
        State(animator, UpgradeArmor, Clip("Upgrade_Armor", 1.7f)
            .AddEvent(0.02f, nameof(CharacterPreviewAnimation.ActivateShield))
            .AddEvent(1.6f, nameof(CharacterPreviewAnimation.DeactivateShield))
            .SetCurve(Path(ArmLeft), RotationX, Keys((0f, 0f), (0.2f, -85f), (1.4f, -85f), (1.7f, 0f)))
            .SetCurve(Path(ArmLeft), RotationZ, Keys((0f, 0f), (0.2f, 25f), (1.4f, 25f), (1.7f, 0f)))
            .SetCurve(Path(Body), RotationX, Keys((0f, 0f), (0.25f, 8f), (0.45f, -4f), (0.6f, 8f), (1.4f, 6f), (1.7f, 0f)))
            .SetCurve(Path(Head), RotationX, Keys((0f, 0f), (0.25f, 10f), (1.4f, 10f), (1.7f, 0f))), Cheer);
        // Both arm curves share their key times to make two chops: raised at 0.3 and 0.8 (Z 150, X
        // -20), struck at 0.5 and 1 (Z 20, X -80).
        State(animator, UpgradeAttack, Clip("Upgrade_Attack", 1.7f)
            .AddEvent(0.02f, nameof(CharacterPreviewAnimation.ActivateSword))
            .AddEvent(1.6f, nameof(CharacterPreviewAnimation.DeactivateSword))
            .SetCurve(Path(ArmRight), RotationZ, Keys((0f, 0f), (0.3f, 150f), (0.5f, 20f), (0.8f, 150f), (1f, 20f), (1.4f, 60f), (1.7f, 0f)))
            .SetCurve(Path(ArmRight), RotationX, Keys((0f, 0f), (0.3f, -20f), (0.5f, -80f), (0.8f, -20f), (1f, -80f), (1.4f, -40f), (1.7f, 0f)))
            .SetCurve(Path(Body), RotationY, Keys((0f, 0f), (0.3f, 12f), (0.5f, -12f), (0.8f, 12f), (1f, -12f), (1.7f, 0f))), Cheer);
        // The trigger carries the plain enum name and the state its StateName, so trigger
        // UpgradeInk leads to state Upgrade_Ink. A new enum value gets a trigger here by itself
        // and so needs its own State call above.
        foreach (var type in Enum.GetValues<CharacterPreviewAnimation.AnimationType>())
            animator.AddTrigger(type.ToString(), StateName(type), Fade);
    }

    /// <summary>
    /// Only the upgrade states are spelled differently from their enum values; other values fall
    /// through to their own name.
    /// </summary>
    public static string StateName(CharacterPreviewAnimation.AnimationType type) => type switch
    {
        UpgradeAttack => "Upgrade_Attack",
        UpgradeInk => "Upgrade_Ink",
        UpgradeArmor => "Upgrade_Armor",
        _ => type.ToString(),
    };

    /// <summary>
    /// The next state is kept as a hash of its name, not as a reference, which lets Idle point to
    /// Wave before Wave has been added.
    /// </summary>
    private static void State(Animator animator, CharacterPreviewAnimation.AnimationType type, AnimationClip clip,
        CharacterPreviewAnimation.AnimationType next)
    {
        var state = animator.AddState(StateName(type), clip);
        state.exitStateHash = Animator.StringToHash(StateName(next));
        state.exitFade = Fade;
    }

    private static AnimationClip Clip(string name, float length) => new(name) { length = length };

    private static string Path(CharacterBone bone) => CharacterRig.PathOf(bone);

    private static AnimationCurve Keys(params (float time, float value)[] keys) => AnimationCurve.Smooth(keys);

    /// <summary>A smooth swing between ±amplitude, whole periods within the length, starting and ending at 0.</summary>
    private static AnimationCurve Swing(float length, float period, float amplitude)
    {
        // One period in quarters: zero, peak, zero, trough.
        float[] shape = [0f, 1f, 0f, -1f];
        // Rounding keeps a slightly low float quotient from losing the last key. Swing(6, 3, 2)
        // has quarters of 0.75, so 8 steps and 9 keys with values 0, 2, 0, -2 and so on; the last,
        // k = 8, is 0 again. A length that isn't whole periods would end off 0.
        var steps = (int)MathF.Round(length / (period / 4f));
        return AnimationCurve.Smooth([.. Enumerable.Range(0, steps + 1).Select(k => (k * period / 4f, amplitude * shape[k % 4]))]);
    }

    /// <summary>Between two times, a quick back-and-forth from <paramref name="apart"/> to <paramref name="together"/>.</summary>
    private static AnimationCurve Beat(float length, float from, float to, float apart, float together)
    {
        // Starts at rest, so from must be later than 0 to keep the keys in time order.
        var keys = new List<(float, float)> { (0f, 0f) };
        var step = 0.15f;
        var i = 0;
        // With from 0.2, apart 35 and together 5, the keys run 0.2 to 35, 0.35 to 5, 0.5 to 35 and
        // so on.
        for (var t = from; t <= to; t += step, i++) keys.Add((t, i % 2 == 0 ? apart : together));
        // Returns to rest at the end of the clip, so to must lie before length.
        keys.Add((length, 0f));
        return AnimationCurve.Smooth([.. keys]);
    }
}
