namespace Tarvelin;

/// <summary>The game's scenes; each is registered under its enumerator's name.</summary>
public enum SceneType
{
    Loading = 0,
    GamePlay = 1,
}
