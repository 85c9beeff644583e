/*
 * Checks that model parts are merged into one valid mesh and that the shared cart art has as many
 * meshes and textures as there are designs.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.content.cart;

public class CartArtTests
{
    [Fact]
    public void A_model_is_one_mesh_of_its_parts_each_in_its_own_colour()
    {
        var red = Color.Hex("#FF0000");
        var blue = Color.Hex("#0000FF");
        var mesh = ModelMeshes.Build("two", [
            ModelPart.Of(ModelShape.Box, 0f, 0f, 0f, 1f, 1f, 1f, "#FF0000"),
            ModelPart.Of(ModelShape.Sphere, 2f, 0f, 0f, 0.5f, 0.5f, 0.5f, "#0000FF"),
        ]);
        Assert.Contains(red, mesh.colors);
        Assert.Contains(blue, mesh.colors);
        // Colour is stored per vertex, which lets the parts keep their own colours inside a single
        // mesh.
        Assert.Equal(mesh.vertexCount, mesh.colors.Length);
        Assert.Equal(0, mesh.triangles.Length % 3);
        // Indexes must point into the merged vertex list, whichever part they came from.
        Assert.All(mesh.triangles, i => Assert.InRange(i, 0, mesh.vertexCount - 1));
        // The sphere is centred at x = 2 and its size of 0.5 is a diameter, so the right edge lies
        // near 2 + 0.25 = 2.25.
        Assert.InRange(mesh.boundsMax.X, 2.2f, 2.3f);
        Assert.All(mesh.normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Fact]
    public void The_shared_art_has_every_skin_and_sign()
    {
        var art = CartArt.Shared;
        Assert.Equal(BallLooks.All.Count, art.BallMeshes.Length);
        Assert.Equal(HatDesigns.Count, art.HatMeshes.Length);
        Assert.Equal(CharacterLooks.Count, art.CharacterMeshes.Length);
        Assert.Equal(WheelDesigns.Count, art.WheelMeshes.Length);
        Assert.Equal(FlagArt.Count, art.FlagTextures.Length);
        Assert.All(art.HatMeshes, m => Assert.True(m.vertexCount > 20));
        // Two points of one row, far left and further right, must differ, so a texture of one flat
        // colour fails.
        Assert.NotEqual(art.FlagTextures[0].GetPixel(2, 10).Packed, art.FlagTextures[0].GetPixel(45, 10).Packed);
        Assert.Same(art.Tick, art.PartProfile.TickSprite);
    }
}
