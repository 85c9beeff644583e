using System.Globalization;
using Tarvelin;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>
/// What reaches the sound device, heard through OpenAL Soft's wave back end: the home music until the fight, a shot
/// when the fire key is pressed, the result jingle after the match, and nothing at all once the settings switch
/// music and sound off. Times in the scripts are game seconds; the capture's own clock drifts from them on a busy
/// machine, so the moments are found in the data: the log's and the analytics' wall-clock times place the fight, the
/// switches and the result in the capture.
/// </summary>
public class SoundCaptureTests(ITestOutputHelper output)
{
    private const int ScreenHeight = 960;

    private static Action<Data> AtLevel8 => d =>
    {
        d.LevelIndex = 8;
        d.PlayerName = "Tarva";
    };

    /// <summary>The level-8 cart joined from its left wheel over the seat and the pistol to its right wheel.</summary>
    private static string StrokeFrom(float start) =>
        PartStroke.For(AtLevel8, seed: 1, startSeconds: start);

    private const float MatchFight = 14f;
    private const float MatchShot = 16f;

    /// <summary>The home screen and its music come after the loading scene's bar.</summary>
    private const float HomeShown = 7f;

    /// <summary>A silence this long ends the music: shorter drop-outs happen when the machine is very busy.</summary>
    private const float GapAfterMusic = 1f;

    /// <summary>The share of a stretch of music a very busy machine may drop out.</summary>
    private const float MostDropOuts = 0.25f;

    /// <summary>Fight, then drive back a second so the bot's opening charge lands after the music has gone.</summary>
    private static readonly string Match = StrokeFrom(9f) + """
        14.0 tap 362 145
        14.1 down 1 270 290
        14.2 move 1 170 290
        15.1 up 1
        16.0 key Space
        18.0 key Space
        19.0 hold D
        """;

    private static readonly string Switches = """
        9.0 tap 492 902
        9.8 tap 405 642
        11.0 tap 405 562
        11.8 tap 475 765
        """ + "\n" + StrokeFrom(12.5f) + """
        18.0 tap 362 145
        20.0 key Space
        22.0 key Space
        23.0 hold D
        """;

    [Fact]
    public void The_home_music_stops_at_the_fight_and_the_shot_and_the_result_are_heard_without_clipping()
    {
        var run = HeardRun.Play("heard-match", 48f, Match, AtLevel8);
        var sound = run.Capture;
        Assert.True(run.Happened("Level_Start") && (run.Happened("Level_Completed") || run.Happened("Level_Failed")), "a whole match was played");
        var fight = run.SecondsIntoCapture("Level_Start");
        var resultAt = run.SecondsIntoCapture(run.Happened("Level_Completed") ? "Level_Completed" : "Level_Failed");
        var musicStart = sound.FirstSound(0f) ?? throw new Xunit.Sdk.XunitException("nothing was heard at all");
        var musicEnd = sound.SilenceFrom(fight - 0.5f, GapAfterMusic);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"music from {musicStart:0.0} s to {musicEnd:0.0} s, fight at {fight:0.0} s, result at {resultAt:0.0} s of {sound.Seconds:0.0} s"));

        Assert.True(fight - musicStart > 4f, "the music plays all through the home screen");
        Assert.True(sound.SilentShare(musicStart, fight - 0.3f) < MostDropOuts, "the music is heard all through the home screen");
        Assert.InRange(musicEnd - fight, -0.5f, 1f);
        var music = (Rms: sound.Rms(musicEnd - 1.8f, musicEnd - 0.3f), Peak: sound.Peak(musicEnd - 1.8f, musicEnd - 0.3f));
        Assert.InRange(music.Rms, 0.03f, 0.2f);
        var shot = sound.Peak(musicEnd + GapAfterMusic, fight + (MatchShot - MatchFight + 2f) * Slowness(fight - musicStart, MatchFight - HomeShown));
        Assert.True(shot > 2.5f * music.Rms, $"the shot ({shot:0.000}) stands out over the music (its loudness {music.Rms:0.000})");
        var result = LongestSound(sound, resultAt);
        Assert.True(result.Length >= 0.8f && result.Rms > 0.05f, $"the result jingle is heard after the match ({result.Length:0.0} s at {result.At:0.0} s, RMS {result.Rms:0.000})");
        var loudest = sound.Peak(0f, sound.Seconds);
        Assert.True(loudest < 0.98f, $"nothing clips (loudest sample {loudest:0.000})");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"home music: RMS {music.Rms:0.000}, peak {music.Peak:0.000}; battle with guns: RMS {sound.Rms(musicEnd, result.At):0.000}, "
            + $"loudest effect peak {sound.Peak(musicEnd, sound.Seconds):0.000}; first shot peak {shot:0.000}; result jingle RMS {result.Rms:0.000}; "
            + $"loudest sample {loudest:0.000}"));
    }

    [Fact]
    public void The_settings_switches_silence_the_music_at_once_and_every_sound_after()
    {
        var run = HeardRun.Play("heard-switches", 26f, Switches, AtLevel8);
        var sound = run.Capture;
        Assert.True(run.Happened("Level_Start"), "the battle was fought");
        var musicSwitch = run.SecondsIntoCapture("Button_Click", "PanelSetting_Music");
        var soundSwitch = run.SecondsIntoCapture("Button_Click", "PanelSetting_Sound");
        var fight = run.SecondsIntoCapture("Level_Start");
        var musicStart = sound.FirstSound(0f) ?? throw new Xunit.Sdk.XunitException("nothing was heard at all");
        var musicEnd = sound.SilenceFrom(musicSwitch - 0.5f, GapAfterMusic);
        var last = sound.LastSound();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"music from {musicStart:0.0} s to {musicEnd:0.0} s, switches at {musicSwitch:0.0} s and {soundSwitch:0.0} s, fight at {fight:0.0} s, last sound at {last:0.0} s of {sound.Seconds:0.0} s"));

        Assert.True(musicSwitch - musicStart > 1f && sound.SilentShare(musicStart, musicSwitch - 0.3f) < MostDropOuts, "the music plays until its switch");
        Assert.InRange(musicEnd - musicSwitch, -0.5f, 1f);
        Assert.True(last - soundSwitch < 0.5f, "after the sound switch's own click nothing is heard");
        Assert.True(last < fight && sound.Seconds - fight > 5f, "the fight and its shots were silent");
    }

    /// <summary>How much slower than game time the capture's wall clock ran over a stretch, at least 1.</summary>
    private static float Slowness(float heardSeconds, float gameSeconds) => Math.Max(1f, heardSeconds / gameSeconds);

    /// <summary>The longest stretch after a time in which no 0.1 s window is silent, with its RMS.</summary>
    private static (float At, float Length, float Rms) LongestSound(WaveCapture sound, float after)
    {
        var best = (At: after, Length: 0f, Rms: 0f);
        for (var t = after; sound.FirstSound(t) is { } start; )
        {
            var end = sound.SilenceFrom(start, 0.1f);
            if (end - start > best.Length) best = (start, end - start, sound.Rms(start, end));
            t = end + 0.05f;
        }
        return best;
    }

}
