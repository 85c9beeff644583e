namespace Tarvelin.Quest;

/// <summary>The quest page: one view per quest slot.</summary>
public class QuestsCanvas : NavPanel
{
    public QuestView[] questViews = [];

    protected override void OnEnable()
    {
        foreach (var view in questViews) view.Setup();
    }
}
