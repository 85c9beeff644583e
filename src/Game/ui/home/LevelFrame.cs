using System.Globalization;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The level badge: the level number on a frame that changes every 40 levels, with up to three stars.</summary>
public class LevelFrame : Behaviour
{
    public Image? image;

    public Text? levelText;

    public GameObject[] stars = [];

    public Sprite[] frames = [];

    public void Setup(int levelIndex)
    {
        if (levelText is not null) levelText.text = levelIndex.ToString(CultureInfo.InvariantCulture);
        var frame = LevelBadge.FrameIndex(levelIndex, frames.Length);
        if (image is not null && frame >= 0) image.sprite = frames[frame];
        var starCount = GetStarCount(levelIndex);
        for (var i = 0; i < stars.Length; i++) stars[i].SetActive(i < starCount);
    }

    public static int GetStarCount(int value) => LevelBadge.StarCount(value);
}
