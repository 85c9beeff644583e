using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Storage;

/// <summary>Which types can be saved and which of their fields are.</summary>
internal static class SavedFields
{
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

    /// <summary>A new record with its own defaults; a type without a parameterless constructor starts zeroed.</summary>
    public static Func<object> Creator(Type type) =>
        type.IsValueType || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null
            ? () => Activator.CreateInstance(type, nonPublic: true)!
            : () => RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>Throws <see cref="NotSupportedException"/> for a type whose values a save file cannot hold.</summary>
    public static void Check(Type type)
    {
        if (IsValue(type) || IsRecord(type)) return;
        if (type.IsSZArray) Check(type.GetElementType()!);
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) Check(type.GetGenericArguments()[0]);
        else if (DictionaryArguments(type) is { } pair) Array.ForEach(pair, Check);
        else throw new NotSupportedException($"Fields of type {type} cannot be saved.");
    }

    /// <summary>A number, bool, string or enumeration: written as one JSON value.</summary>
    public static bool IsValue(Type type) => type.IsEnum || type == typeof(string) || Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean or TypeCode.Single or TypeCode.Double => true,
        TypeCode.SByte or TypeCode.Byte or TypeCode.Int16 or TypeCode.UInt16 => true,
        TypeCode.Int32 or TypeCode.UInt32 or TypeCode.Int64 or TypeCode.UInt64 => true,
        _ => false,
    };

    /// <summary>The key and value types of a concrete <see cref="SerializableDictionary{TKey,TValue}"/>, else null.</summary>
    public static Type[]? DictionaryArguments(Type type)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(SerializableDictionary<,>))
                return type.IsAbstract ? null : t.GetGenericArguments();
        }
        return null;
    }

    /// <summary>A concrete class or struct that is not a collection, delegate, pointer or other built-in value.</summary>
    public static bool IsRecord(Type type) =>
        (type.IsClass || (type.IsValueType && !type.IsPrimitive && !type.IsEnum))
        && !type.IsAbstract && !type.IsGenericTypeDefinition && !type.IsPointer && !type.IsByRef
        && type != typeof(object) && type != typeof(decimal) && type != typeof(string) && Nullable.GetUnderlyingType(type) is null
        && !typeof(Delegate).IsAssignableFrom(type) && !typeof(IEnumerable).IsAssignableFrom(type);
}
