/*
 * Holds an int, a float or a string behind a tag; the Of overloads keep Type in step with the
 * field that counts and leave the others zero or null.
 */
namespace Engine.Storage;

/// <summary>One typed value of the key-value store.</summary>
internal readonly record struct StoredValue(StoredValue.Kind Type, int Int, float Float, string? Text)
{
    internal enum Kind
    {
        Int,
        Float,
        String,
    }

    public static StoredValue Of(int value) => new(Kind.Int, value, 0, null);

    public static StoredValue Of(float value) => new(Kind.Float, 0, value, null);

    public static StoredValue Of(string value) => new(Kind.String, 0, 0, value);
}
