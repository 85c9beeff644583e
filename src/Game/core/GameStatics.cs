/*
 * Returns the game's static state to its starting point in one call, partly by assigning fields
 * here and partly through the reset methods of the classes concerned. Setting an Instance to null
 * only drops the reference and does not destroy the object. A new static that must not carry over
 * into the next world needs its own line here.
 */
namespace Tarvelin;

/// <summary>Clears the game's process-wide instances and flags, for a fresh world in the same process.</summary>
internal static class GameStatics
{
    public static void Reset()
    {
        EventManager.Instance = null;
        PoolManager.Instance = null;
        Global.Instance = null;
        DataManager.Instance = null;
        UIManager.Instance = null;
        TransitionScene.Instance = null;
        Ad.AdsManager.Instance = null;
        AnalyticsManager.Instance = null;
        RemoteConfigControl.Instance = null;
        RateManager.I = null;
        RateManager.ResetStatics();
        AppsFlyerManager.Instance = null;
        Ad.AdsManager.ResetStatics();
        RemoteConfigControl.ResetStatics();
        FirebaseInitialize.ResetStatics();
        AppsFlyerManager.ResetStatics();
        AttributionManager.ResetStatics();
        PauseRule.Reset();
        GameManager.EndGame = false;
        GameManager.IsWin = false;
        Static.IsInGame = false;
        Static.TieBreakAfterSeconds = 20;
        Static.EnableTieBreak = true;
        Shop.ShopManager.AllowAdGetCoin = false;
        // Listeners held in a static would otherwise keep the previous world's objects reachable.
        NavItemView.ClearSelectListeners();
        Ball.BreakTime = 0f;
        BallJoint.breakForce = BallJoint.DefaultBreakForce;
        BallJoint.breakTorque = BallJoint.DefaultBreakTorque;
        CartMovement.MaxSpeed = CartMovement.DefaultMaxSpeed;
        MeleeWeaponAttack.OffsetRatio = MeleeWeaponAttack.DefaultOffsetRatio;
        // Both indices return to home together, so they agree at the start.
        NavbarView.currentIndex = NavbarView.HomeIndex;
        NavbarView.comingIndex = NavbarView.HomeIndex;
        Engine.Physics2D.reservedContacts = 0;
        Engine.Physics2D.reservedBodies = 0;
        Engine.Physics.reservedBodies = 0;
        // Switches saves back to the real file storage if another had been put in its place.
        SaveFiles.Files = Engine.Storage.FileSeam.Real;
    }
}
