/*
 * Throws balls at a breakable wall in a running 2D simulation and watches its collider and debris.
 * Wall builds the wall with its hidden pieces, and Throw launches one ball and runs the world long
 * enough for the hit to be felt. Damage adds up in the wall between throws until Reload clears it,
 * so the order of throws within a test matters.
 */
using System.Numerics;
using Engine;
using Game.Tests.combat;
using Tarvelin;

namespace Game.Tests.arena;

public class BreakableWallTests
{
    /// <summary>
    /// The wall stands at x = 5 and is 1 wide, so its near face is at 4.5. The three pieces sit at
    /// local heights -1, 0 and 1 and start inactive; each is set up on its own before the wall
    /// takes the array and runs SetupWallPieces.
    /// </summary>
    private static WallBreaking Wall()
    {
        var go = new GameObject("wall");
        go.transform.position = new Vector3(5f, 0f, 0f);
        go.AddComponent<Rigidbody2D>(b => b.bodyType = RigidbodyType2D.Static);
        var coll = go.AddComponent<BoxCollider2D>(c => c.size = new Vector2(1f, 10f));
        var pieces = Enumerable.Range(0, 3).Select(i =>
        {
            var piece = new GameObject("piece" + i, go.transform);
            piece.transform.localPosition = new Vector3(0f, i - 1f, 0f);
            piece.SetActive(false);
            piece.AddComponent<Rigidbody>(r => r.isKinematic = true);
            piece.AddComponent<BoxCollider>(b => b.size = new Vector3(0.9f, 0.9f, 0.9f));
            var wallPiece = piece.AddComponent<WallPiece>();
            wallPiece.Setup();
            return wallPiece;
        }).ToArray();
        var wall = go.AddComponent<WallBreaking>(w =>
        {
            w.coll = coll;
            w.wallPieces = pieces;
        });
        wall.SetupWallPieces();
        return wall;
    }

    /// <summary>
    /// Without gravity the ball flies level at height y. Its edge starts 4.3 from the wall, which a
    /// speed of 15 covers in about 0.29 s, well within the 0.6 s run.
    /// </summary>
    private static void Throw(CombatWorld world, float y, float speed)
    {
        var go = new GameObject("ball");
        go.transform.position = new Vector3(0f, y, 0f);
        var body = go.AddComponent<Rigidbody2D>(b => b.gravityScale = 0f);
        go.AddComponent<CircleCollider2D>(c => c.radius = 0.2f);
        world.Host.Step();
        body.velocity = new Vector2(speed, 0f);
        world.Host.RunFor(0.6f);
    }

    /// <summary>
    /// breaksOn is the 1-based number of the throw that breaks the wall, and 0 means it holds.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20f, 20f, 15f }, 3)]
    [InlineData(new[] { 20f, 20f, 5f }, 0)]
    [InlineData(new[] { 34f }, 1)]
    public void ImpactsAccumulateUntilTheWallBreaks(float[] speeds, int breaksOn)
    {
        using var world = new CombatWorld();
        var wall = Wall();
        var brokeOn = 0;
        for (var i = 0; i < speeds.Length; i++)
        {
            // Throws go out at heights -1.5, 0 and 1.5, so a ball left over from an earlier throw
            // is not in the starting place of the next.
            Throw(world, i * 1.5f - 1.5f, speeds[i]);
            // A disabled collider is the sign of a broken wall; only the first throw that shows it
            // is recorded.
            if (brokeOn == 0 && !wall.coll!.enabled) brokeOn = i + 1;
        }
        Assert.Equal(breaksOn, brokeOn);
        Assert.All(wall.wallPieces, p => Assert.Equal(breaksOn > 0, p.gameObject.activeSelf));
    }

    [Fact]
    public void Debris_falls_in_three_dimensions_and_a_reload_rebuilds_the_wall()
    {
        using var world = new CombatWorld();
        var wall = Wall();
        // One hit at 40 is enough to break a fresh wall, since a single throw at 34 already does.
        Throw(world, 0f, 40f);
        var piece = wall.wallPieces[2].transform;
        var restY = piece.position.Y;
        world.Host.RunFor(1f);
        Assert.True(piece.position.Y < restY - 1f, $"piece at {piece.position.Y}");
        wall.Reload();
        Assert.True(wall.coll!.enabled);
        Assert.Equal(0f, wall.force);
        Assert.All(wall.wallPieces, p => Assert.False(p.gameObject.activeSelf));
        Assert.Equal(new Vector3(0f, 1f, 0f), piece.localPosition);
        // A hit at 20 must leave the rebuilt wall standing. Had the earlier impact still counted,
        // this throw would break it again.
        Throw(world, 0f, 20f);
        Assert.True(wall.coll.enabled);
    }
}
