using System.Numerics;
using Engine;

/// <summary>The emoji bubble over a cart at the end of a match, facing the camera.</summary>
public class Emoji : Behaviour
{
    public const float Distance = 5f;
    public const float Offset = 1.7f;

    public SpriteRenderer? emojiSR;

    public TweenScale? emojiScale;

    public Sprite[] winEmojiSprites = [];

    public Sprite[] loseEmojiSprites = [];

    public Transform? target;

    public bool flip;

    public Vector3 pos;

    public Vector3 dir;

    private Camera? mainCamera;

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
        dir = toCamera.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(toCamera);
        pos = target.position + Distance * dir + new Vector3(flip ? Offset : -Offset, Offset, 0f);
        transform.position = pos;
        if (dir != Vector3.Zero) transform.rotation = LookAlong(-dir, Vector3.UnitY);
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
