using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>The cart's generated art, made once: meshes of every skin, the flag cloths, the marks and the crack overlay.</summary>
public sealed class CartArt
{
    private static CartArt? shared;

    private CartArt() { }

    /// <summary>Makes the art a set of meshes or pictures a step.</summary>
    private IEnumerable<object?> Make()
    {
        BallMeshes = [.. BallLooks.All.Select((look, i) => BallMesh($"Ball_{i}", look))];
        yield return null;
        HatMeshes = [.. HatDesigns.Parts.Select((parts, i) => ModelMeshes.Build($"Hat_{i + 1}", parts))];
        yield return null;
        CharacterMeshes = [.. CharacterLooks.Parts.Select((parts, i) => ModelMeshes.Build($"Character_{i}", parts))];
        yield return null;
        WheelMeshes = [.. WheelDesigns.Parts.Select((parts, i) => ModelMeshes.Build($"Tire_{i + 1}", parts))];
        yield return null;
        Chair = ModelMeshes.Build("Chair", PartDesigns.Chair);
        FlagPole = ModelMeshes.Build("FlagPole", PartDesigns.FlagPole);
        yield return null;
        FlagTextures = [.. Enumerable.Range(1, FlagArt.Count).Select(i => ModelMeshes.Paint(48, 32, (u, v) => FlagArt.ColorAt(i, u, v)))];
        Crack = TextureFactory.Crack(256, 7);
        yield return null;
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

    /// <summary>The shared art made a step at a time (for a scene built over frames); nothing when it is made.</summary>
    public static IEnumerable<object?> MakeShared()
    {
        if (shared is not null) yield break;
        var art = new CartArt();
        foreach (var step in art.Make()) yield return step;
        shared ??= art;
    }

    public static CartArt Shared
    {
        get
        {
            if (shared is null) foreach (var _ in MakeShared()) { }
            return shared!;
        }
    }

    public Mesh[] BallMeshes { get; private set; } = null!;

    public Mesh[] HatMeshes { get; private set; } = null!;

    public Mesh[] CharacterMeshes { get; private set; } = null!;

    public Mesh[] WheelMeshes { get; private set; } = null!;

    public Mesh Chair { get; private set; } = null!;

    public Mesh FlagPole { get; private set; } = null!;

    public Texture2D[] FlagTextures { get; private set; } = null!;

    public Texture2D Crack { get; private set; } = null!;

    public Sprite Tick { get; private set; } = null!;

    public Sprite WarningSign { get; private set; } = null!;

    public Sprite Outline { get; private set; } = null!;

    public Sprite Hand { get; private set; } = null!;

    public Sprite Dot { get; private set; } = null!;

    public CartPartProfileSO PartProfile { get; private set; } = null!;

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

    /// <summary>The ball's sphere, with coarser ones standing in for it at smaller sizes on screen.</summary>
    private static Mesh BallMesh(string name, BallLooks.Look look)
    {
        var (segments, rings) = ModelDetail.BallSphere;
        var ball = BallSphere(name, look, segments, rings);
        var finer = ball;
        foreach (var standIn in ModelDetail.BallStandIns)
        {
            var sphere = BallSphere(name, look, standIn.segments, standIn.rings);
            finer.WithSimpler(sphere, standIn.belowPixels);
            finer = sphere;
        }
        return ball;
    }

    private static Mesh BallSphere(string name, BallLooks.Look look, int segments, int rings)
    {
        var mesh = Primitives.Sphere(0.5f, segments, rings);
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
