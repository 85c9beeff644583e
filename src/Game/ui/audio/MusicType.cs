/*
 * Keys the music table of the audio profile, with one track defined.
 */
namespace Tarvelin.Audio;

public enum MusicType
{
    Home = 0,
}
