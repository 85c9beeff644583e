namespace Engine;

/// <summary>Named templates that code loads by name, the way an editor's resource folder works.</summary>
public static class Resources
{
    private static readonly Dictionary<string, Template> named = [];

    public static void Register(string name, Template template)
    {
        lock (named) named[name] = template;
    }

    public static void Unregister(string name)
    {
        lock (named) named.Remove(name);
    }

    /// <summary>The template registered under the name, or null.</summary>
    public static Template? Load(string name)
    {
        lock (named) return named.GetValueOrDefault(name);
    }
}
