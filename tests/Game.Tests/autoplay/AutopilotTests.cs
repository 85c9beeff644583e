using Engine;
using Tarvelin;

namespace Game.Tests.autoplay;

public class AutopilotTests : FreshWorldTests
{
    public AutopilotTests()
    {
        GameBoot.Start(world.Host.Runtime);
        StandInMatch.Place();
    }

    [Fact]
    public void The_autopilot_plays_whole_matches_through_the_screens_and_the_transition()
    {
        var pilot = new Autopilot(world.Host.Input, world.Host.Step);

        var done = world.Host.RunUntil(() =>
        {
            pilot.Tick();
            // Stopping when stuck saves waiting for the timeout, but it also makes the run return
            // true, hence the separate check of Stuck.
            return pilot.Results.Count == 4 || pilot.Stuck;
        }, timeoutSeconds: 200f);

        Assert.True(done);
        Assert.False(pilot.Stuck);
        Assert.Equal([true, false, true, false], pilot.Results.Select(r => r.Won));
        // A result holds the level the match was played at. A win moves on and a loss stays: won
        // at 0, lost at 1, won at 1, lost at 2, which leaves the saved level at 2.
        Assert.Equal([0, 1, 1, 2], pilot.Results.Select(r => r.Level));
        Assert.All(pilot.Results, r => Assert.InRange(r.BattleSeconds, 2.9f, 3.5f));
        Assert.Equal(2, DataManager.Instance!.Data.LevelIndex);
        Assert.Equal(0, world.Host.Log.ErrorCount);
    }

    [Fact]
    public void A_popup_in_the_way_is_closed_with_its_close_button()
    {
        var pilot = new Autopilot(world.Host.Input, world.Host.Step);
        var opened = false;

        var done = world.Host.RunUntil(() =>
        {
            // Opened once, on the home page and before the tick, so the autopilot meets the popup
            // already in its way.
            if (!opened && UIManager.Instance is { currentNavType: NavType.Home } ui)
            {
                ui.ShowPopup<SettingCanvas>(false);
                opened = true;
            }
            pilot.Tick();
            return pilot.Results.Count == 1 || pilot.Stuck;
        }, timeoutSeconds: 100f);

        Assert.True(done && opened);
        Assert.False(pilot.Stuck);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_battle_without_a_decision_is_replayed_and_counted_as_an_error()
    {
        var standIn = EngineObject.FindObjectOfType<StandInMatch>()!;
        // Ten seconds beyond the autopilot's limit, so the first battle cannot be decided in time.
        standIn.battleSeconds = Autopilot.BattleTimeout + 10f;
        var pilot = new Autopilot(world.Host.Input, world.Host.Step);

        var done = world.Host.RunUntil(() =>
        {
            pilot.Tick();
            // Once the first result is in, battles become short enough for the next one to be
            // decided.
            if (pilot.Results.Count == 1) standIn.battleSeconds = 2f;
            return pilot.Results.Count == 2 || pilot.Stuck;
        }, timeoutSeconds: 300f);

        Assert.True(done);
        Assert.False(pilot.Results[0].Decided);
        Assert.True(pilot.Results[1].Decided);
        Assert.Equal(1, world.Host.Log.ErrorCount);
        Assert.StartsWith("autoplay: 2 matches, 1 won, 0 lost, 1 errors,", AutoplaySummary.Line(pilot.Results, world.Host.Log.ErrorCount));
    }

    [Fact]
    public void Without_a_fight_button_the_autopilot_gives_up_with_an_error()
    {
        EngineObject.Destroy(EngineObject.FindObjectOfType<StandInMatch>());
        var pilot = new Autopilot(world.Host.Input, world.Host.Step);

        world.Host.RunUntil(() =>
        {
            // Repeated every frame before the tick, so that a newly opened home panel is also cut
            // off from the event.
            if (UIManager.Instance?.currentNavPanel is HomeCanvas home) EventManager.Instance!.Unsubscribe(EventID.CanFight, home);
            pilot.Tick();
            return pilot.Stuck;
        }, timeoutSeconds: 60f);

        // Being stuck is the expected end here; a mere timeout leaves it false and fails.
        Assert.True(pilot.Stuck);
        Assert.Empty(pilot.Results);
        Assert.Contains(world.Host.Log.Errors, e => e.Contains("fight button"));
    }

    [Theory]
    [InlineData(new[] { 3f, 5f, 4f }, 4f)]
    [InlineData(new[] { 3f, 5f, 4f, 10f }, 4.5f)]
    [InlineData(new float[0], 0f)]
    public void The_summary_reports_wins_losses_errors_and_the_median_battle(float[] seconds, float median)
    {
        var matches = seconds.Select((s, i) => new MatchResult(i + 1, true, i % 2 == 0, i + 1, s)).ToList();

        var line = AutoplaySummary.Line(matches, errors: 0);

        // Matches at even indexes are won, so the count rounds up: 3 matches give 2 wins, 4 give 2
        // and none give 0.
        var won = (seconds.Length + 1) / 2;
        Assert.Equal($"autoplay: {seconds.Length} matches, {won} won, {seconds.Length - won} lost, 0 errors, median match {median:0.0} s", line);
    }

    [Fact]
    public void The_level_lines_count_each_level_on_its_own_lowest_first()
    {
        // The level 6 times sort to 4, 10, 28 and 90, so the median is (10 + 28) / 2 = 19. The
        // undecided match counts in the median and in the win rate of 1 in 4. Each end names the
        // side that died: the bot on a win, the player on a loss.
        MatchResult[] matches =
        [
            new(1, true, false, 6, 28f, Cause: "walls", WallsUp: true), new(2, true, true, 2, 3f, Cause: "water"),
            new(3, false, false, 6, 90f), new(4, true, true, 6, 10f, Cause: "shot"), new(5, true, false, 6, 4f, Cause: "melee"),
        ];

        Assert.Equal(
        [
            "level 2: 1 matches, 1 won, 0 lost, 0 undecided, win rate 100 %, median match 3.0 s, ends: bot water 1",
            "level 6: 4 matches, 1 won, 2 lost, 1 undecided, win rate 25 %, median match 19.0 s, " +
                "ends: bot shot 1, player melee 1, player walls 1, undecided 1",
        ], AutoplaySummary.LevelLines(matches));
    }

    [Fact]
    public void The_walls_line_counts_the_matches_the_walls_saw_out_for_each_side_and_the_quick_ones()
    {
        // The undecided fifth match is left out although its walls were up. Of the four decided,
        // two ended with walls up, one won and one lost, and one took 0.6 s, which is the 25 %
        // under 1 s.
        MatchResult[] matches =
        [
            new(1, true, true, 1, 24f, WallsUp: true), new(2, true, false, 1, 26f, WallsUp: true), new(3, true, true, 2, 0.6f),
            new(4, true, true, 3, 5f), new(5, false, false, 3, 90f, WallsUp: true),
        ];

        Assert.Equal("walls: 2 of 4 decided after the walls rose (50 %), 1 won, 1 lost; under 1 s: 1 (25 %)",
            AutoplaySummary.WallsLine(matches));
    }

    [Fact]
    public void Match_lines_tell_the_result_or_the_missing_decision()
    {
        Assert.Equal("match 2: won at level 5 in 12.3 s", new MatchResult(2, true, true, 5, 12.34f).Line());
        Assert.Equal("match 3: lost at level 5 in 7.0 s", new MatchResult(3, true, false, 5, 7f).Line());
        // An undecided match reads "after" instead of "in", and the death is added in brackets
        // only when there is one.
        Assert.Equal("match 4: no decision at level 5 after 90.0 s", new MatchResult(4, false, false, 5, 90f).Line());
        Assert.Equal("match 5: lost at level 9 in 0.4 s (player seat: Hammer of the bot)",
            new MatchResult(5, true, false, 9, 0.4f, "player seat: Hammer of the bot").Line());
    }
}
