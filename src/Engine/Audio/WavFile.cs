/*
 * Writes a 44-byte header followed by the samples, in the fixed field order the format demands.
 * The path overload opens the file and hands it to the stream overload.
 */
namespace Engine.Audio;

/// <summary>Writes clips as 16-bit PCM WAV files, so generated sounds can be listened to and measured outside the game.</summary>
public static class WavFile
{
    public static void Write(AudioClip clip, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var pcm = clip.ToPcm16();
        var blockAlign = clip.channels * 2;
        // Disposing the writer flushes it but leaves the stream open for the caller.
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data
        // chunk's header, then the samples.
        writer.Write(36 + pcm.Length);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)clip.channels);
        writer.Write(clip.frequency);
        // Bytes per second: 44100 Hz mono gives 88200.
        writer.Write(clip.frequency * blockAlign);
        writer.Write((short)blockAlign);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(pcm.Length);
        writer.Write(pcm);
    }

    public static void Write(AudioClip clip, string path)
    {
        // Replaces a file already at that path.
        using var file = File.Create(path);
        Write(clip, file);
    }
}
