using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// Places the orthographic drawing view so that the whole player cart sits in the open part of the home screen
/// (clear of the ink bar, the counters and the fight buttons) as large as it fits. The bot's cart, whose long weapons
/// reach over the player's side, is kept out of the picture while the player draws: its meshes are hidden until the
/// battle view takes over.
/// </summary>
public class DrawViewFraming : Behaviour
{
    public VirtualCamera? view;

    /// <summary>The part of the screen the cart may fill, as shares of its width and height from the bottom left: clear of the map button and the upgrade hint.</summary>
    public Rect safeArea = new(0.17f, 0.29f, 0.78f, 0.3f);

    /// <summary>The same with the inventory's fight buttons stacked at the right: the cart goes above them.</summary>
    public Rect inventorySafeArea = new(0.17f, 0.42f, 0.78f, 0.3f);

    public float minimumSize = 5.5f;

    public float maximumSize = 11f;

    public float distance = 30f;

    private readonly List<MeshRenderer> hidden = [];

    /// <summary>Frames <paramref name="cart"/> and hides <paramref name="bot"/>; leaves the view where it was when the cart draws nothing.</summary>
    public void Frame(GameObject? cart, GameObject? bot, float aspect)
    {
        ShowHidden();
        Hide(bot);
        if (view == null || !WorldBounds.TryGet(cart, out var min, out var max)) return;
        var inventory = DataManager.Instance is { } data && HomeLayout.UsesInventoryLayout(data.Data.InventoryData);
        var (centre, size) = Place(min, max, aspect, inventory ? inventorySafeArea : safeArea);
        view.orthographicSize = size;
        view.transform.position = new Vector3(centre.X, centre.Y, -distance);
    }

    /// <summary>The view's centre and half height that fit a cart's box into <paramref name="area"/> of the screen.</summary>
    public (Vector2 centre, float size) Place(Vector2 min, Vector2 max, float aspect, Rect area)
    {
        aspect = MathF.Max(0.1f, aspect);
        var extent = max - min;
        var size = MathF.Max(extent.X / (2f * aspect * area.width), extent.Y / (2f * area.height));
        size = Math.Clamp(size, minimumSize, maximumSize);
        var middle = (min + max) / 2f;
        var x = middle.X - (area.x + area.width / 2f - 0.5f) * 2f * size * aspect;
        var y = middle.Y - (area.y + area.height / 2f - 0.5f) * 2f * size;
        return (new Vector2(x, y), size);
    }

    /// <summary>Brings back what <see cref="Frame"/> hid: the battle is about to show both carts.</summary>
    public void ShowHidden()
    {
        foreach (var renderer in hidden)
            if (renderer != null) renderer.enabled = true;
        hidden.Clear();
    }

    private void Hide(GameObject? bot)
    {
        if (bot == null) return;
        foreach (var renderer in bot.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (!renderer.enabled) continue;
            renderer.enabled = false;
            hidden.Add(renderer);
        }
    }
}
