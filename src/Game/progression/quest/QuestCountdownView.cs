/*
 * Hands the end time to CountdownFormat.Run with two callbacks, one that writes the time left and
 * one that asks the quest view for a new quest.
 */
using System.Collections;
using Engine;
using Engine.UI;

namespace Tarvelin.Quest;

/// <summary>The wait of a claimed quest: "Next quest in 11:59:59s", then its replacement.</summary>
public class QuestCountdownView : Behaviour
{
    public const string Prefix = "Next quest in ";

    public Text? countdownText;

    private QuestView? questView;

    public void Setup(long endTime, QuestView view)
    {
        questView = view;
        gameObject.SetActive(true);
        // Ends the previous countdown, so two never write to the same text.
        StopAllCoroutines();
        StartCoroutine(IECountdown(endTime));
    }

    private IEnumerator IECountdown(long endTime) => CountdownFormat.Run(endTime, ShowLeft, () => questView?.NewQuest());

    private void ShowLeft(string left)
    {
        if (countdownText is not null) countdownText.text = Prefix + left;
    }
}
