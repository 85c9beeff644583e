/*
 * Builds one fighter's card in a single call and returns the CharacterInfoView attached to it,
 * already holding the name label and the avatar. The player flag picks the colours and mirrors the
 * geometry, so both sides share one path. The name starts empty, and the caller fills it through
 * the returned view.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>A fighter's card: avatar in a round frame beside the name, blue for the player and red for the bot.</summary>
public static class CharacterCardLayout
{
    public static CharacterInfoView Build(Transform parent, string name, bool player, Vector2 corner, Vector2 position)
    {
        var top = player ? ScreenPalette.Blue : ScreenPalette.Red;
        var bottom = player ? ScreenPalette.BlueDark : ScreenPalette.RedDark;
        var card = UiKit.Card(name, parent, top, bottom, 44f).Place(corner, position, new Vector2(400f, 150f));
        // The frame hangs on the left edge for the player and on the right for the bot; the sign
        // of the 10 unit inset flips with it.
        var frame = UiKit.Node("Avatar", card.transform)
            .Place(new Vector2(player ? 0f : 1f, 0.5f), new Vector2(player ? 10f : -10f, 0f), new Vector2(130f, 130f));
        frame.gameObject.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.Circle(Color.white, 6f, ScreenPalette.Ink);
            i.raycastTarget = false;
        });
        var avatar = UiKit.Icon(frame.transform, ScreenIcons.Avatar(player), 0f);
        avatar.rectTransform.Stretch(8f, 8f, 8f, 8f);
        var nameText = UiKit.Label(card.transform, "", 46f, Color.white, player ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight);
        // 156 is the 10 inset, the 130 frame and a 16 gap, kept free on the avatar's side. Resize
        // the frame and this must follow.
        nameText.rectTransform.Stretch(player ? 156f : 16f, 0f, player ? 16f : 156f, 0f);
        // A long name shrinks from 46 towards 24 on its one line.
        nameText.bestFit = true;
        nameText.minFontSize = 24f;
        nameText.wrap = false;
        return card.gameObject.AddComponent<CharacterInfoView>(v =>
        {
            v.nameText = nameText;
            v.avatar = avatar;
        });
    }
}
