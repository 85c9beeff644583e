/*
 * Checks the components that put a skin on a wheel, hat, character or ball, and the rig that
 * collects hat placements. Each test opens a HeadlessHost before it makes game objects, builds a
 * small hierarchy by hand, then reads back which objects are active, which mesh is shown or what
 * the material holds. The meshes are shared between tests and told apart by reference.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.progression.skins;

public class SkinModelTests
{
    /// <summary>
    /// Each entry is its own instance, so Assert.Same can tell which index a component picked.
    /// </summary>
    private static readonly Mesh[] meshes = [.. Enumerable.Range(0, 13).Select(i => new Mesh { name = $"m{i}" })];

    /// <summary>
    /// Builds a wheel from one shared model, whose mesh is swapped, and two models with a look of
    /// their own. It needs a live host, which the calling test opens.
    /// </summary>
    private static WheelSkin Wheel()
    {
        var root = new GameObject("wheel");
        GameObject Model(string name) => new(name, root.transform);
        var shared = Model("shared").AddComponent<MeshRenderer>();
        var tire7 = Model("tire7").AddComponent<MeshRenderer>();
        var tire13 = Model("tire13").AddComponent<MeshRenderer>();
        shared.mesh = meshes[0];
        return root.AddComponent<WheelSkin>(w =>
        {
            w.meshes = meshes;
            w.normalMeshFilter = shared;
            // The theory's shown value is a position in this array: 0 is the shared model, 1 is
            // tire7 and 2 is tire13.
            w.skins = [shared.gameObject, tire7.gameObject, tire13.gameObject];
            w.tireNormalRenderer = [shared];
            w.tire7Renderer = [tire7];
            w.tire13Renderer = [tire13];
        });
    }

    [Theory]
    [InlineData(WheelSkin.SkinType.Tire3, 0)]
    [InlineData(WheelSkin.SkinType.Tire7, 1)]
    [InlineData(WheelSkin.SkinType.Tire13, 2)]
    public void A_wheel_shows_only_the_model_of_its_skin(WheelSkin.SkinType type, int shown)
    {
        using var host = new HeadlessHost();
        var wheel = Wheel();
        wheel.SetSkin(type);
        for (var i = 0; i < 3; i++) Assert.Equal(i == shown, wheel.skins[i].activeSelf);
        // While the shared model is shown it takes the mesh at the enum's number; when another
        // model is shown it keeps the mesh it was built with.
        Assert.Same(shown == 0 ? meshes[(int)type] : meshes[0], wheel.normalMeshFilter!.mesh);
    }

    [Fact]
    public void The_crack_goes_clamped_onto_the_model_shown()
    {
        using var host = new HeadlessHost();
        var wheel = Wheel();
        // Number 6 brings up the tire7 model, so the crack has to land on that renderer's
        // material.
        wheel.SetSkin(6);
        wheel.Crack(1.7f);
        Assert.Equal(1f, wheel.tire7Renderer[0].material.GetFloat(WheelSkin.OpacityID));
        // HasFloat tells a value never written from one written as 0, which proves that the hidden
        // model was left alone.
        Assert.False(wheel.tireNormalRenderer[0].material.HasFloat(WheelSkin.OpacityID));
        wheel.Crack(-0.2f);
        Assert.Equal(0f, wheel.tire7Renderer[0].material.GetFloat(WheelSkin.OpacityID));
    }

    [Fact]
    public void A_hat_takes_its_mesh_and_its_own_place_on_the_head_and_none_hides_it()
    {
        using var host = new HeadlessHost();
        var head = new GameObject("head");
        var model = new GameObject("hat", head.transform);
        var renderer = model.AddComponent<MeshRenderer>();
        var placement = new SerializedTransform(new Vector3(0f, 0.1f, 0f), Quat.AngleZ(10f), new Vector3(1.2f));
        var hat = head.AddComponent<HatSkin>(h =>
        {
            h.meshFilter = renderer;
            // The first placement is a plain one and the second differs from it in position, angle
            // and scale, so picking the wrong entry would show.
            h.hatProfileSO = new HatProfileSO { meshes = [meshes[0], meshes[1]], serializedTransforms = [new SerializedTransform(), placement] };
        });

        // Hat numbers run one ahead of the arrays: hat 2 reads index 1 of both the meshes and the
        // placements.
        hat.SetSkin(2);
        Assert.True(model.activeSelf);
        Assert.Same(meshes[1], renderer.mesh);
        Assert.Equal(new Vector3(1.2f), model.transform.localScale);
        Assert.Equal(0.1f, model.transform.localPosition.Y, 5);

        hat.SetSkin(HatSkin.SkinType.None);
        Assert.False(model.activeSelf);
        // An index past the end or below zero gives null and does not throw.
        Assert.Null(hat.hatProfileSO.GetMesh(5));
        Assert.Null(hat.hatProfileSO.GetSerializedTransform(-1));
    }

    [Fact]
    public void A_character_shows_one_look_and_ignores_an_index_it_does_not_have()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("character");
        var looks = Enumerable.Range(0, 3).Select(i => new GameObject($"look{i}", root.transform)).ToArray();
        // All looks are hidden up front, so the final pattern comes from the calls alone: 1 on,
        // then 1 off and 2 on, then no change for 7.
        foreach (var look in looks) look.SetActive(false);
        var skin = root.AddComponent<CharacterSkin>(c => c.skins = looks);
        skin.SetSkin(1);
        skin.SetSkin(2);
        skin.SetSkin(7);
        Assert.Equal([false, false, true], looks.Select(l => l.activeSelf));
        Assert.Same(looks[2], skin.currentSkin);
    }

    [Fact]
    public void The_bot_ball_with_the_default_skin_shows_the_red_mesh_and_a_bad_index_changes_nothing()
    {
        using var host = new HeadlessHost();
        var renderer = new GameObject("ball").AddComponent<MeshRenderer>();
        var skin = renderer.gameObject.AddComponent<BallSkin>(b =>
        {
            b.ballMeshs = [.. meshes.Take(4)];
            b.meshRenderer = renderer;
        });
        // For the enemy, skin 0 is redirected to mesh 3, while skin 2 below keeps its own index.
        skin.SetSkin(0, isEnemy: true);
        Assert.Same(meshes[3], renderer.mesh);
        skin.SetSkin(2, isEnemy: true);
        Assert.Same(meshes[2], renderer.mesh);
        // Index 9 lies beyond the four meshes, so the renderer must still hold the mesh from the
        // call before.
        skin.SetSkin(9, isEnemy: false);
        Assert.Same(meshes[2], renderer.mesh);
        skin.Crack(0.4f);
        Assert.Equal(0.4f, renderer.material.GetFloat(BallSkin.OpacityProperty));
    }

    [Fact]
    public void The_authoring_rig_stores_its_own_place_first_then_its_children_depth_first()
    {
        using var host = new HeadlessHost();
        var rig = new GameObject("rig");
        var a = new GameObject("a", rig.transform);
        var a1 = new GameObject("a1", a.transform);
        var b = new GameObject("b", rig.transform);
        a.transform.localPosition = new Vector3(1f, 0f, 0f);
        a1.transform.localPosition = new Vector3(2f, 0f, 0f);
        b.transform.localPosition = new Vector3(3f, 0f, 0f);
        var author = rig.AddComponent<HatCreateProfile>();
        author.SetHatTransforms();
        // Depth first puts a1 before its parent's sibling b. The stored values are local: a1 gives
        // 2, not the 3 it has in world space.
        Assert.Equal([0f, 1f, 2f, 3f], author.hatProfileSO.serializedTransforms.Select(t => t._position[0]));
    }
}
