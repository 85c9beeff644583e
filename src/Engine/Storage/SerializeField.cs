namespace Engine;

/// <summary>Marks a non-public instance field to be written to and read from save files.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeField : Attribute
{
}
