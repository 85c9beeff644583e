using Engine;

namespace Tarvelin;

/// <summary>The bot roster asset: every bot design as a ready-made, armed bot cart template, and the bots' names.</summary>
public static class BotRosterTemplates
{
    public static BotProfileSO Profile() => new()
    {
        firstBots = Templates(BotDesigns.First),
        normalBots = Templates(BotDesigns.Normal),
        hardBots = Templates(BotDesigns.Hard),
        bossBots = Templates(BotDesigns.Boss),
        botNames = [.. BotNames.All],
    };

    private static Template<CartBot>[] Templates(IReadOnlyList<BotDesign> designs) =>
        [.. designs.Select(design => BotCartTemplates.Create(design.Layout, design.Body, WeaponParts.Create, design.MinForce, design.MaxForce))];
}
