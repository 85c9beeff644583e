/*
 * Maps music and sound types to their audio attributes in two separate tables; both public lookups
 * go through one generic helper, so a missing entry is reported the same way for either.
 */
using Engine.Storage;

namespace Tarvelin.Audio;

/// <summary>The music tracks and sound effects by type; a type without an entry is silent.</summary>
public class AudioProfileSO
{
    public SerializableDictionary<MusicType, AudioAttributes> musicTracks = [];

    public SerializableDictionary<SoundType, AudioAttributes> soundTracks = [];

    public bool TryGetSound(SoundType type, out AudioAttributes attributes) => Find(soundTracks, type, out attributes);

    public bool TryGetMusic(MusicType type, out AudioAttributes attributes) => Find(musicTracks, type, out attributes);

    private static bool Find<TKey>(SerializableDictionary<TKey, AudioAttributes> tracks, TKey type, out AudioAttributes attributes)
        where TKey : notnull
    {
        if (tracks.TryGetValue(type, out var found))
        {
            attributes = found;
            return true;
        }
        // A miss still hands out a fresh default object, so the out value is not null even when
        // the result is false.
        attributes = new AudioAttributes();
        return false;
    }
}
