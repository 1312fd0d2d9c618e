/*
 * Names the container format that AudioFileInfo recognised from the leading bytes.
 */
namespace Engine.Audio;

public enum AudioFileFormat
{
    Wav,
    OggVorbis,
}
