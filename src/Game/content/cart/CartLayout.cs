namespace Tarvelin;

/// <summary>One player cart template as data: its name, the part id base and its parts, seat first.</summary>
public sealed record CartLayout(string Name, IReadOnlyList<PartPlacement> Parts)
{
    public PartPlacement Seat => Parts[0];

    public int Count(CartPieceType type)
    {
        var count = 0;
        foreach (var part in Parts) if (part.Type == type) count++;
        return count;
    }
}
