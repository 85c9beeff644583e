/*
 * Checks how VoiceBudget shares a fixed headroom among voices. Admit and Change return the volume
 * a voice is granted, which may be less than was asked for, and Admit adds the handles it drops to
 * the list passed in. xUnit builds a new instance for each test, so pushedOut starts empty each
 * time.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class VoiceBudgetTests
{
    private static readonly VoiceHandle Music = new(1);
    private static readonly VoiceHandle Hit = new(2);
    private static readonly VoiceHandle Shot = new(3);
    private static readonly VoiceHandle Blast = new(4);

    private readonly List<VoiceHandle> pushedOut = [];

    /// <summary>Music at half volume and a shot at 0.3 under a headroom of 0.9.</summary>
    private VoiceBudget MusicAndAShot()
    {
        var budget = new VoiceBudget(0.9f);
        budget.Admit(Music, 1f, 0.5f, loop: true, pushedOut);
        budget.Admit(Shot, 1f, 0.3f, loop: false, pushedOut);
        return budget;
    }

    [Fact]
    public void A_loud_sound_pushes_out_the_quietest_one_shot_and_never_the_music()
    {
        var budget = new VoiceBudget(0.9f);
        Assert.Equal(0.5f, budget.Admit(Music, 0.5f, 0.5f, loop: true, pushedOut));
        Assert.Equal(0.55f, budget.Admit(Hit, 0.5f, 0.55f, loop: false, pushedOut));
        // If a voice's load is the product of its two factors, Music takes 0.25 and Hit 0.275.
        // Shot's 0.495 would make 1.02, so Hit goes and 0.745 remains.
        Assert.Equal(0.55f, budget.Admit(Shot, 0.9f, 0.55f, loop: false, pushedOut));
        Assert.Equal([Hit], pushedOut);
        Assert.True(budget.Used <= budget.Headroom + 1e-6f);
    }

    [Fact]
    public void A_sound_louder_than_the_room_left_plays_only_as_loud_as_fits()
    {
        var budget = MusicAndAShot();
        // Music and Shot take 0.8 of 0.9, leaving 0.1.
        var volume = budget.Admit(Blast, 1f, 0.25f, loop: false, pushedOut);
        Assert.Empty(pushedOut);
        Assert.Equal(0.1f, volume, 4);
        Assert.Equal(0.9f, budget.Used, 4);
    }

    [Fact]
    public void Raising_a_voice_and_releasing_one_keep_the_sum_under_full_scale()
    {
        var budget = MusicAndAShot();
        // Shot still holds 0.3, so Music gets 0.9 - 0.3.
        Assert.Equal(0.6f, budget.Change(Music, 1f), 4);
        budget.Release(Shot);
        Assert.Equal(0.9f, budget.Change(Music, 1f), 4);
        Assert.Equal(0f, budget.Admit(Blast, 1f, 0.5f, loop: false, pushedOut));
        Assert.Empty(pushedOut);
    }
}
