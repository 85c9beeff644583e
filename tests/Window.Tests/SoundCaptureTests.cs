using System.Globalization;
using Tarvelin;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>
/// What reaches the sound device, heard through OpenAL Soft's wave back end: the home music until the fight, a shot
/// when the fire key is pressed, the result jingle after the match, and nothing at all once the settings switch
/// music and sound off. Times in the scripts are game seconds; the capture is placed against them by the fight's
/// analytics event, which the fight tap raises.
/// </summary>
public class SoundCaptureTests(ITestOutputHelper output)
{
    private const int ScreenHeight = 960;
    private const float Silence = 0.002f;

    private static Action<Data> AtLevel8 => d =>
    {
        d.LevelIndex = 8;
        d.PlayerName = "Tarva";
    };

    /// <summary>The level-8 cart joined from its left wheel over the seat and the pistol to its right wheel.</summary>
    private static string StrokeFrom(float start) =>
        StrokeScript.Through(start, 15f, ScreenHeight, (156, 630), (198, 520), (306, 516), (384, 630));

    private const float MatchFight = 14f;

    private static readonly string Match = StrokeFrom(9f) + """
        14.0 tap 335 190
        16.0 key Space
        18.0 key Space
        19.0 hold D
        """;

    private const float SwitchesMusicTap = 9.8f;
    private const float SwitchesSoundTap = 10.6f;
    private const float SwitchesFight = 18f;

    private static readonly string Switches = """
        9.0 tap 492 902
        9.8 tap 405 642
        10.6 tap 405 562
        11.4 tap 475 765
        """ + "\n" + StrokeFrom(12.5f) + """
        18.0 tap 335 190
        20.0 key Space
        22.0 key Space
        23.0 hold D
        """;

    [Fact]
    public void The_home_music_stops_at_the_fight_and_the_shot_and_the_result_are_heard_without_clipping()
    {
        var run = HeardRun.Play("heard-match", 48f, Match, AtLevel8);
        var sound = run.Capture;
        var fight = run.Moment("Level_Start");
        var end = run.Happened("Level_Completed") ? run.Moment("Level_Completed") : run.Moment("Level_Failed");
        float At(float gameSeconds) => fight + gameSeconds - MatchFight;
        output.WriteLine($"fight {fight:0.00} s, end {end:0.00} s into the capture");

        var music = (Rms: sound.Rms(fight - 1.8f, fight - 0.3f), Peak: sound.Peak(fight - 1.8f, fight - 0.3f));
        Assert.InRange(music.Rms, 0.03f, 0.2f);
        Assert.Equal(0f, sound.SilentShare(fight - 1.8f, fight - 0.3f));
        Assert.True(sound.Peak(fight + 0.3f, At(15.3f)) < Silence, "the music stopped when the battle started");
        var shot = sound.Peak(At(15.4f), At(16.8f));
        Assert.True(shot > 1.5f * music.Peak, $"the shot ({shot:0.000}) stands out over the music's peak ({music.Peak:0.000})");
        var battle = sound.Rms(fight, end);
        var result = LoudestHalfSecond(sound, end + 0.5f, end + 9f);
        Assert.True(result.Rms > 0.05f, $"the result jingle is heard after the match ({result.Rms:0.000} at {result.At:0.0} s)");
        var loudest = sound.Peak(0f, sound.Seconds);
        Assert.True(loudest < 0.98f, $"nothing clips (loudest sample {loudest:0.000})");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"home music: RMS {music.Rms:0.000}, peak {music.Peak:0.000}; battle with guns: RMS {battle:0.000}; first shot peak {shot:0.000}; "
            + $"result jingle RMS {result.Rms:0.000} at {result.At - end:0.0} s after the end; loudest sample {loudest:0.000}; capture {sound.Seconds:0.0} s"));
    }

    [Fact]
    public void The_settings_switches_silence_the_music_at_once_and_every_sound_after()
    {
        var run = HeardRun.Play("heard-switches", 26f, Switches, AtLevel8);
        var sound = run.Capture;
        var fight = run.Moment("Level_Start");
        float At(float gameSeconds) => fight + gameSeconds - SwitchesFight;

        Assert.True(sound.Rms(At(SwitchesMusicTap) - 2f, At(9f) - 0.1f) > 0.03f, "the music plays until the switch");
        Assert.True(sound.SilentShare(At(SwitchesMusicTap) + 0.3f, At(SwitchesSoundTap) - 0.1f) > 0.9f, "the music stops at the switch");
        Assert.True(sound.Peak(At(SwitchesSoundTap) + 0.3f, sound.Seconds) < Silence, "no sound after the sound switch: no click, no shot, no music");
    }

    private static (float Rms, float At) LoudestHalfSecond(WaveCapture sound, float from, float to)
    {
        var best = (Rms: 0f, At: from);
        for (var t = from; t + 0.5f <= Math.Min(to, sound.Seconds); t += 0.1f)
        {
            var rms = sound.Rms(t, t + 0.5f);
            if (rms > best.Rms) best = (rms, t);
        }
        return best;
    }
}
