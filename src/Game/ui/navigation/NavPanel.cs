namespace Tarvelin;

/// <summary>A page of the navigation bar; it slides in and out sideways in bar order.</summary>
public class NavPanel : Panel
{
    public TweenShowPanel? tweenShowPanel;

    public int index;

    public override void Show()
    {
        gameObject.SetActive(true);
        tweenShowPanel?.Show(SlideRules.ShowDirection(index, NavbarView.currentIndex), null);
    }

    public override void Hide()
    {
        if (tweenShowPanel is null)
        {
            base.Hide();
            return;
        }
        tweenShowPanel.Hide(SlideRules.HideDirection(index, NavbarView.comingIndex), base.Hide);
    }
}
