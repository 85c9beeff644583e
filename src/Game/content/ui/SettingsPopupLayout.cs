/*
 * Builds the settings popup on the object its template provides: shade, fade, card, three switch
 * rows and a name field. The SettingCanvas is made early because the close button, the switches
 * and the name field call its methods. Each switch also has a FeelSettingButton that holds the
 * pictures for both states. Those pictures are painted here through ScreenArt and cached by names
 * that include the state.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.Audio;
using static Tarvelin.ScreenArt;

namespace Tarvelin;

/// <summary>The settings popup: music, sound and vibration switches, the player's name and a close button.</summary>
public static class SettingsPopupLayout
{
    public const int SortingOrder = 30;

    /// <summary>
    /// Wraps Build with the profile already captured, so whoever creates the popup has only to
    /// supply a game object.
    /// </summary>
    public static Template<SettingCanvas> Template(GameProfileSO profile) =>
        Template<SettingCanvas>.Of(nameof(SettingCanvas), go => Build(go, profile));

    private static SettingCanvas Build(GameObject go, GameProfileSO profile)
    {
        PopupLayout.Shade(go, SortingOrder);
        go.AddComponent<CanvasGroup>();
        go.AddComponent<TweenCanvasGroupFade>(f =>
        {
            f.duration = 0.2f;
            f.playOnShow = true;
        });
        // Has to exist before the rows below, which take its methods as click handlers.
        var canvas = go.AddComponent<SettingCanvas>();
        var card = PopupLayout.PaperCard(go.transform, 60f, new Vector2(880f, 1080f));
        UiKit.Ribbon(card.transform, "SETTINGS", ScreenPalette.Blue, ScreenPalette.BlueDark, new Vector2(620f, 140f), 72f);
        UiKit.CloseButton(card.transform, canvas.OnClick_ExitButton);
        // Rows are 150 high and 160 apart, at -200, -360 and -520, which leaves gaps of 10.
        Switch(card.transform, FeelType.Music, "MUSIC", -200f, canvas.OnClick_MusicButton);
        Switch(card.transform, FeelType.Sound, "SOUND", -360f, canvas.OnClick_SoundButton);
        Switch(card.transform, FeelType.Vibration, "VIBRATION", -520f, canvas.OnClick_VibrationButton);
        NameField(card.transform, profile, canvas);
        return canvas;
    }

    /// <summary>
    /// Builds one row: icon on the left, title in the middle, toggle on the right. The report
    /// action is the canvas handler for this setting, and it runs on each tap along with the
    /// toggle's own switch.
    /// </summary>
    private static void Switch(Transform card, FeelType feelType, string title, float y, Action report)
    {
        var row = UiKit.Node(title, card).Place(new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(740f, 150f));
        var label = UiKit.Label(row.transform, title, 58f, ScreenPalette.Ink, TextAnchor.MiddleLeft);
        // The insets keep the title clear of its neighbours: 150 on the left for the 120-wide
        // icon, 260 on the right for the 200-wide toggle.
        label.rectTransform.Stretch(150f, 0f, 260f, 0f);
        var icon = UiKit.Icon(row.transform, FeelIcon(feelType, true), 120f);
        icon.rectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(120f, 120f));
        var toggle = UiKit.Node("Switch", row.transform).Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(200f, 160f));
        // Added without a sprite; the pictures for both states are given to the FeelSettingButton
        // below. It takes raycasts because it is the button's target.
        var background = toggle.gameObject.AddComponent<Image>(i =>
        {
            i.raycastTarget = true;
            i.preserveAspect = true;
        });
        var switchButton = toggle.gameObject.AddComponent<FeelSettingButton>(f =>
        {
            f.background = background;
            f.icon = icon;
            // Index 0 is off and 1 is on. iconSprites must keep the same order, or track and icon
            // would show opposite states.
            f.backgroundSprites = [SwitchSprite(false), SwitchSprite(true)];
            f.iconSprites = [FeelIcon(feelType, false), FeelIcon(feelType, true)];
            f.feelType = feelType;
        });
        toggle.gameObject.AddComponent<Button>(b => b.targetGraphic = background).onClick.AddListener(() =>
        {
            // The canvas handler runs before the toggle's, so it is called before
            // OnClickSwitchButton has acted on this tap.
            report();
            switchButton.OnClickSwitchButton();
        });
    }

    private static void NameField(Transform card, GameProfileSO profile, SettingCanvas canvas)
    {
        var label = UiKit.Label(card, "NAME", 50f, ScreenPalette.Ink, TextAnchor.MiddleLeft);
        label.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -700f), new Vector2(740f, 70f));
        var box = UiKit.Node("PlayerName", card).Place(new Vector2(0.5f, 1f), new Vector2(0f, -800f), new Vector2(740f, 130f));
        UiKit.Panel(box.gameObject, SpriteFactory.RoundedRect(30f, Color.white, Color.Hex("#EEF2F7"), 5f, ScreenPalette.Ink));
        var text = UiKit.Label(box.transform, "", 56f, ScreenPalette.Ink, TextAnchor.MiddleLeft);
        text.rectTransform.Stretch(36f, 0f, 36f, 0f);
        var field = box.gameObject.AddComponent<InputField>(f => f.textComponent = text);
        // The edited text is dropped here: the canvas method takes no argument, so the listener
        // only signals that editing has ended.
        field.onEndEdit.AddListener(_ => canvas.OnClick_ChangeName());
        // Links the field to the profile; it comes after the InputField because it keeps a
        // reference to it.
        box.gameObject.AddComponent<PlayerNameInputField>(p =>
        {
            p.inputField = field;
            p.gameProfileSO = profile;
        });
    }

    /// <summary>A switch: a green track with its knob on the right when on, a grey one with the knob on the left when off.</summary>
    private static Sprite SwitchSprite(bool on) => Paint(on ? "switchOn" : "switchOff",
        (Box(0f, 0f, 0.46f, 0.22f, 0.22f), on ? ScreenPalette.Green : Color.Hex("#B8C0CC"), 0.025f),
        (Circle(on ? 0.24f : -0.24f, 0f, 0.17f), Color.white, 0.025f));

    /// <summary>
    /// Paints the icon in blue for on, or in grey with a red slash for off. The music note and the
    /// speaker are Unions, so each gets a single outline. The speaker's wave is a ring open from 50
    /// to 310 degrees, which leaves only the 100 degrees facing right. Types other than music and
    /// sound get the upright box.
    /// </summary>
    private static Sprite FeelIcon(FeelType feelType, bool on)
    {
        var colour = on ? ScreenPalette.Blue : Color.Hex("#9AA3B2");
        var shape = feelType switch
        {
            FeelType.Music => Union(Circle(-0.1f, -0.2f, 0.13f), Segment(0.02f, -0.2f, 0.02f, 0.3f, 0.04f), Segment(0.02f, 0.3f, 0.22f, 0.2f, 0.05f)),
            FeelType.Sound => Union(Box(-0.2f, 0f, 0.1f, 0.12f), Polygon(new(-0.2f, 0.1f), new(0.1f, 0.32f), new(0.1f, -0.32f), new(-0.2f, -0.1f)),
                Arc(0.14f, 0f, 0.2f, 0.035f, 50f, 310f)),
            _ => Box(0f, 0f, 0.2f, 0.34f, 0.07f),
        };
        var layers = new List<(Shape, Color, float)> { (shape, colour, 0.035f) };
        // Added last so that the slash lies over the icon, running from the lower left to the
        // upper right.
        if (!on) layers.Add((Segment(-0.34f, -0.34f, 0.34f, 0.34f, 0.045f), ScreenPalette.Red, 0.02f));
        // Type and state both go into the name, for example feelMusicTrue and feelMusicFalse.
        // Without the state, the cache would return the first painted picture for both.
        return Paint($"feel{feelType}{on}", [.. layers]);
    }
}
