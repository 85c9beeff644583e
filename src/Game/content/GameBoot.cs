using Engine;
using Engine.Storage;

namespace Tarvelin;

/// <summary>Starts the game in a runtime: resources and scenes, the key-value store, "[Global]", then the loading scene.</summary>
public static class GameBoot
{
    public static void Start(Runtime runtime)
    {
        Resources.Register(Global.ResourceName, GlobalTemplate.Create());
        var loading = LoadingSceneDefinition.Create();
        runtime.Scenes.Register(loading);
        runtime.Scenes.Register(GameScene.Create());
        PlayerPrefs.Use(new KeyValueStore(SaveFiles.OpenDirectory()));
        Global.CreateGlobal();
        OutsideServicesTemplate.Instantiate();
        runtime.Scenes.Activate(loading);
    }
}
