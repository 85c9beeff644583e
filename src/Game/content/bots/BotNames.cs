namespace Tarvelin;

/// <summary>The names a bot can be shown with once the training bots are behind the player.</summary>
public static class BotNames
{
    public static IReadOnlyList<string> All { get; } =
    [
        "Rusty", "Bolt", "Clank", "Sprocket", "Gizmo", "Nibbles", "Dozer", "Wobble", "Crank", "Pipsqueak",
        "Rivet", "Tumble", "Zippy", "Grinder", "Spud", "Wrench", "Buzzsaw", "Noodle", "Chomper", "Piston",
        "Marble", "Scrappy", "Dynamo", "Turbo", "Pebble", "Gearbox", "Fuzz", "Skidmark", "Hopper", "Ratchet",
    ];
}
