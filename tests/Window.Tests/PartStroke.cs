using System.Numerics;
using Tarvelin;

namespace Window.Tests;

/// <summary>
/// Script lines for a stroke from part to part of a level's cart, where the home view shows them: the game is started
/// headless in this process with the same record and seed as the window, and the parts are read off its camera, so
/// the stroke follows the drawing view wherever it frames the cart.
/// </summary>
public static class PartStroke
{
    private const float PixelsPerPoint = 15f;

    /// <summary>The stroke through every part; a null profile starts from no record, as a new player does.</summary>
    public static string For(Action<Data>? profile, int seed, float startSeconds, Action? saves = null) =>
        Through(Parts(profile, seed, saves).Select(p => p.At), startSeconds);

    /// <summary>Script lines for a stroke through these screen points, in order.</summary>
    public static string Through(IEnumerable<Vector2> corners, float startSeconds) =>
        StrokeScript.Lines(StrokePath.Through(corners, PixelsPerPoint), startSeconds);

    /// <summary>
    /// Each shown part of the cart with its place on the screen, in pixels from the bottom left; <paramref name="saves"/>
    /// writes further save files first, as the window's run has them.
    /// </summary>
    public static List<(CartPieceType Kind, Vector2 At)> Parts(Action<Data>? profile, int seed, Action? saves = null)
    {
        lock (GameShot.InProcessGate) return ReadParts(profile, seed, saves);
    }

    private static List<(CartPieceType Kind, Vector2 At)> ReadParts(Action<Data>? profile, int seed, Action? saves)
    {
        using var folder = new ScratchDataFolder("tarvelin-stroke");
        if (profile is not null)
        {
            var record = new Data();
            profile(record);
            SaveFiles.Current.Save(DataController.FileName, record);
        }
        saves?.Invoke();
        return HomeCartParts.AtStart(seed);
    }
}
