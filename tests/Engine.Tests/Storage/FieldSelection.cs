/*
 * Gives the field writer a two-level class whose fields differ in visibility, modifiers and mark.
 * The value 9 is shared by the const, static, readonly, unmarked non-public and property members,
 * while the remaining fields hold other values, so output tells the two groups apart.
 */
namespace Engine.Tests.Storage;

#pragma warning disable CS0169, CS0414, CS0649, IDE0044, IDE0051, IDE0052 // fields exist to be found or skipped by reflection

internal class BaseRecord
{
    public int baseValue = 1;
    [SerializeField] private int baseSecret = 2;
}

/// <summary>Every kind of field the writer must take or leave.</summary>
internal class FieldSelection : BaseRecord
{
    public const int Constant = 9;
    public static int shared = 9;
    public readonly int fixedValue = 9;
    private int hidden = 9;
    [SerializeField] private readonly int markedButFixed = 9;
    public int first = 3;
    [SerializeField] private string secret = "s";
    [SerializeField] protected bool guarded = true;
    internal int unmarkedInternal = 9;
    public int Property { get; set; } = 9;
    public int last = 4;

    public string Secret => secret;

    public void SetSecret(string value) => secret = value;
}
