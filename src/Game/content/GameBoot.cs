using Engine;
using Engine.Storage;

namespace Tarvelin;

/// <summary>Starts the game in a runtime: resources and scenes, the key-value store, "[Global]", then the loading scene.</summary>
public static class GameBoot
{
    /// <summary>Two carts squeezed together between the closing walls touch in about 3600 places.</summary>
    public const int ReservedContacts = 4096;

    public static void Start(Runtime runtime)
    {
        Physics2D.reservedContacts = ReservedContacts;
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
