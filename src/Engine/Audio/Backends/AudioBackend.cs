namespace Engine.Audio;

/// <summary>
/// The back end sound goes to, one per process: silent until the host opens the device with <see cref="UseDevice"/>.
/// Each runtime's <see cref="AudioSystem"/> takes the back end current when it is made.
/// </summary>
public static class AudioBackend
{
    private static IAudioBackend current = new SilentAudioBackend();

    public static IAudioBackend Current
    {
        get => current;
        set => current = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Opens the sound device, once per process; with no device the game runs silent after one warning.</summary>
    public static IAudioBackend UseDevice()
    {
        if (current is not MonoGameAudioBackend) current = new MonoGameAudioBackend();
        return current;
    }
}
