using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Engine.Storage;

/// <summary>
/// A dictionary that keeps its entries in insertion order and can be saved. Keys are unique; setting an
/// existing key replaces its value in place; removing a key keeps the order of the others.
/// </summary>
public class SerializableDictionary<TKey, TValue> : IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly OrderedDictionary<TKey, TValue> entries = [];

    public int Count => entries.Count;

    public IEnumerable<TKey> Keys => entries.Keys;

    public IEnumerable<TValue> Values => entries.Values;

    public TValue this[TKey key]
    {
        get => entries.TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"No entry for key '{key}'.");
        set => entries[key] = value;
    }

    /// <summary>The value stored under the key, or the type's default when the key is absent.</summary>
    public TValue? Get(TKey key) => entries.GetValueOrDefault(key);

    public void Add(TKey key, TValue value)
    {
        if (!entries.TryAdd(key, value)) throw new ArgumentException($"Key '{key}' is already present.", nameof(key));
    }

    public bool ContainsKey(TKey key) => entries.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => entries.TryGetValue(key, out value);

    public bool Remove(TKey key) => entries.Remove(key);

    public void Clear() => entries.Clear();

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
