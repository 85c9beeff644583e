using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin;

/// <summary>
/// The emoji bubble over a cart at the end of a match, facing the camera. Its picture keeps about one size on screen
/// however close the camera comes, and hides while it would sit behind a picture or a label of the screen over it, or
/// be cut by the screen's edge (the decisive moment's close view leaves the other cart's bubble at the side).
/// </summary>
public class Emoji : Behaviour
{
    public const float Distance = 5f;
    public const float Offset = 1.7f;

    /// <summary>The camera distance at which the picture shows at its own size; nearer or further it scales to match, within limits.</summary>
    public const float ScreenReference = 15f;
    public const float MinimumScale = 0.3f;
    public const float MaximumScale = 1.5f;

    public SpriteRenderer? emojiSR;

    /// <summary>The child holding the picture, scaled with the camera's distance (editor-set).</summary>
    public Transform? face;

    public TweenScale? emojiScale;

    public Sprite[] winEmojiSprites = [];

    public Sprite[] loseEmojiSprites = [];

    public Transform? target;

    public bool flip;

    public Vector3 pos;

    public Vector3 dir;

    private Camera? mainCamera;
    private Panel? scannedPanel;
    private readonly List<Graphic> panelGraphics = [];

    private Camera? MainCamera => mainCamera != null ? mainCamera : mainCamera = Camera.main;

    protected override void OnEnable()
    {
        if (emojiScale != null) emojiScale.Scale(transform.localScale);
    }

    public void Setup(Transform target, bool flip)
    {
        this.target = target;
        this.flip = flip;
        transform.localScale = flip ? new Vector3(-1f, 1f, 1f) : Vector3.One;
        Hide();
    }

    public void SetWinEmoji(int index) => SetSprite(winEmojiSprites, index);

    public void SetLoseEmoji(int index) => SetSprite(loseEmojiSprites, index);

    public void ShowRandomEmoji(bool isWin)
    {
        if (isWin) ShowRandomWinEmoji();
        else ShowRandomLoseEmoji();
    }

    public void ShowRandomWinEmoji()
    {
        SetWinEmoji(Random.Range(0, winEmojiSprites.Length));
        gameObject.SetActive(true);
    }

    public void ShowRandomLoseEmoji()
    {
        SetLoseEmoji(Random.Range(0, loseEmojiSprites.Length));
        gameObject.SetActive(true);
    }

    public void Hide() => gameObject.SetActive(false);

    protected override void LateUpdate()
    {
        if (target == null) return;
        var camera = MainCamera;
        var toCamera = camera != null ? camera.transform.position - target.position : Vector3.Zero;
        var distance = toCamera.Length();
        dir = distance < 0.00001f ? Vector3.Zero : toCamera / distance;
        pos = target.position + Distance * dir + new Vector3(flip ? Offset : -Offset, Offset, 0f);
        var scale = Math.Clamp((distance - Distance) / ScreenReference, MinimumScale, MaximumScale);
        transform.position = pos;
        if (dir != Vector3.Zero) transform.rotation = LookAlong(-dir, Vector3.UnitY);
        if (face != null) face.localScale = new Vector3(scale);
        if (emojiSR != null && camera != null) emojiSR.enabled = !Covered(camera, scale);
    }

    /// <summary>
    /// Whether the bubble's square on screen runs past the screen's edge or meets a shown picture or label of the
    /// current screen (its full-screen shade aside).
    /// </summary>
    private bool Covered(Camera camera, float scale)
    {
        if (emojiSR?.sprite is not { } sprite) return false;
        var centre = camera.WorldToScreenPoint(pos);
        if (centre.Z <= 0f) return false;
        var half = sprite.worldSize.X * 0.5f * scale * MathF.Abs(transform.localScale.Y);
        var edge = camera.WorldToScreenPoint(pos + half * camera.transform.right);
        var radius = MathF.Abs(edge.X - centre.X);
        var bubble = Rect.MinMax(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        if (bubble.xMin < 0f || bubble.yMin < 0f || bubble.xMax > Screen.width || bubble.yMax > Screen.height) return true;
        if (UIManager.Instance?.currentPanel is not { } panel) return false;
        if (!ReferenceEquals(panel, scannedPanel))
        {
            scannedPanel = panel;
            panel.gameObject.GetComponentsInChildren(panelGraphics, includeInactive: true);
        }
        var screenArea = (float)Screen.width * Screen.height;
        foreach (var graphic in panelGraphics)
        {
            if (graphic == null || !graphic.isActiveAndEnabled || graphic is Text { text.Length: 0 }) continue;
            var rect = RectTransform.Of(graphic.gameObject).worldRect;
            if (rect.width * rect.height < screenArea * 0.5f && rect.Overlaps(bubble)) return true;
        }
        return false;
    }

    /// <summary>The rotation whose forward (+z) is <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
    public static Quaternion LookAlong(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var side = Vector3.Cross(up, f);
        if (side.LengthSquared() < 1e-10f) side = Vector3.Cross(Vector3.UnitZ, f);
        var r = Vector3.Normalize(side);
        var u = Vector3.Cross(f, r);
        var basis = new Matrix4x4(r.X, r.Y, r.Z, 0f, u.X, u.Y, u.Z, 0f, f.X, f.Y, f.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    private void SetSprite(Sprite[] sprites, int index)
    {
        if (index < 0 || index >= sprites.Length || emojiSR == null) return;
        emojiSR.sprite = sprites[index];
    }
}
