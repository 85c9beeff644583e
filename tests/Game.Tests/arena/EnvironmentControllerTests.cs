/*
 * Drives the environment controller through its battle, draw and end-of-game states on a seeded
 * headless host. Build assembles a controller with a backdrop, water, boundary, confetti and four
 * weather controllers, and the tests read what is shown straight from those parts. SetBattle rolls
 * the weather at random and SetDraw puts it away again, so the tests repeat the pair to cover many
 * rolls. The last tests cover the confetti and the water splashes, which do not depend on the
 * weather.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.arena;

public class EnvironmentControllerTests
{
    /// <summary>
    /// One template serves the weather effects and the splashes. It neither loops nor plays on
    /// awake, so a system made from it that is playing was started by a controller.
    /// </summary>
    private static readonly Template effect = Template.Of("effect", go => go.AddComponent<ParticleSystem>(p =>
    {
        p.main.loop = false;
        p.main.playOnAwake = false;
    }));

    /// <summary>
    /// Everything hangs under one root, so the parts share its active state. Confetti is a ready
    /// particle system, while the weathers and the water get only the template, and their effect
    /// fields can stay null until first used.
    /// </summary>
    private static EnvironmentController Build()
    {
        var root = new GameObject("environment");
        var confetti = new GameObject("confetti", root.transform).AddComponent<ParticleSystem>(p =>
        {
            p.main.loop = false;
            p.main.playOnAwake = false;
        });
        var controller = root.AddComponent<EnvironmentController>(e =>
        {
            e.drawBackground = new GameObject("backdrop", root.transform);
            e.waterEffect = new GameObject("water", root.transform).AddComponent<WaterEffect>(w => w.splashEffect = effect);
            e.boundary = new GameObject("boundary", root.transform);
            e.confettiEffect = confetti;
            e.windController = new GameObject("wind", root.transform).AddComponent<WindController>(w => w.windEffect = effect);
            e.rainController = new GameObject("rain", root.transform).AddComponent<RainController>(r => r.rainEffect = effect);
            e.lightningController = new GameObject("lightning", root.transform).AddComponent<LightningController>(l =>
            {
                l.lightningEffect = effect;
                // The delay of 1 to 2 s means that lightning has nothing to show right after
                // SetBattle, which is why the tests look at showRoutine to learn whether it was
                // rolled.
                l.delayShowTime = new Vector2(1f, 2f);
            });
            e.tornadoController = new GameObject("tornado", root.transform).AddComponent<TornadoController>(t => t.tornadoEffect = effect);
        });
        return controller;
    }

    /// <summary>
    /// An effect that was never created counts as hidden, and so does one whose parent is inactive.
    /// </summary>
    private static bool Shown(GameObject? effect) => effect != null && effect.activeInHierarchy;

    [Fact]
    public void Drawing_shows_the_backdrop_and_hides_water_boundary_and_every_weather()
    {
        using var host = new HeadlessHost(seed: 8);
        var environment = Build();
        host.Step();
        // Which weathers appear is random, so one round could pass by luck with nothing to hide.
        // Twelve rounds give SetDraw various combinations to clear, and the fixed seed keeps them
        // the same on each run.
        for (var battle = 0; battle < 12; battle++)
        {
            environment.SetBattle();
            Assert.False(environment.drawBackground!.activeSelf);
            Assert.True(environment.Water!.gameObject.activeSelf && environment.boundary!.activeSelf);
            environment.SetDraw();
            Assert.True(environment.drawBackground.activeSelf);
            Assert.False(environment.Water.gameObject.activeSelf || environment.boundary!.activeSelf);
            Assert.False(Shown(environment.windController!.effect) || Shown(environment.rainController!.effect));
            // A draw must also drop the pending lightning routine, or a bolt could strike after
            // the battle scenery is gone.
            Assert.Null(environment.lightningController!.showRoutine);
            Assert.False(environment.tornadoController!.effect != null && environment.tornadoController.effect.gameObject.activeSelf);
        }
    }

    [Fact]
    public void Battles_roll_each_weather_at_its_own_odds()
    {
        using var host = new HeadlessHost(seed: 21);
        var environment = Build();
        host.Step();
        // The accepted ranges surround 1/3, 1/4, 1/4 and 1/6. Over 2400 battles the standard
        // deviation of such a share is at most about 0.01, so each range leaves roughly four
        // deviations on either side. Fewer battles would need wider ranges.
        const int battles = 2400;
        int wind = 0, rain = 0, lightning = 0, tornado = 0, several = 0;
        for (var i = 0; i < battles; i++)
        {
            // No time passes between SetBattle and SetDraw, so the counts reflect the roll alone
            // and not how far an effect has played.
            environment.SetBattle();
            var shown = 0;
            if (Shown(environment.windController!.effect)) { wind++; shown++; }
            if (Shown(environment.rainController!.effect)) { rain++; shown++; }
            if (environment.lightningController!.showRoutine != null) { lightning++; shown++; }
            if (environment.tornadoController!.effect != null && environment.tornadoController.effect.gameObject.activeSelf) { tornado++; shown++; }
            if (shown > 1) several++;
            // Clearing the weather before the next roll keeps an effect of this battle from being
            // counted again in the next one.
            environment.SetDraw();
        }
        Assert.InRange(wind / (float)battles, 0.29f, 0.38f);
        Assert.InRange(rain / (float)battles, 0.21f, 0.29f);
        Assert.InRange(lightning / (float)battles, 0.21f, 0.29f);
        Assert.InRange(tornado / (float)battles, 0.13f, 0.2f);
        // Some battles must show more than one weather, which rules out a single roll that picks
        // just one.
        Assert.True(several > 0);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Only_a_win_rains_confetti(bool isWin, bool confetti)
    {
        using var host = new HeadlessHost();
        var environment = Build();
        host.Step();
        environment.OnEndGame(isWin);
        // The system does not play on awake, so after a loss it must still be silent and after a
        // win only OnEndGame can have started it.
        Assert.Equal(confetti, environment.confettiEffect!.isPlaying);
    }

    [Fact]
    public void A_splash_rises_where_the_seat_entered_the_water()
    {
        using var host = new HeadlessHost();
        var environment = Build();
        // Water and seat differ in x, y and z so that the expected position shows the source of
        // each coordinate: x = 6 and z = 0.5 come from the seat, and y = -2.99 is the water's
        // height plus 0.01.
        environment.Water!.transform.position = new Vector3(0f, -3f, 10f);
        host.Step();
        var seat = new GameObject("seat").transform;
        seat.position = new Vector3(6f, -2.5f, 0.5f);
        environment.Water.ShowBotSplash(seat);
        var splash = environment.Water.botSplashPS!;
        Assert.Equal(new Vector3(6f, -3f + 0.01f, 0.5f), splash.transform.position);
        Assert.True(splash.isPlaying);
        // The two carts have separate splash systems, each made on first use, so a bot splash must
        // leave the player's field null and a later player splash must not reuse the bot's.
        Assert.Null(environment.Water.playerSplashPS);
        environment.Water.ShowWaterSplash(CartType.Player, seat);
        Assert.NotNull(environment.Water.playerSplashPS);
        Assert.NotSame(splash, environment.Water.playerSplashPS);
    }
}
