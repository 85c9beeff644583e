using System.Globalization;
using Engine;

namespace Tarvelin.MapAdventure;

/// <summary>One numbered tile of the map's trail; its cover shows whether it is passed, the current one or still to come.</summary>
public class MALevel : Behaviour
{
    public enum LevelState
    {
        Pass = 0,
        Current = 1,
        Coming = 2,
    }

    public MeshRenderer? coverRenderer;
    public TextMesh? levelText;
    public Material[] stateMaterials = [];
    public int level;

    public LevelState State { get; private set; } = LevelState.Coming;

    public void SetLevel(int level)
    {
        this.level = level;
        if (levelText != null) levelText.text = level.ToString(CultureInfo.InvariantCulture);
    }

    public void SetState(LevelState state)
    {
        State = state;
        if (coverRenderer != null && (int)state < stateMaterials.Length) coverRenderer.sharedMaterial = stateMaterials[(int)state];
    }

    public void SetState(int currentLevel) =>
        SetState(level == currentLevel ? LevelState.Current : level < currentLevel ? LevelState.Pass : LevelState.Coming);
}
