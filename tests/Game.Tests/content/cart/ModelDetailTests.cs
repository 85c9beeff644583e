using Engine;
using Tarvelin;

namespace Game.Tests.content.cart;

public class ModelDetailTests
{
    private static IEnumerable<Mesh> Chain(Mesh mesh)
    {
        for (var m = mesh; m is not null; m = m.simpler) yield return m;
    }

    private static void AssertStandsIn(Mesh finer, Mesh coarser)
    {
        Assert.True(coarser.triangles.Length < finer.triangles.Length, $"{finer.name}: {coarser.triangles.Length / 3} of {finer.triangles.Length / 3} triangles");
        var (fine, coarse) = (finer.boundsMax - finer.boundsMin, coarser.boundsMax - coarser.boundsMin);
        // Tolerance is 3% of the finer mesh's longest side: a side of 2 allows 0.06 of drift.
        // Depth sets the scale but is not itself compared.
        var across = MathF.Max(fine.X, MathF.Max(fine.Y, fine.Z));
        Assert.True(MathF.Abs(fine.X - coarse.X) < 0.03f * across && MathF.Abs(fine.Y - coarse.Y) < 0.03f * across, $"{finer.name}: {fine} against {coarse}");
        Assert.Equal(finer.colors.ToHashSet(), coarser.colors.ToHashSet());
        Assert.Equal(coarser.vertexCount, coarser.normals.Length);
        Assert.Equal(coarser.vertexCount, coarser.uv.Length);
    }

    [Fact]
    public void Every_cart_model_has_a_lean_stand_in_of_its_size_and_colours_for_small_sizes()
    {
        var art = CartArt.Shared;
        foreach (var model in art.WheelMeshes.Concat(art.HatMeshes).Concat(art.CharacterMeshes))
        {
            var lean = Assert.IsType<Mesh>(model.simpler);
            Assert.Equal(ModelDetail.LeanModelBelowPixels, model.simplerBelowPixels);
            AssertStandsIn(model, lean);
        }
    }

    [Fact]
    public void Every_ball_look_keeps_its_size_and_both_its_colours_down_to_its_coarsest_sphere_each_for_smaller_sizes()
    {
        foreach (var ball in CartArt.Shared.BallMeshes)
        {
            var chain = Chain(ball).ToList();
            Assert.Equal(ModelDetail.BallStandIns.Length + 1, chain.Count);
            for (var i = 1; i < chain.Count; i++) AssertStandsIn(chain[i - 1], chain[i]);
            var thresholds = chain.SkipLast(1).Select(m => m.simplerBelowPixels).ToList();
            // Fails on a repeat as well as on a wrong order: 40, 40, 20 would be expected as 40,
            // 20.
            Assert.Equal(thresholds.Distinct().OrderDescending(), thresholds);
        }
    }

    [Fact]
    public void Every_tyre_model_and_its_stand_in_is_closed_so_its_back_faces_can_be_culled()
    {
        foreach (var tyre in CartArt.Shared.WheelMeshes.SelectMany(Chain))
            Assert.True(ClosedSurface.Outward(tyre) is not null, $"{tyre.name} with {tyre.triangles.Length / 3} triangles is open");
    }

    [Fact]
    public void A_new_wheel_shows_only_the_shared_tyre_and_a_first_bot_only_its_own_tyres()
    {
        using var host = new HeadlessHost();
        var wheel = EngineObject.Instantiate(WheelTemplate.Create(0));
        Assert.Equal(["Tire_1"], wheel.GetComponentsInChildren<MeshRenderer>().Select(r => r.mesh!.name));
        foreach (var design in BotDesigns.First)
        {
            var bot = EngineObject.Instantiate(BotCartTemplates.Create(design.Layout, design.Body));
            var wheels = bot.GetComponentsInChildren<WheelSkin>();
            Assert.NotEmpty(wheels);
            Assert.All(wheels, w =>
            {
                Assert.Equal(WheelSkin.SkinType.Tire13, w.skinType);
                Assert.Equal(["Tire_13"], w.GetComponentsInChildren<MeshRenderer>().Select(r => r.mesh!.name));
            });
        }
    }

}
