using Engine;

namespace Tarvelin;

/// <summary>A piece of wall debris: falls once its wall breaks, then freezes where it lies.</summary>
public class WallPiece : DebrisPiece
{
    /// <summary>Fetches the piece's own body and collider.</summary>
    public void Setup()
    {
        rb = GetComponent<Rigidbody>();
        coll = GetComponent<Collider>();
    }
}
