using Engine;
using Engine.Storage;

namespace Tarvelin;

/// <summary>Starts the game in a runtime: resources and scenes, the key-value store, "[Global]", then the loading scene.</summary>
public static class GameBoot
{
    /// <summary>
    /// Two carts of 300 balls pressed together between the closing walls after a volley peak at about 8000 contacts
    /// (most of them balls near the other cart's balls, not yet touching): room for that before the first battle.
    /// </summary>
    public const int ReservedContacts = 8192;

    /// <summary>Both carts' pieces and every pooled shot and blast in play at once.</summary>
    public const int ReservedBodies = 1024;

    /// <summary>Every wall piece and pooled ball shard falling at once, with the arena's fixed ground.</summary>
    public const int ReservedDebrisBodies = 128;

    public static void Start(Runtime runtime)
    {
        Physics2D.reservedContacts = ReservedContacts;
        Physics2D.reservedBodies = ReservedBodies;
        Physics.reservedBodies = ReservedDebrisBodies;
        Application.version = GameVersion.Current;
        Resources.Register(Global.ResourceName, GlobalTemplate.Create());
        var loading = LoadingSceneDefinition.Create();
        runtime.Scenes.Register(loading);
        runtime.Scenes.Register(GameScene.Create());
        PlayerPrefs.Use(SaveFiles.OpenStore());
        Global.CreateGlobal();
        OutsideServicesTemplate.Instantiate();
        runtime.Scenes.Activate(loading);
    }
}
