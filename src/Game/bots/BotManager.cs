/*
 * Runs the bot through a match by passing each stage on to the factory, controller, preview, emoji
 * and camera. OnHome builds and dresses the cart, OnPlay starts it moving, OnEndGame stops it, and
 * Reload swaps in a new cart for a replay. OnHome and Reload both finish the new cart in
 * PrepareCart, and the skin IDs kept from OnHome let Reload dress it as before. Most collaborators
 * are optional and are skipped when null.
 */
using Engine;

namespace Tarvelin;

/// <summary>
/// The bot's side of a match: chooses and builds the bot cart for the level, dresses and names it, releases it
/// into the battle, stops it at the end, and rebuilds it for an in-place replay.
/// </summary>
public class BotManager : Behaviour
{
    public BotController? botController;

    public BotPreview? botPreview;

    public BotFactory? botFactory;

    public Emoji? emoji;

    public Transform? cartTemp;

    public CameraController? cameraController;

    public BotProfileSO botProfileSO = new();

    public GameProfileSO gameProfileSO = new();

    public SkinProfileSO[] skinProfiles = [];

    public bool isFall;

    public int[] skinIDs = [];

    private EventManager? eventManager;
    private DataManager? dataManager;

    public CartBot? CurrentCartBot => botFactory != null ? botFactory.CurrentCartBot : null;

    /// <summary>
    /// Null as soon as the factory, the live cart or its inner Cart is missing, so a non-null
    /// target proves that all three exist.
    /// </summary>
    public Transform? Target => CurrentCartBot != null && CurrentCartBot.Cart != null ? CurrentCartBot.Cart.Target : null;

    private EventManager? EventManager => eventManager ??= EventManager.Instance;

    private DataManager? DataManager => dataManager ??= DataManager.Instance;

    public void OnHome(int index)
    {
        if (botFactory == null) return;
        botFactory.SetActive(index);
        PrepareCart();
        // Sized before RandomSkin runs, because that method writes one ID per profile by index.
        skinIDs = new int[skinProfiles.Length];
        if (index < 10) SetBotInfo(FirstCharacterIcon(), botProfileSO.GetName(index));
        else RandomSkin();
        if (botPreview != null) botPreview.Setup(gameProfileSO.BotInfo.name);
    }

    public void RandomSkin()
    {
        var data = DataManager;
        var isBoss = data != null && data.IsBoss;
        var isHard = data != null && data.Data.IsHardEnemy;
        for (var i = 0; i < skinProfiles.Length; i++)
        {
            var profile = skinProfiles[i];
            // Boss outranks hard, and without a DataManager both flags are false, which leaves a
            // normal skin.
            var id = isBoss ? profile.GetRandomBossSkinID() : isHard ? profile.GetRandomHardSkinID() : profile.GetRandomNormalSkinID();
            skinIDs[i] = profile.GetSkinID(id);
            DressBot(skinIDs[i]);
            if (profile.SkinType == SkinType.Character) SetBotInfo(profile.GetIcon(skinIDs[i]), botProfileSO.GetRandomName());
        }
    }

    public void Reload(bool lose)
    {
        if (botFactory == null) return;
        botFactory.Reload(lose);
        PrepareCart();
        // The replacement cart gets the stored IDs again instead of a new roll, and the name and
        // avatar are left as they were.
        foreach (var id in skinIDs) DressBot(id);
        if (botPreview != null) botPreview.Setup(gameProfileSO.BotInfo.name);
    }

    public void OnPlay()
    {
        if (CurrentCartBot != null) CurrentCartBot.InitPlay();
        if (botPreview != null) botPreview.SetActive(false);
        if (botController != null) botController.RandomMove();
    }

    public void OnEndGame(bool isWin)
    {
        if (botController != null) botController.StopMove();
        if (!isFall && emoji != null) emoji.ShowRandomEmoji(isWin);
    }

    public void FallIntoWater()
    {
        // Set before the seat check, so OnEndGame shows no emoji after a fall even if there was no
        // seat to follow.
        isFall = true;
        var seat = Target;
        if (seat == null) return;
        var cart = CurrentCartBot!.Cart!;
        if (!cart.IsReleaseSeat)
        {
            CurrentCartBot.gameObject.SetActive(false);
            if (emoji != null) emoji.Hide();
        }
        if (cartTemp == null) return;
        cartTemp.position = seat.position;
        if (cameraController != null) cameraController.SwapTargetGroup(seat, cartTemp);
    }

    public void Hide()
    {
        if (CurrentCartBot != null) CurrentCartBot.gameObject.SetActive(false);
    }

    private void PrepareCart()
    {
        var cartBot = CurrentCartBot;
        if (cartBot == null) return;
        cartBot.SetBodyType(RigidbodyType2D.Static);
        if (botController != null)
        {
            botController.cartBot = cartBot;
            // A cart whose maxForce is zero leaves the controller's present force range in place.
            if (cartBot.maxForce > 0f) (botController.minForce, botController.maxForce) = (cartBot.minForce, cartBot.maxForce);
            // The controller outlives the cart, so any movement still running from the last match
            // is stopped before the new one begins.
            botController.StopMove();
            botController.ignorePlayer = false;
        }
        if (emoji != null && Target != null) emoji.Setup(Target, false);
    }

    private Sprite? FirstCharacterIcon() =>
        skinProfiles.FirstOrDefault(p => p.SkinType == SkinType.Character)?.GetIcon((int)SkinType.Character);

    private void SetBotInfo(Sprite? avatar, string name)
    {
        gameProfileSO.botInfo.SetAvatar(avatar);
        gameProfileSO.botInfo.SetName(name);
    }

    /// <summary>
    /// The skin change goes out as an event marked for the bot's cart; without an EventManager
    /// nothing is sent.
    /// </summary>
    private void DressBot(int skinID) =>
        EventManager?.Notify(new EventData<SkinEventData>(EventID.ChangeSkin, new SkinEventData(CartType.Bot, skinID)));
}
