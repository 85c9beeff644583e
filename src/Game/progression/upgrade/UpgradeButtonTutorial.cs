using Engine;

namespace Tarvelin.Upgrade;

/// <summary>
/// On the home page of a player who can buy a first upgrade: a "Let's get stronger!" hint over the upgrade tab,
/// gone once that tab is chosen. It waits while the fight buttons are up, which stand where it would show.
/// </summary>
public class UpgradeButtonTutorial : Behaviour
{
    public const int FirstCount = 20;
    public const int AgainCount = 5;

    public Transform? target;

    public Template<LetsGetStronger>? letsGetStronger;

    private LetsGetStronger? hint;
    private bool subscribed;

    public LetsGetStronger? Hint => hint;

    protected override void OnEnable()
    {
        if (DataManager.Instance is not { IsUpgradeTutorial: true }) return;
        if (hint == null)
        {
            if (letsGetStronger is null || target is null) return;
            Subscribe(true);
            hint = Instantiate(letsGetStronger, target);
            hint.Setup(FirstCount);
            return;
        }
        hint.Setup(AgainCount);
    }

    protected override void Update()
    {
        if (hint != null) hint.gameObject.SetActive(GetComponent<HomeCanvas>() is not { isShowFightButton: true });
    }

    protected override void OnDestroy() => Subscribe(false);

    private void OnNavSelect(int index)
    {
        if (index != (int)NavType.Upgrade) return;
        if (hint != null) Destroy(hint.gameObject);
        hint = null;
        Subscribe(false);
    }

    private void Subscribe(bool on)
    {
        if (on == subscribed) return;
        subscribed = on;
        if (on) NavItemView.OnSelectEvent += OnNavSelect;
        else NavItemView.OnSelectEvent -= OnNavSelect;
    }
}
