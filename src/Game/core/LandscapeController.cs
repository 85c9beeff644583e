/*
 * Keeps at most one arena, as a child of this object. CreateLandscape(level) picks the boss or a
 * random template and prepares it hidden; SetActive then shows it. Reload hides the same arena and
 * resets its breakable walls through WallBreakingFactory. ReleaseLandscape destroys the arena and
 * has keyManager release its key.
 */
using Engine;

namespace Tarvelin;

/// <summary>Chooses the arena layout for a level and keeps it for in-place replays.</summary>
public class LandscapeController : Behaviour
{
    public const int BossIndex = -10;
    public const int RandomIndex = -1;

    public List<Template> landscapes = [];

    public Template? bossLandscape;

    public KeyManager? keyManager;

    public int currentIndex;

    public GameObject? currentLandscape;

    public void CreateLandscape(int level)
    {
        CreateLandscape(level % 10 == 9 ? BossIndex : RandomIndex, false);
        // A draw of 0 adds a key, about one level in five. This must follow the arena, because
        // replacing an arena runs ReleaseLandscape, which also releases the key.
        if (Random.Range(0, 5) == 0 && keyManager != null) keyManager.CreateKey();
    }

    public void CreateLandscape(int index, bool active)
    {
        // The index stored below is the drawn one, not RandomIndex, so a random request builds a
        // new arena while a repeated BossIndex request reuses the standing one.
        if (currentLandscape == null || index != currentIndex)
        {
            ReleaseLandscape();
            Template template;
            if (index < RandomIndex) template = bossLandscape!;
            else
            {
                if (index == RandomIndex) index = Random.Range(0, landscapes.Count);
                index = Math.Min(index, landscapes.Count - 1);
                template = landscapes[index];
            }
            currentLandscape = Instantiate(template, transform);
            currentIndex = index;
        }
        currentLandscape.SetActive(active);
    }

    public void ReleaseLandscape()
    {
        if (currentLandscape == null) return;
        Destroy(currentLandscape);
        currentLandscape = null;
        if (keyManager != null) keyManager.ReleaseKey();
    }

    public void SetActive(bool active)
    {
        if (currentLandscape == null) return;
        currentLandscape.SetActive(active);
        if (keyManager != null) keyManager.ShowKey(active);
    }

    public void Reload()
    {
        SetActive(false);
        if (currentLandscape == null) return;
        var walls = currentLandscape.GetComponentInChildren<WallBreakingFactory>(includeInactive: true);
        if (walls != null) walls.Reload();
    }
}
