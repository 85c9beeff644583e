/*
 * Lets the autopilot play three matches from a save with a finished quest while the clock jumps
 * past the end of the league season. The quest, coin and league data are then read from the
 * running services to see that the autopilot handled both on its way.
 */
using Engine;
using Tarvelin;
using Tarvelin.League;
using Tarvelin.Quest;

namespace Game.Tests.autoplay;

public class AutopilotLeagueTests : FreshWorldTests
{
    private static readonly DateTime Start = new(2026, 9, 7, 18, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_autopilot_claims_a_finished_quest_closes_the_season_end_and_plays_on()
    {
        Clock.Set(Start);
        var pilot = FinishedQuestBoot.Start(world);
        var movedOn = false;
        var popupSeconds = 0f;

        var done = world.Host.RunUntil(() =>
        {
            // The single result stays in the list for many frames, so the flag keeps the clock
            // from jumping 80 hours on each of them.
            if (!movedOn && pilot.Results.Count == 1)
            {
                Clock.Advance(TimeSpan.FromHours(80));
                movedOn = true;
            }
            // Unscaled time keeps counting even while the time scale is zero.
            if (UIManager.Instance?.CurrentPopup is LeagueEndCanvas) popupSeconds += Time.unscaledDeltaTime;
            pilot.Tick();
            return pilot.Results.Count == 3 || pilot.Stuck;
        }, timeoutSeconds: 200f);

        Assert.True(done);
        Assert.False(pilot.Stuck);
        var quests = Global.Instance!.GetService<QuestManager>(Global.ServiceType.Quest)!;
        var league = Global.Instance.GetService<LeagueManager>(Global.ServiceType.League)!;
        Assert.NotEqual((int)QuestType.DefeatABoss, quests.Data.Quests[0].ProfileId);
        Assert.True(DataManager.Instance!.Data.ItemsData.Coin >= 400 + 50);
        Assert.False(league.Data.IsTimeout());
        Assert.True(league.Data.EndTime > Clock.Now.Ticks + TimeSpan.FromHours(60).Ticks);
        Assert.InRange(popupSeconds, 0.4f, 2f);
        Assert.Equal(0, world.Host.Log.ErrorCount);
        Assert.Equal(1f, Time.timeScale);
    }
}
