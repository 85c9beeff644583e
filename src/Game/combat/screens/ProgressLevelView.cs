/*
 * Draws the stretch between two milestone levels and animates its latest step. Setup fills the end
 * frames, types each line by comparing its index with the level's place in the stretch, then
 * starts a coroutine that winds one pair of lines back and moves it forward after a real-time
 * wait. Lines change their look through SetLine, which also records the type that TypeOf reads.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin;

/// <summary>The bar from the last milestone level to the next, its last step shown moving forward.</summary>
public partial class ProgressLevelView : Behaviour
{
    public LevelFrame? startLF;

    public LevelFrame? targetLF;

    public Image[] lines = [];

    public LineEffect? lineEffect;

    public GameObject? bossArrow;

    /// <summary>Indexed by <see cref="LineType"/>.</summary>
    public Sprite?[] lineSprites = [];

    /// <summary>Indexed by <see cref="LineType"/>.</summary>
    public Vector2[] lineSizes = [];

    public float effectLineTime;

    public int currentIndex;

    private readonly Dictionary<int, LineType> lineTypes = [];

    public void Setup(int level)
    {
        startLF?.Setup(ProgressSteps.Start(level));
        targetLF?.Setup(ProgressSteps.Target(level));
        currentIndex = ProgressSteps.CurrentIndex(level);
        for (var i = 0; i < lines.Length; i++) SetLine(i, GetLineType(i, currentIndex));
        PlayAnimLine(currentIndex, effectLineTime);
    }

    public LineType GetLineType(int index, int current) => ProgressSteps.GetLineType(index, current);

    public LineType TypeOf(int index) => lineTypes.TryGetValue(ProgressSteps.Clamp(index, lines.Length), out var type) ? type : LineType.Locked;

    public void SetLine(int index, LineType type)
    {
        if (lines.Length == 0) return;
        var clamped = ProgressSteps.Clamp(index, lines.Length);
        var line = lines[clamped];
        lineTypes[clamped] = type;
        var slot = (int)type;
        if (slot < lineSprites.Length && lineSprites[slot] is { } sprite) line.sprite = sprite;
        if (slot < lineSizes.Length) line.rectTransform.sizeDelta = lineSizes[slot];
    }

    public void PlayAnimLine(int current, float time)
    {
        if (lines.Length < 2) return;
        StopAllCoroutines();
        // The target is at least 1, so the line before it exists too; this is why a bar of fewer
        // than two lines returns early.
        StartCoroutine(IEAnimLine(ProgressSteps.AdvanceTarget(current, lines.Length), time));
    }

    private IEnumerator IEAnimLine(int target, float time)
    {
        SetLine(target - 1, LineType.Next);
        lineEffect?.Play(lines[target - 1].rectTransform);
        SetLine(target, LineType.Locked);
        yield return new WaitForSecondsRealtime(time);
        SetLine(target - 1, LineType.Pass);
        SetLine(target, LineType.Next);
        // Play stops the pulse on the previous line first, so the passed line returns to normal
        // size.
        lineEffect?.Play(lines[target].rectTransform);
    }
}
