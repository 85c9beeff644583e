/*
 * Checks the move, scale and rotation shortcuts on transforms, mainly which space they work in and
 * which way round they turn. Each test creates its objects under a 64-frames-per-second host and
 * samples the tween part way or at its end. Angles are read back with Quat.ZAngle, which gives
 * signed values, so 300 degrees appears as -60.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public class TransformTweenTests
{
    private static Transform MakeBox(Transform? parent = null) => new GameObject("box", parent).transform;

    [Fact]
    public void Move_tweens_world_position_and_local_move_the_local_one()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var parent = MakeBox();
        parent.position = new Vector3(10f, 0f, 0f);
        var world = MakeBox(parent);
        var local = MakeBox(parent);
        // The parent sits at X = 10. The world move has to cancel that offset to reach X = 0,
        // while the local move keeps it and ends at X = 10.
        world.DOMove(new Vector3(0f, 4f, 0f), 0.5f);
        local.DOLocalMove(new Vector3(0f, 4f, 0f), 0.5f);
        host.Step(32);
        Assert.Equal(new Vector3(0f, 4f, 0f), world.position);
        Assert.Equal(new Vector3(10f, 4f, 0f), local.position);
    }

    [Fact]
    public void Single_axis_moves_leave_the_other_axes_to_others()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var box = MakeBox();
        // Both tweens write the same transform in the same frames. Each must change its own axis
        // only, or the later one would overwrite the other's progress.
        box.DOMoveX(2f, 0.5f);
        box.DOLocalMoveY(-3f, 0.5f);
        host.Step(32);
        Assert.Equal(new Vector3(2f, -3f, 0f), box.position);
    }

    [Fact]
    public void Uniform_scale_and_relative_move()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var box = MakeBox();
        box.position = new Vector3(1f, 1f, 0f);
        box.DOScale(0.5f, 0.25f);
        // Relative means the 10 is added to the starting Y of 1, giving 11.
        box.DOMoveY(10f, 0.25f).SetRelative();
        host.Step(16);
        Assert.Equal(new Vector3(0.5f), box.localScale);
        Assert.Equal(new Vector3(1f, 11f, 0f), box.position);
    }

    [Fact]
    public void Fast_rotation_takes_the_short_way_round()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var box = MakeBox();
        box.localRotation = Quat.AngleZ(350f);
        // 350 degrees is the same as -10, so the short way to 30 is a 40 degree turn, and a
        // quarter of it ends at 0. Going the long way would show -90 at this point.
        box.DOLocalRotate(new Vector3(0f, 0f, 30f), 1f).SetEase(Ease.Linear);
        host.Step(16);
        Assert.Equal(0f, Quat.ZAngle(box.localRotation), 3);
        host.Step(48);
        Assert.Equal(30f, Quat.ZAngle(box.localRotation), 3);
    }

    [Fact]
    public void Full_turn_beyond_360_is_half_way_round_at_half_time()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var box = MakeBox();
        // 360 degrees is the same orientation as the start, so the short way would not turn at
        // all. This mode keeps the full turn.
        box.DORotate(new Vector3(0f, 0f, 360f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        host.Step(32);
        // Half a turn can read as 180 or -180, so the sign is dropped.
        Assert.Equal(180f, MathF.Abs(Quat.ZAngle(box.rotation)), 3);
        host.Step(32);
        Assert.Equal(0f, Quat.ZAngle(box.rotation), 3);
    }

    [Fact]
    public void Endless_local_axis_spin_keeps_turning_about_the_objects_own_axis()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var wing = MakeBox();
        var tilt = Quat.Euler(90f, 0f, 0f);
        wing.localRotation = tilt;
        wing.DOLocalRotate(new Vector3(0f, 360f, 0f), 0.5f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear).SetLoops(-1);
        // Three whole turns of 32 frames each, plus 8 frames, leave a quarter turn of 90 degrees.
        // Running past several loops also shows that the restarts add no drift.
        host.Step(32 * 3 + 8);
        // With the tilt on the left, the spin applies in the object's own axes; the reverse order
        // would spin it about the parent's Y axis.
        var expected = tilt * Quat.Euler(0f, 90f, 0f);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, wing.localRotation)) > 0.9999f);
    }

    [Fact]
    public void Quaternion_rotation_slerps_to_the_end()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var box = MakeBox();
        box.DORotateQuaternion(Quat.AngleZ(-90f), 1f).SetEase(Ease.Linear);
        host.Step(32);
        Assert.Equal(-45f, Quat.ZAngle(box.rotation), 3);
    }

    [Fact]
    public void Transform_tweens_are_found_by_their_transform()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var box = MakeBox();
        var tween = box.DOPunchPosition(Vector3.UnitX, 0.5f);
        Assert.Same(box, tween.Target);
        Assert.True(Tweens.IsTweening(box));
    }

    [Fact]
    public void Relative_rotations_turn_by_the_given_amount_from_the_start()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var euler = MakeBox();
        var quaternion = MakeBox();
        euler.localRotation = Quat.AngleZ(30f);
        quaternion.localRotation = Quat.AngleZ(30f);
        // The relative Euler turn keeps its full 270 degrees: half way is 30 + 135 = 165, and the
        // end is 300, read as -60. Cut to the short way it would turn by -90 instead. The
        // quaternion one goes from 30 through 75 to 120.
        euler.DOLocalRotate(new Vector3(0f, 0f, 270f), 1f).SetRelative().SetEase(Ease.Linear);
        quaternion.DOLocalRotateQuaternion(Quat.AngleZ(90f), 1f).SetRelative().SetEase(Ease.Linear);
        host.Step(32);
        Assert.Equal(165f, Quat.ZAngle(euler.localRotation), 3);
        Assert.Equal(75f, Quat.ZAngle(quaternion.localRotation), 3);
        host.Step(32);
        Assert.Equal(-60f, Quat.ZAngle(euler.localRotation), 3);
        Assert.Equal(120f, Quat.ZAngle(quaternion.localRotation), 3);
    }
}
