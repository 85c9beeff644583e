namespace Engine.Audio;

/// <summary>
/// Keeps the sum of the peaks of the voices sounding together under full scale, so a device's mix cannot clip.
/// A new sound first pushes out quieter one-shots, quietest first; then it plays only as loud as the room left.
/// Looping voices (music, engines) are never pushed out. Paused voices keep their room.
/// </summary>
public sealed class VoiceBudget(float headroom)
{
    private readonly Dictionary<VoiceHandle, Voice> voices = [];
    private long started;

    public float Headroom { get; } = headroom;

    /// <summary>The summed peaks of the admitted voices.</summary>
    public float Used => voices.Values.Sum(v => v.Level);

    /// <summary>
    /// The volume the voice may play at (0: not at all, and it is not admitted); the voices it pushed out are added to
    /// <paramref name="pushedOut"/> for the caller to stop.
    /// </summary>
    public float Admit(VoiceHandle voice, float peak, float volume, bool loop, List<VoiceHandle> pushedOut)
    {
        var level = peak * volume;
        var used = Used;
        var quieter = voices.Where(v => !v.Value.Loop && v.Value.Level <= level)
            .OrderBy(v => v.Value.Level).ThenBy(v => v.Value.Started).ToList();
        foreach (var (handle, held) in quieter)
        {
            if (used + level <= Headroom) break;
            used -= held.Level;
            voices.Remove(handle);
            pushedOut.Add(handle);
        }
        var allowed = Fit(peak, volume, Headroom - used);
        if (allowed > 0f) voices[voice] = new Voice(peak, peak * allowed, loop, started++);
        return allowed;
    }

    /// <summary>The volume an admitted voice may take now, at most <paramref name="volume"/>.</summary>
    public float Change(VoiceHandle voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var held)) return volume;
        var allowed = Fit(held.Peak, volume, Headroom - (Used - held.Level));
        voices[voice] = held with { Level = held.Peak * allowed };
        return allowed;
    }

    public void SetLoop(VoiceHandle voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var held)) voices[voice] = held with { Loop = loop };
    }

    public void Release(VoiceHandle voice) => voices.Remove(voice);

    private static float Fit(float peak, float volume, float room) =>
        peak * volume <= room ? volume : Math.Max(0f, room) / peak;

    private readonly record struct Voice(float Peak, float Level, bool Loop, long Started);
}
