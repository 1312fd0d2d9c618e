/*
 * Adds the per-frame step through which the back-end drives its voices.
 */
using Engine.Audio;

namespace Backend.Audio;

internal interface IRaylibVoice : IAudioVoice
{
    void Update(float realDeltaSeconds);
}
