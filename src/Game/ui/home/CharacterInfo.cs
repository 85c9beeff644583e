using Engine;

namespace Tarvelin;

/// <summary>A fighter as the screens show it: a name and an avatar.</summary>
public record CharacterInfo
{
    public Sprite? avatar;

    public string name = "";

    public void SetName(string value) => name = value;

    public void SetAvatar(Sprite? sprite) => avatar = sprite;
}
