using System.Reflection;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>One saved field of a record: its reflection handle, its JSON key and the codec of its type.</summary>
internal sealed class SavedField(FieldInfo info, JsonCodec codec)
{
    public FieldInfo Info { get; } = info;

    public JsonEncodedText Key { get; } = JsonEncodedText.Encode(info.Name);

    public JsonCodec Codec { get; } = codec;

    /// <summary>
    /// The saved fields of a type in declaration order, base-class fields first: every instance field that is
    /// public and not read-only, or non-public and marked <see cref="SerializeField"/> (and not read-only).
    /// </summary>
    public static IEnumerable<FieldInfo> Of(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Push(t);
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return chain.SelectMany(t => t.GetFields(Declared).OrderBy(f => f.MetadataToken))
            .Where(f => !f.IsInitOnly && (f.IsPublic || f.IsDefined(typeof(SerializeField), inherit: false)));
    }
}
