using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Engine.Storage;

/// <summary>
/// A dictionary that keeps its entries in insertion order and can be saved. Keys are unique; setting an
/// existing key replaces its value in place; removing a key keeps the order of the others.
/// </summary>
public class SerializableDictionary<TKey, TValue> : IReadOnlyDictionary<TKey, TValue>, IPairList
    where TKey : notnull
{
    private readonly List<KeyValuePair<TKey, TValue>> entries = [];
    private readonly Dictionary<TKey, int> indexOf = [];

    public int Count => entries.Count;

    public IEnumerable<TKey> Keys => entries.Select(e => e.Key);

    public IEnumerable<TValue> Values => entries.Select(e => e.Value);

    public TValue this[TKey key]
    {
        get => indexOf.TryGetValue(key, out var i) ? entries[i].Value : throw new KeyNotFoundException($"No entry for key '{key}'.");
        set
        {
            if (indexOf.TryGetValue(key, out var i)) entries[i] = new(key, value);
            else Append(key, value);
        }
    }

    /// <summary>The value stored under the key, or the type's default when the key is absent.</summary>
    public TValue? Get(TKey key) => indexOf.TryGetValue(key, out var i) ? entries[i].Value : default;

    public void Add(TKey key, TValue value)
    {
        if (indexOf.ContainsKey(key)) throw new ArgumentException($"Key '{key}' is already present.", nameof(key));
        Append(key, value);
    }

    public bool ContainsKey(TKey key) => indexOf.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        if (indexOf.TryGetValue(key, out var i))
        {
            value = entries[i].Value;
            return true;
        }
        value = default;
        return false;
    }

    public bool Remove(TKey key)
    {
        if (!indexOf.Remove(key, out var removed)) return false;
        entries.RemoveAt(removed);
        for (var i = removed; i < entries.Count; i++) indexOf[entries[i].Key] = i;
        return true;
    }

    public void Clear()
    {
        entries.Clear();
        indexOf.Clear();
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    object? IPairList.KeyAt(int index) => entries[index].Key;

    object? IPairList.ValueAt(int index) => entries[index].Value;

    void IPairList.SetPair(object key, object? value) => this[(TKey)key] = (TValue)value!;

    private void Append(TKey key, TValue value)
    {
        indexOf.Add(key, entries.Count);
        entries.Add(new(key, value));
    }
}
