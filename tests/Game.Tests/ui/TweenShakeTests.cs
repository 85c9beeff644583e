/*
 * Checks that a position shake returns to the origin stored when the component started, whatever
 * happened to the object since. Make places the object, adds the shake and steps one frame so that
 * the origin is taken. The tests then shake, run the host beyond the 0.4 second duration and
 * compare positions.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.ui;

public class TweenShakeTests : FreshWorldTests
{
    private TweenShake Make(Vector3 at)
    {
        var go = new GameObject("warning");
        go.transform.position = at;
        var shake = go.AddComponent<TweenShake>(s =>
        {
            s.duration = 0.4f;
            s.strength = new Vector3(0.5f, 0.5f, 0.5f);
            s.vibrato = 12;
            s.randomness = 90f;
        });
        // Without this frame the origin would not yet be recorded when a test moves the object or
        // shakes it.
        world.Host.Step();
        return shake;
    }

    [Fact]
    public void Two_shakes_in_a_row_end_exactly_at_the_origin()
    {
        var origin = new Vector3(1f, 2f, 3f);
        var shake = Make(origin);
        shake.ShakePosition();
        world.Host.RunFor(0.15f);
        Assert.NotEqual(origin, shake.transform.position);
        // The second shake begins while the object is displaced; taking that position as the
        // origin would leave it off by the displacement.
        shake.ShakePosition();
        world.Host.RunFor(0.6f);
        Assert.Equal(origin, shake.transform.position);
    }

    [Fact]
    public void The_origin_is_taken_when_the_component_starts()
    {
        var shake = Make(new Vector3(4f, 0f, 0f));
        Assert.Equal(new Vector3(4f, 0f, 0f), shake.originPos);
        shake.transform.position = new Vector3(9f, 9f, 9f);
        shake.ShakePosition();
        world.Host.RunFor(0.6f);
        Assert.Equal(new Vector3(4f, 0f, 0f), shake.transform.position);
    }

    [Fact]
    public void The_origin_z_variant_keeps_the_current_depth()
    {
        var shake = Make(new Vector3(1f, 1f, 0f));
        shake.transform.position = new Vector3(5f, 5f, -7f);
        shake.ShakePositionWithOriginZ();
        // X and y return to the origin's 1 and 1 at once, while z keeps the current -7 and not the
        // origin's 0.
        Assert.Equal(new Vector3(1f, 1f, -7f), shake.transform.position);
        world.Host.RunFor(0.6f);
        Assert.Equal(new Vector3(1f, 1f, -7f), shake.transform.position);
    }
}
