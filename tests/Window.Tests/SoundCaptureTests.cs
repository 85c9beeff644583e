using System.Globalization;
using Tarvelin;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>
/// What reaches the sound device, heard through OpenAL Soft's wave back end: the home music until the fight, a shot
/// when the fire key is pressed, the result jingle after the match, and nothing at all once the settings switch
/// music and sound off. Times in the scripts are game seconds; the capture's own clock drifts from them on a busy
/// machine, so the moments are found in the capture itself: the end of the music is the fight.
/// </summary>
public class SoundCaptureTests(ITestOutputHelper output)
{
    private const int ScreenHeight = 960;

    private static Action<Data> AtLevel8 => d =>
    {
        d.LevelIndex = 8;
        d.PlayerName = "Tarva";
    };

    /// <summary>The level-8 cart joined from part to part, where the home view shows them.</summary>
    private static string StrokeFrom(float start) => PartStroke.For(AtLevel8, seed: 1, startSeconds: start);

    private const float MatchFight = 14f;
    private const float MatchShot = 16f;

    /// <summary>The shot's own bang over the music's loudness: the carts stand far enough apart that no hit sound joins it yet.</summary>
    private const float ShotOverMusic = 2.5f;

    /// <summary>The home screen and its music come after the loading scene's bar.</summary>
    private const float HomeShown = 7f;

    /// <summary>A silence this long ends the music: shorter drop-outs happen when the machine is very busy.</summary>
    private const float GapAfterMusic = 1f;

    private static string Match => StrokeFrom(9f) + """
        14.0 tap 362 145
        16.0 key Space
        18.0 key Space
        19.0 hold D
        """;

    private const float SwitchesMusicTap = 9.8f;
    private const float SwitchesSoundTap = 11f;

    private static string Switches => """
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
        var run = HeardRun.Play("heard-match", 56f, Match, AtLevel8);
        var sound = run.Capture;
        Assert.True(run.Happened("Level_Start") && (run.Happened("Level_Completed") || run.Happened("Level_Failed")), "a whole match was played");
        var musicStart = sound.FirstSound(0f) ?? throw new Xunit.Sdk.XunitException("nothing was heard at all");
        var musicEnd = sound.SilenceFrom(musicStart, GapAfterMusic);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"music from {musicStart:0.0} s to {musicEnd:0.0} s of {sound.Seconds:0.0} s"));

        Assert.True(musicEnd - musicStart > 4f, "the music plays all through the home screen");
        var music = (Rms: sound.Rms(musicEnd - 1.8f, musicEnd - 0.3f), Peak: sound.Peak(musicEnd - 1.8f, musicEnd - 0.3f));
        Assert.InRange(music.Rms, 0.03f, 0.2f);
        var shot = sound.Peak(musicEnd + GapAfterMusic, musicEnd + MatchShot - MatchFight + 2f);
        var shotAt = sound.FirstSound(musicEnd + GapAfterMusic) ?? sound.Seconds;
        Assert.True(shot > ShotOverMusic * music.Rms, $"the shot ({shot:0.000}) stands out over the music (its loudness {music.Rms:0.000})");
        var result = LongestSound(sound, shotAt + 10f);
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
        var musicStart = sound.FirstSound(0f) ?? throw new Xunit.Sdk.XunitException("nothing was heard at all");
        var musicEnd = sound.SilenceFrom(musicStart, GapAfterMusic);
        var last = sound.LastSound();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"music from {musicStart:0.0} s to {musicEnd:0.0} s, last sound at {last:0.0} s of {sound.Seconds:0.0} s"));

        Assert.InRange(musicEnd - musicStart, SwitchesMusicTap - HomeShown - 1.5f, SwitchesMusicTap - HomeShown + 1.5f);
        Assert.True(last - musicEnd < SwitchesSoundTap - SwitchesMusicTap + 0.5f, "after the sound switch's own click nothing is heard");
        Assert.True(sound.Seconds - last > 10f, "the fight and its shots were silent");
    }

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
