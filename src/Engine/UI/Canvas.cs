using System.Numerics;

namespace Engine.UI;

/// <summary>The root of a screen UI: its rectangle is the whole screen in canvas units.</summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Canvases draw from low order to high; higher ones get touches first.</summary>
    public int sortingOrder { get; set; }

    /// <summary>
    /// Whether menu keys may move focus on this canvas. A canvas that uses the keys for itself (a game's controls) turns
    /// it off; while it is open, only the canvases drawn above it take menu keys.
    /// </summary>
    public bool keyNavigation { get; set; } = true;

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor => GetComponent<CanvasScaler>()?.ScaleFor(Screen.width, Screen.height) ?? 1f;

    internal Vector2 CanvasSize => new Vector2(Screen.width, Screen.height) / scaleFactor;

    internal Matrix3x2 RootMatrix
    {
        get
        {
            var s = scaleFactor;
            return Matrix3x2.CreateScale(s) * Matrix3x2.CreateTranslation(Screen.width * 0.5f, Screen.height * 0.5f);
        }
    }

    protected internal override void Awake()
    {
        if (isRootCanvas) rectTransform.rootOf = this;
    }

    /// <summary>A canvas inside another one draws as part of it.</summary>
    public bool isRootCanvas => transform.parent?.gameObject.GetComponentInParent<Canvas>() is null;

    internal override void EngineEnable()
    {
        if (!isRootCanvas) return;
        rectTransform.rootOf = this;
        UiWorld.Of(gameObject.Runtime).Add(this);
    }

    internal override void EngineDisable() => UiWorld.Of(gameObject.Runtime).Remove(this);
}
