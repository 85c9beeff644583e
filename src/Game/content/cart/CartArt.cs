using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The cart's generated art, made once: meshes of every skin, the flag cloths, the marks and the crack overlay.</summary>
public sealed class CartArt
{
    private static CartArt? shared;

    private CartArt()
    {
        BallMeshes = [.. BallLooks.All.Select((look, i) => BallMesh($"Ball_{i}", look))];
        HatMeshes = [.. HatDesigns.Parts.Select((parts, i) => ModelMeshes.Build($"Hat_{i + 1}", parts))];
        CharacterMeshes = [.. CharacterLooks.Parts.Select((parts, i) => ModelMeshes.Build($"Character_{i}", parts))];
        WheelMeshes = [.. WheelDesigns.Parts.Select((parts, i) => ModelMeshes.Build($"Tire_{i + 1}", parts))];
        FlagTextures = [.. Enumerable.Range(1, FlagArt.Count).Select(i => ModelMeshes.Paint(48, 32, (u, v) => FlagArt.ColorAt(i, u, v)))];
        Crack = TextureFactory.Crack(256, 7);
        Tick = Sprite.Create(ModelMeshes.Paint(64, 64, SignArt.Tick), default, 160f);
        WarningSign = Sprite.Create(ModelMeshes.Paint(64, 64, SignArt.Warning), default, 160f);
        Outline = Sprite.Create(ModelMeshes.Paint(128, 128, SignArt.Outline), default, 100f);
        Hand = Sprite.Create(ModelMeshes.Paint(64, 64, DrawHintArt.Hand), default, 90f);
        Dot = Sprite.Create(TextureFactory.SoftDot, default, 64f);
        PartProfile = new CartPartProfileSO
        {
            doneColor = SignArt.DoneColor,
            warningColor = SignArt.WarningColor,
            tickSprite = Tick,
            warningSprite = WarningSign,
        };
    }

    public static CartArt Shared => shared ??= new CartArt();

    public Mesh[] BallMeshes { get; }

    public Mesh[] HatMeshes { get; }

    public Mesh[] CharacterMeshes { get; }

    public Mesh[] WheelMeshes { get; }

    public Texture2D[] FlagTextures { get; }

    public Texture2D Crack { get; }

    public Sprite Tick { get; }

    public Sprite WarningSign { get; }

    public Sprite Outline { get; }

    public Sprite Hand { get; }

    public Sprite Dot { get; }

    public CartPartProfileSO PartProfile { get; }

    public Material CrackedMaterial() => new(Color.white) { overlayTexture = Crack };

    /// <summary>A model in its own cracked material, whose crack shows as its piece takes damage.</summary>
    public MeshRenderer CrackedModel(GameObject go, Mesh mesh) => go.AddComponent<MeshRenderer>(m =>
    {
        m.mesh = mesh;
        m.material = CrackedMaterial();
    });

    /// <summary>A ball's look on <paramref name="look"/> (the first ball mesh) and, on <paramref name="owner"/>, the skin that swaps it.</summary>
    public BallSkin BallLook(GameObject owner, GameObject look)
    {
        var renderer = CrackedModel(look, BallMeshes[0]);
        return owner.AddComponent<BallSkin>(s =>
        {
            s.ballMeshs = [.. BallMeshes];
            s.meshRenderer = renderer;
        });
    }

    private static Mesh BallMesh(string name, BallLooks.Look look)
    {
        var mesh = Primitives.Sphere(0.5f, 14, 9);
        var colors = new Color[mesh.vertexCount];
        for (var i = 0; i < colors.Length; i++)
        {
            var p = Vector3.Normalize(mesh.vertices[i] == Vector3.Zero ? Vector3.UnitY : mesh.vertices[i]);
            colors[i] = BallLooks.ColorAt(look, p.X, p.Y, p.Z);
        }
        mesh.colors = colors;
        mesh.name = name;
        mesh.MarkChanged();
        return mesh;
    }
}
