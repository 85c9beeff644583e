/*
 * Checks the sounds and the home music of the shared GameAudioProfile by reading their samples.
 * The tests look clips up by type and measure length, peak level or zero crossings, so nothing has
 * to be played.
 */
using Tarvelin;
using Tarvelin.Audio;

namespace Game.Tests.content;

public class GameAudioProfileTests
{
    private static readonly AudioProfileSO profile = GameAudioProfile.Shared;

    /// <summary>
    /// Makes one case per enum value, so a SoundType added without a clip fails.
    /// </summary>
    public static TheoryData<SoundType> Sounds => [.. Enum.GetValues<SoundType>()];

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_is_a_short_audible_clip_of_its_own_name(SoundType type)
    {
        Assert.True(profile.TryGetSound(type, out var sound));
        var clip = sound.audioClip!;
        Assert.Equal(type.ToString(), clip.name);
        Assert.InRange(clip.length, 0.04f, 2f);
        var peak = 0f;
        foreach (var s in clip.Data) peak = MathF.Max(peak, MathF.Abs(s));
        Assert.InRange(peak, 0.05f, 1f);
    }

    [Fact]
    public void Every_sound_is_different()
    {
        var clips = Enum.GetValues<SoundType>().Select(t => { profile.TryGetSound(t, out var a); return a.audioClip!; }).ToList();
        Assert.Equal(22, clips.Count);
        // Compares the 16-bit samples themselves, because the clip names differ even when two
        // sounds are equal. A new SoundType needs both counts raised.
        Assert.Equal(22, clips.Select(c => Convert.ToBase64String(c.ToPcm16())).Distinct().Count());
    }

    [Fact]
    public void The_home_music_is_an_eight_bar_loop()
    {
        Assert.True(profile.TryGetMusic(MusicType.Home, out var music));
        var clip = music.audioClip!;
        Assert.Equal(HomeMusic.Tune().LoopSeconds, clip.length, 0.01f);
        Assert.InRange(clip.length, 10f, 20f);
        // Takes the peak of each whole second and keeps the lowest, so one silent second fails the
        // loop. The cast drops the last partial second, which keeps the slice inside the data.
        var quietest = Enumerable.Range(0, (int)clip.length).Min(second => Peak(clip.Data.Slice(second * clip.frequency, clip.frequency)));
        Assert.True(quietest > 0.1f);
    }

    [Fact]
    public void The_pitch_of_the_coin_rises_and_the_spend_falls()
    {
        Assert.True(ZeroCrossings(Clip(SoundType.CollectCoin), late: true) > ZeroCrossings(Clip(SoundType.CollectCoin), late: false));
        Assert.True(ZeroCrossings(Clip(SoundType.SpendCoin), late: true) < ZeroCrossings(Clip(SoundType.SpendCoin), late: false));
    }

    private static Engine.AudioClip Clip(SoundType type)
    {
        profile.TryGetSound(type, out var a);
        return a.audioClip!;
    }

    /// <summary>
    /// Counts sign changes as a measure of pitch, over the first third of the clip or, when late,
    /// over the second third. Both spans have the same length, so their counts can be compared
    /// directly; the last third is left out.
    /// </summary>
    private static int ZeroCrossings(Engine.AudioClip clip, bool late)
    {
        var half = clip.Data.Length / 3;
        var part = late ? clip.Data.Slice(half, half) : clip.Data[..half];
        var count = 0;
        for (var i = 1; i < part.Length; i++) if (part[i - 1] < 0f != part[i] < 0f) count++;
        return count;
    }

    private static float Peak(ReadOnlySpan<float> data)
    {
        var peak = 0f;
        foreach (var s in data) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }
}
