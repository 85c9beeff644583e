namespace Engine.Storage;

/// <summary>The application's key-value store, reachable from anywhere once the host has opened it.</summary>
public static class PlayerPrefs
{
    private static KeyValueStore? store;

    /// <summary>The open store; throws until <see cref="Use"/> has been called.</summary>
    public static KeyValueStore Store =>
        store ?? throw new InvalidOperationException("No key-value store is open: call PlayerPrefs.Use first.");

    /// <summary>Makes a store the current one; null closes it.</summary>
    public static void Use(KeyValueStore? current) => store = current;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static bool GetBool(string key, bool defaultValue = false) => Store.GetBool(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void SetBool(string key, bool value) => Store.SetBool(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static bool Save() => Store.Save();

    /// <summary>Changes made until the returned scope ends are written once, at its end.</summary>
    public static IDisposable Batch() => Store.Batch();
}
