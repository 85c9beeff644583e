/*
 * The base class calls Create when EquipFlyingTool arrives with a FlyType; the new button goes
 * under this transform and into flyButtons, where BattleKeys finds it.
 */
using Engine;

namespace Tarvelin;

/// <summary>Makes one fly button per flying tool kind the cart announces.</summary>
public class FlyButtonFactory : KindButtonFactory<FlyType>
{
    public Template<FlyButton>? flyButtonTemplate;

    public Dictionary<FlyType, FlyButton>? flyButtons;

    public FlyButtonFactory()
        : base(EventID.EquipFlyingTool)
    {
    }

    protected override void Create(FlyType kind) => CreateFlyButton(kind);

    public void CreateFlyButton(FlyType flyType)
    {
        // A repeated kind, as from a second propeller, adds no button, and neither does a missing
        // template.
        if (flyButtons is not null && flyButtons.ContainsKey(flyType) || flyButtonTemplate is null) return;
        var button = Instantiate(flyButtonTemplate, transform);
        button.Init(flyType, Icon(flyType), Title(flyType));
        (flyButtons ??= [])[flyType] = button;
    }
}
