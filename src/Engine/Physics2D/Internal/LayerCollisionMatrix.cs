/*
 * Holds one 32-bit mask per layer, where bit b of mask a means the two collide; SetIgnore writes
 * both directions, keeping the table symmetric.
 */
namespace Engine.Physics2DInternal;

/// <summary>Which of the 32 layers collide with which; all pairs collide until told otherwise.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly int[] masks = new int[32];

    /// <summary>
    /// -1 has all 32 bits set.
    /// </summary>
    public LayerCollisionMatrix() => Array.Fill(masks, -1);

    public int MaskOf(int layer) => masks[layer];

    public bool Collides(int a, int b) => (masks[a] & (1 << b)) != 0;

    public void SetIgnore(int a, int b, bool ignore)
    {
        if (ignore)
        {
            masks[a] &= ~(1 << b);
            masks[b] &= ~(1 << a);
        }
        else
        {
            masks[a] |= 1 << b;
            masks[b] |= 1 << a;
        }
    }

    public void CopyFrom(LayerCollisionMatrix other)
    {
        // Copies values, not the array, so later changes to either matrix leave the other alone.
        Array.Copy(other.masks, masks, masks.Length);
    }
}
