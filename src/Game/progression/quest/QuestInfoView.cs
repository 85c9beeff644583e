/*
 * Fills one quest's panel from its bundle and a status that the caller has already worked out.
 * Setup either hides the whole object or writes to each widget that is assigned and then shows the
 * object. Progress is read only during that call, so a later change appears at the next Setup.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Tarvelin.Quest;

/// <summary>A quest's icon, description, progress bar and reward, coloured by its status.</summary>
public class QuestInfoView : Behaviour
{
    public Image? background;
    public Image? bgReward;
    public Image? icon;
    public Image? progressBar;
    public Text? progressText;
    public Text? rewardText;
    public Text? descriptionText;

    /// <summary>Indexed by <see cref="QuestStatus"/>.</summary>
    public Sprite[] bgSprites = [];

    /// <summary>Indexed by <see cref="QuestStatus"/>.</summary>
    public Sprite[] bgRewardSprites = [];

    /// <summary>Indexed by <see cref="QuestStatus"/>.</summary>
    public Color[] iconColors = [];

    public void Setup(QuestBundle bundle, QuestStatus status)
    {
        if (status == QuestStatus.Complete)
        {
            gameObject.SetActive(false);
            return;
        }
        // The status number picks the sprites and colour, so renumbering QuestStatus changes the
        // look; an array too short for it leaves the widget as it was.
        var at = (int)status;
        if (background is not null && at < bgSprites.Length) background.sprite = bgSprites[at];
        if (bgReward is not null && at < bgRewardSprites.Length) bgReward.sprite = bgRewardSprites[at];
        if (icon is not null)
        {
            icon.sprite = bundle.profile.Icon;
            if (at < iconColors.Length) icon.color = iconColors[at];
        }
        if (descriptionText is not null) descriptionText.text = bundle.profile.Descriptions;
        var target = bundle.profile.TargetValue;
        var progress = bundle.data.Progress;
        if (progressText is not null) progressText.text = string.Create(CultureInfo.InvariantCulture, $"{progress}/{target}");
        // The cast comes before the division, since 3 / 5 in integers is 0, not 0.6. Progress
        // beyond the target stops at 1.
        if (progressBar is not null) progressBar.fillAmount = target > 0 ? Math.Clamp((float)progress / target, 0f, 1f) : 1f;
        if (rewardText is not null) rewardText.text = bundle.profile.Reward.rewardValue.ToString(CultureInfo.InvariantCulture);
        gameObject.SetActive(true);
    }
}
