/*
 * Checks that the character looks, split into bones for movement, still add up to the whole model,
 * and that parts are divided between head and body at the neck.
 */
using System.Numerics;
using Tarvelin;

namespace Game.Tests.content.cart;

public class CharacterRigTests
{
    public static TheoryData<int> Looks() => new(Enumerable.Range(0, CharacterLooks.Count));

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_bones_put_back_at_their_pivots_make_the_whole_look(int look)
    {
        var whole = CartArtOf(look);
        var meshes = CharacterRig.BoneMeshes[look];
        // The bounds start at the opposite extremes, so the first bone replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var bone = 0; bone < meshes.Length; bone++)
        {
            // Bone meshes are placed relative to their own pivot, so the pivot is added to get
            // back to the space of the whole model.
            min = Vector3.Min(min, meshes[bone].boundsMin + CharacterLooks.Pivots[bone]);
            max = Vector3.Max(max, meshes[bone].boundsMax + CharacterLooks.Pivots[bone]);
        }

        // Equal totals show that no vertices were lost or given to two bones.
        Assert.Equal(whole.vertexCount, meshes.Sum(m => m.vertexCount));
        Assert.True(Vector3.Distance(whole.boundsMin, min) < 1e-4f, $"{whole.boundsMin} vs {min}");
        Assert.True(Vector3.Distance(whole.boundsMax, max) < 1e-4f, $"{whole.boundsMax} vs {max}");
    }

    [Fact]
    public void Everything_above_the_neck_turns_with_the_head()
    {
        var neck = CharacterLooks.Pivots[(int)CharacterBone.Head].Y;

        Assert.All(CharacterLooks.Bones, bones =>
        {
            Assert.All(bones[(int)CharacterBone.Head], part => Assert.True(part.Position.Y >= neck));
            Assert.All(bones[(int)CharacterBone.Body], part => Assert.True(part.Position.Y < neck));
        });
    }

    private static Engine.Mesh CartArtOf(int look) => CartArt.Shared.CharacterMeshes[look];
}
