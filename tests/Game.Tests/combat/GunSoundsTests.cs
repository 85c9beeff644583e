/*
 * Renders the patches in GunSounds.All and checks length and loudness, then compares the lengths
 * of three guns.
 */
using Tarvelin;

namespace Game.Tests.combat;

public class GunSoundsTests
{
    [Fact]
    public void Every_gun_sound_is_short_audible_and_unclipped()
    {
        // Equal counts before and after Distinct mean that no two patches share a name.
        Assert.Equal(GunSounds.All.Count, GunSounds.All.Select(p => p.Name).Distinct().Count());
        foreach (var patch in GunSounds.All)
        {
            var clip = GunSounds.Render(patch);
            Assert.InRange(clip.length, 0.05f, 0.8f);
            var samples = clip.Data.ToArray();
            // The peak is the largest absolute sample: the lower bound rules out silence, the
            // upper one values beyond full scale.
            var peak = samples.Max(MathF.Abs);
            Assert.InRange(peak, 0.05f, 1f);
            Assert.All(samples, s => Assert.False(float.IsNaN(s)));
        }
    }

    [Fact]
    public void The_bullets_crack_shorter_than_the_cannons_boom()
    {
        Assert.True(GunSounds.Seconds(GunSounds.MachineGun) < GunSounds.Seconds(GunSounds.Pistol));
        Assert.True(GunSounds.Seconds(GunSounds.Pistol) < GunSounds.Seconds(GunSounds.Cannon));
    }
}
