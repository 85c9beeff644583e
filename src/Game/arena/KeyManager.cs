using Engine;

namespace Tarvelin;

/// <summary>Places, shows and releases the gold key of the live arena.</summary>
public class KeyManager : Behaviour
{
    public Template? keyTemplate;

    public GameObject? currentKey;

    public void CreateKey()
    {
        if (keyTemplate is null) return;
        currentKey = Instantiate(keyTemplate, transform);
        currentKey.SetActive(false);
    }

    public void ShowKey(bool show)
    {
        if (currentKey != null) currentKey.SetActive(show);
    }

    /// <summary>The key is gone (taken by the player): it is not held on to.</summary>
    public void Forget(GameObject key)
    {
        if (ReferenceEquals(currentKey, key)) currentKey = null;
    }

    public void ReleaseKey()
    {
        if (currentKey != null) Destroy(currentKey);
        currentKey = null;
    }
}
