/*
 * Checks how GroupFraming.TryFrame places a perspective camera for a weighted group of targets:
 * centred in x and y, far enough back to fit them, and with the distance held between two limits.
 * A host runs in each test because the targets are real transforms.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.Combat;

public class GroupFramingTests
{
    private const float Fov = 60f;
    private const float Aspect = 9f / 16f;

    private static Transform At(float x, float y) => new GameObject("t") { transform = { position = new Vector3(x, y, 0f) } }.transform;

    [Fact]
    public void TwoCartsAreCentredAndBothFitTheNarrowWidth()
    {
        using var host = new HeadlessHost();
        var entries = new List<TargetGroupEntry> { new(At(-10f, 1f), 1f, 0f), new(At(6f, 3f), 1f, 0f) };
        Assert.True(GroupFraming.TryFrame(entries, Fov, Aspect, 2f, 5f, 100f, out var position));
        // The centre is the weighted mean: (-10 + 6) / 2 = -2 and (1 + 3) / 2 = 2.
        Assert.Equal(-2f, position.X, 4);
        Assert.Equal(2f, position.Y, 4);
        // Fov * PI / 360 is half the angle in radians, and Aspect turns half the height into half
        // the width. The carts are 8 from the centre and 2 is the margin, so 10 must be visible.
        var visibleHalfWidth = -position.Z * MathF.Tan(Fov * MathF.PI / 360f) * Aspect;
        Assert.Equal(8f + 2f, visibleHalfWidth, 3);
    }

    [Fact]
    public void WeightsPullTheCentreAndWeightlessOrMissingTargetsAreLeftOut()
    {
        using var host = new HeadlessHost();
        var gone = At(100f, 100f);
        // The destroyed transform stays in the list below, and the step completes its removal
        // before framing.
        EngineObject.Destroy(gone.gameObject);
        host.Step();
        var entries = new List<TargetGroupEntry>
        {
            new(At(0f, 0f), 3f, 0f), new(At(8f, 0f), 1f, 0f), new(At(-50f, 0f), 0f, 0f), new(gone, 5f, 0f), new(null, 1f, 0f),
        };
        Assert.True(GroupFraming.TryFrame(entries, Fov, Aspect, 0f, 1f, 1000f, out var position));
        // Only the first two entries count: (0 * 3 + 8 * 1) / 4 = 2.
        Assert.Equal(2f, position.X, 4);
    }

    [Fact]
    public void DistanceIsClampedAndAnEmptyGroupFramesNothing()
    {
        using var host = new HeadlessHost();
        var close = new List<TargetGroupEntry> { new(At(0f, 0f), 1f, 0f), new(At(0.5f, 0f), 1f, 0f) };
        Assert.True(GroupFraming.TryFrame(close, Fov, Aspect, 0f, 12f, 40f, out var near));
        // Targets this close would fit from under 1 away, so the lower limit of 12 applies.
        Assert.Equal(-12f, near.Z, 4);
        var far = new List<TargetGroupEntry> { new(At(-300f, 0f), 1f, 0f), new(At(300f, 0f), 1f, 4f) };
        Assert.True(GroupFraming.TryFrame(far, Fov, Aspect, 0f, 12f, 40f, out var clamped));
        Assert.Equal(-40f, clamped.Z, 4);
        Assert.False(GroupFraming.TryFrame([], Fov, Aspect, 0f, 12f, 40f, out _));
    }
}
