using Engine;

/// <summary>The rule of the managers kept once per process: a later copy destroys its own object and stands down.</summary>
internal static class SoleInstance
{
    /// <summary>Whether <paramref name="self"/> may take the instance's place; when another holds it, self's object is destroyed.</summary>
    public static bool Claim(Behaviour? current, Behaviour self)
    {
        if (current == null || ReferenceEquals(current, self)) return true;
        EngineObject.Destroy(self.gameObject);
        return false;
    }
}
