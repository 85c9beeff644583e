/*
 * Wraps an int in which bit n stands for layer n, and keeps one static table of names shared by
 * all masks; layers 0 and 3 together give 1 + 8 = 9.
 */
namespace Engine;

/// <summary>Layer names (0 to 31) and masks made of them.</summary>
public struct LayerMask(int value)
{
    private static readonly string[] names = new string[32];

    public int value = value;

    static LayerMask()
    {
        names[0] = "Default";
    }

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);

    public readonly bool Contains(int layer) => (value & (1 << layer)) != 0;

    public static void SetLayerName(int layer, string name) => names[layer] = name;

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] ?? "" : "";

    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var layer = NameToLayer(n);
            // An unknown name yields -1 from NameToLayer and is left out of the mask without an
            // error.
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }
}
