using Engine;
using Tarvelin;

namespace Bench;

/// <summary>A frame of 100 animated characters on the game's own rig and clips, half sitting and half standing.</summary>
public class AnimatorBench : HeadlessFrameBench
{
    protected override int WarmUpFrames => 60;

    protected override void Build()
    {
        for (var i = 0; i < 100; i++)
        {
            var root = new GameObject($"Character{i}");
            CharacterRig.Build(root.transform);
            var animator = root.AddComponent<Animator>(CharacterClips.AddStates);
            animator.CrossFade(i % 2 == 0 ? "Sit" : "Stand", 0.3f);
        }
    }

    public static void Quick() => Quick<AnimatorBench>(5000, r =>
        $"animators 100: median {r.MedianMs * 1000:0.0} us/frame, p95 {r.P95Ms * 1000:0.0} us/frame, alloc {r.BytesPerCall:0} B/frame");
}
