namespace Tarvelin.Chest;

/// <summary>The popup that spends three gold keys on a skin chest.</summary>
public class SkinChestCanvas : Popup
{
}
