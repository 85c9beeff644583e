/*
 * Builds three animation clips in code and registers them as an animator's states. Sit and Stand
 * attach curves to the bones by their CharacterRig paths, mostly through two wave helpers: Sway
 * swings to both sides of a centre, Bob moves to one side of a rest value and back. The clips are
 * static, so the animators passed to AddStates share them.
 */
using Engine;
using static Engine.AnimatedProperty;
using static Tarvelin.CharacterBone;

namespace Tarvelin;

/// <summary>
/// The character's animator states: "None" holds the rest pose (seated, still), "Sit" breathes, sways, looks around
/// and swings its feet on the chair, "Stand" stands on the legs with a bouncy idle.
/// </summary>
public static class CharacterClips
{
    /// <summary>
    /// Each length is a whole multiple of the periods used with it (6 is 2 × 3 and 3 × 2; 2.4 is 2
    /// × 1.2), so the last key equals the first and the loop closes without a jump. Keep this when
    /// changing a length or period.
    /// </summary>
    private const float SitLength = 6f;
    private const float StandLength = 2.4f;
    private const float StandingHipHeight = 0.35f;

    private static readonly AnimationClip none = new("None");
    private static readonly AnimationClip stand = Stand();
    private static readonly AnimationClip sit = Sit();

    /// <summary>
    /// State names come from the enum members, so renaming a member renames its state too.
    /// </summary>
    public static void AddStates(Animator animator)
    {
        animator.AddState(nameof(CharacterAnimation.AnimationType.None), none);
        animator.AddState(nameof(CharacterAnimation.AnimationType.Stand), stand);
        animator.AddState(nameof(CharacterAnimation.AnimationType.Sit), sit);
    }

    /// <summary>
    /// A start two quarters in reverses a sway: at 0.5 s the left leg is at 6 and the right at -6,
    /// and the head tilts against the body in the same way.
    /// </summary>
    private static AnimationClip Sit() => new AnimationClip("Sit") { loop = true }
        .SetCurve(CharacterRig.PathOf(Body), PositionY, Bob(SitLength, 3f, 0.012f, 0f))
        .SetCurve(CharacterRig.PathOf(Body), RotationX, Bob(SitLength, 3f, 1.5f, 0f))
        .SetCurve(CharacterRig.PathOf(Body), RotationZ, Sway(SitLength, SitLength, 1.5f, 0f, 0))
        .SetCurve(CharacterRig.PathOf(Head), RotationX, Bob(SitLength, 3f, -2f, 0f))
        .SetCurve(CharacterRig.PathOf(Head), RotationY, AnimationCurve.Smooth((0f, 0f), (1.2f, 0f), (2f, 14f), (3.2f, 14f), (4f, -8f), (5f, -8f), (SitLength, 0f)))
        .SetCurve(CharacterRig.PathOf(Head), RotationZ, Sway(SitLength, SitLength, 3f, 0f, 2))
        .SetCurve(CharacterRig.PathOf(ArmLeft), RotationX, Bob(SitLength, 3f, -4f, 0f))
        .SetCurve(CharacterRig.PathOf(ArmRight), RotationX, Bob(SitLength, 3f, -4f, 0f))
        .SetCurve(CharacterRig.PathOf(LegLeft), RotationX, Sway(SitLength, 2f, 6f, 0f, 0))
        .SetCurve(CharacterRig.PathOf(LegRight), RotationX, Sway(SitLength, 2f, 6f, 0f, 2));

    /// <summary>
    /// The rest pose is seated, so standing needs the constant -90 on both legs and the hips raised
    /// by 0.35. The arms mirror each other: at 0.6 s the left is at -6 + 8 = 2 and the right at 6 -
    /// 8 = -2.
    /// </summary>
    private static AnimationClip Stand() => new AnimationClip("Stand") { loop = true }
        .SetCurve(CharacterRig.Hips, PositionY, Bob(StandLength, 1.2f, -0.02f, StandingHipHeight))
        .SetCurve(CharacterRig.PathOf(LegLeft), RotationX, AnimationCurve.Constant(-90f))
        .SetCurve(CharacterRig.PathOf(LegRight), RotationX, AnimationCurve.Constant(-90f))
        .SetCurve(CharacterRig.PathOf(Body), RotationZ, Sway(StandLength, StandLength, 3f, 0f, 0))
        .SetCurve(CharacterRig.PathOf(Head), RotationX, Bob(StandLength, 1.2f, -3f, 0f))
        .SetCurve(CharacterRig.PathOf(Head), RotationZ, Sway(StandLength, StandLength, 5f, 0f, 2))
        .SetCurve(CharacterRig.PathOf(ArmLeft), RotationX, AnimationCurve.Constant(-25f))
        .SetCurve(CharacterRig.PathOf(ArmRight), RotationX, AnimationCurve.Constant(-25f))
        .SetCurve(CharacterRig.PathOf(ArmLeft), RotationZ, Sway(StandLength, StandLength, 8f, -6f, 0))
        .SetCurve(CharacterRig.PathOf(ArmRight), RotationZ, Sway(StandLength, StandLength, 8f, 6f, 2));

    /// <summary>A wave about <paramref name="centre"/>, keyed every quarter period, starting <paramref name="quarters"/> in.</summary>
    private static AnimationCurve Sway(float length, float period, float amplitude, float centre, int quarters)
    {
        // A sine sampled at its quarter points; the smooth curve fills in between.
        float[] shape = [0f, 1f, 0f, -1f];
        // Rounded because float division may land just under a whole number, and a plain cast
        // would then drop the closing key.
        var steps = (int)MathF.Round(length / (period / 4f));
        return AnimationCurve.Smooth([.. Enumerable.Range(0, steps + 1)
            .Select(k => (k * period / 4f, centre + amplitude * shape[(k + quarters) % 4]))]);
    }

    /// <summary>A rise from <paramref name="rest"/> and back once every period.</summary>
    private static AnimationCurve Bob(float length, float period, float amplitude, float rest)
    {
        // Two steps a period: 6 s at period 3 gives 4 steps and keys at 0, 1.5, 3, 4.5 and 6. Odd
        // keys hold the peak, so the count must be even to end at rest.
        var steps = (int)MathF.Round(length / (period / 2f));
        return AnimationCurve.Smooth([.. Enumerable.Range(0, steps + 1).Select(k => (k * period / 2f, rest + amplitude * (k % 2)))]);
    }
}
