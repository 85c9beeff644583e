/*
 * Picks the codec for a type by testing it against a fixed sequence of cases, from simple values
 * through collections to records. Element, key and value codecs come from For again, so nested
 * types such as a list of arrays are resolved recursively and share the one cache. A type that
 * matches no case throws NotSupportedException.
 */
using System.Collections;
using System.Collections.Concurrent;

namespace Engine.Storage;

/// <summary>The codec of each saved type, built once and cached.</summary>
internal static class JsonCodecs
{
    private static readonly ConcurrentDictionary<Type, JsonCodec> cache = new();

    /// <summary>
    /// GetOrAdd runs Create outside its locks, so the nested For calls can add entries; threads
    /// racing on one type may each build a codec, but all get the one that was stored.
    /// </summary>
    public static JsonCodec For(Type type) => cache.GetOrAdd(type, Create);

    private static JsonCodec Create(Type type)
    {
        if (type == typeof(bool)) return new BoolCodec();
        if (type == typeof(string)) return new StringCodec();
        if (type == typeof(float)) return new FloatingCodec(single: true);
        if (type == typeof(double)) return new FloatingCodec(single: false);
        // Must come before the Integer test, since Type.GetTypeCode reports an enum as its
        // underlying integer type.
        if (type.IsEnum) return new EnumCodec(type, For(Enum.GetUnderlyingType(type)));
        if (Integer(type) is { } integer) return integer;
        if (type.IsSZArray) return new ArrayCodec(type.GetElementType()!, For(type.GetElementType()!));
        // Matches List itself only; a class derived from it falls through to IsRecord, which
        // refuses it as an IEnumerable.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return new ListCodec(type, For(type.GetGenericArguments()[0]));
        if (DictionaryArguments(type) is { } pair) return new DictionaryCodec(type, For(pair[0]), For(pair[1]));
        if (IsRecord(type)) return new RecordCodec(type);
        throw new NotSupportedException($"Fields of type {type} cannot be saved.");
    }

    private static IntegerCodec? Integer(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.SByte => new(type, sbyte.MinValue, (ulong)sbyte.MaxValue),
        TypeCode.Byte => new(type, 0, byte.MaxValue),
        TypeCode.Int16 => new(type, short.MinValue, (ulong)short.MaxValue),
        TypeCode.UInt16 => new(type, 0, ushort.MaxValue),
        TypeCode.Int32 => new(type, int.MinValue, int.MaxValue),
        TypeCode.UInt32 => new(type, 0, uint.MaxValue),
        TypeCode.Int64 => new(type, long.MinValue, long.MaxValue),
        TypeCode.UInt64 => new(type, 0, ulong.MaxValue),
        _ => null,
    };

    /// <summary>
    /// Climbs the base types so that a subclass of SerializableDictionary yields the key and value
    /// types of its base. An abstract one returns null and is then refused by IsRecord as well.
    /// </summary>
    private static Type[]? DictionaryArguments(Type type)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(SerializableDictionary<,>))
                return type.IsAbstract ? null : t.GetGenericArguments();
        }
        return null;
    }

    /// <summary>A concrete class or struct that is not a collection, delegate, pointer or other built-in value.</summary>
    private static bool IsRecord(Type type) =>
        (type.IsClass || (type.IsValueType && !type.IsPrimitive && !type.IsEnum))
        && !type.IsAbstract && !type.IsGenericTypeDefinition && !type.IsPointer && !type.IsByRef
        && type != typeof(object) && type != typeof(decimal) && Nullable.GetUnderlyingType(type) is null
        && !typeof(Delegate).IsAssignableFrom(type) && !typeof(IEnumerable).IsAssignableFrom(type);
}
