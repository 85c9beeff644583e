namespace Engine.Audio;

/// <summary>
/// The runtime's link to its audio back end: moves voices on by real time at the start of every frame
/// and silences every audio source of the runtime when the runtime ends.
/// </summary>
public sealed class AudioSystem(Runtime runtime, IAudioBackend backend) : IFrameStartSystem, IDisposable
{
    private readonly HashSet<AudioSource> sources = [];

    public IAudioBackend Backend { get; } = backend;

    /// <summary>The runtime's audio system, made on the current back end on first use.</summary>
    public static AudioSystem Of(Runtime runtime) => runtime.System(rt => new AudioSystem(rt, AudioBackend.Current));

    /// <summary>Puts an audio system on <paramref name="backend"/> into the runtime, which owns and disposes it.</summary>
    public static AudioSystem Use(Runtime runtime, IAudioBackend backend)
    {
        var made = new AudioSystem(runtime, backend);
        runtime.AddSystem(made);
        return made;
    }

    public void OnFrameStart() => Backend.Update(runtime.TimeState.unscaledDeltaTime);

    internal void Register(AudioSource source) => sources.Add(source);

    internal void Unregister(AudioSource source) => sources.Remove(source);

    public void Dispose()
    {
        foreach (var source in sources.ToArray()) source.Stop();
        sources.Clear();
    }
}
