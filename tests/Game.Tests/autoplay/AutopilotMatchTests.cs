/*
 * Boots the game from a seed and ticks the autopilot every frame until one match has a result,
 * watching deaths, the end flag and the cart's parts along the way. The result is then checked
 * against those observations and against the saved data.
 */
using Engine;
using Game.Tests.core;
using Tarvelin;

namespace Game.Tests.autoplay;

/// <summary>The autopilot plays the real game from start-up: its stroke, steering and buttons decide real matches.</summary>
public class AutopilotMatchTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void A_seeded_match_is_drawn_fought_and_decided_on_the_game_scene_and_recorded(int seed, bool won)
    {
        using var world = new GameWorld(seed);
        GameBoot.Start(world.Host.Runtime);
        var pilot = new Autopilot(world.Host.Input, world.Host.Step);
        var deaths = new EventDataLog<CartType>(EventID.Die);
        EventManager? heardBus = null;
        var endSeen = false;
        bool? partsJoined = null;

        var done = world.Host.RunUntil(() =>
        {
            // The event manager can be replaced during the run. Comparing references subscribes
            // once to each new one, so no death is missed or heard twice.
            if (EventManager.Instance is { } bus && !ReferenceEquals(bus, heardBus))
            {
                bus.Subscribe(EventID.Die, deaths);
                heardBus = bus;
            }
            // Latched every frame, because the flag may no longer be set when the run ends.
            endSeen |= GameManager.EndGame;
            // Looked at once, on the first frame with the gameplay panel. If that panel never
            // comes, the value stays null and the assertion fails.
            if (partsJoined is null && UIManager.Instance?.currentPanel is GamePlayCanvas)
                partsJoined = EngineObject.FindObjectOfType<CartManager>()!.CurrentCart!.defaultParts.All(p => p.IsConnected);
            pilot.Tick();
            return pilot.Results.Count == 1 || pilot.Stuck;
        }, timeoutSeconds: 150f);

        Assert.True(done && !pilot.Stuck);
        var match = pilot.Results[0];
        Assert.True(match.Decided);
        Assert.Equal(won, match.Won);
        Assert.True(partsJoined, "the stroke joined every part of the cart");
        Assert.True(endSeen);
        Assert.NotEmpty(deaths.Heard);
        // The first death decides the match, so the player wins exactly when the bot dies first.
        Assert.Equal(deaths.Heard[0] == CartType.Bot, match.Won);
        Assert.StartsWith(match.Won ? "bot seat: " : "player seat: ", match.Death);
        Assert.DoesNotContain("unknown", match.Death);
        Assert.InRange(match.BattleSeconds, 0.5f, Autopilot.BattleTimeout);
        // Loaded from the save file rather than from memory, which proves that the result was
        // written.
        var saved = SaveFiles.Current.Load<Data>(DataController.FileName);
        Assert.Equal(1, saved.CareerData.battleFought);
        Assert.Equal(match.Won ? 1 : 0, saved.LevelIndex);
        Assert.Equal(match.Won ? 50 : 0, saved.ItemsData.Coin);
        Assert.Equal(0, world.Host.Log.ErrorCount);
    }
}
