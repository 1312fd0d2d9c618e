using Raylib_cs;

namespace Backend.Audio;

/// <summary>One playing copy of a decoded clip: an alias shares the samples, so several voices of one clip can overlap.</summary>
internal sealed class SoundVoice : RaylibVoice
{
    private readonly Sound _alias;
    private readonly float _length;
    private float _time;

    public SoundVoice(Sound sound, float length, Action<IRaylibVoice> forget)
        : base(forget)
    {
        _alias = Raylib.LoadSoundAlias(sound);
        _length = length;
    }

    public override float Time => _time;

    public override bool Loop { get; set; }

    public override void Play()
    {
        Raylib.StopSound(_alias);
        Raylib.PlaySound(_alias);
        _time = 0f;
        IsPlaying = true;
    }

    public override void Stop()
    {
        Raylib.StopSound(_alias);
        _time = 0f;
        IsPlaying = false;
    }

    public override void Update(float realDeltaSeconds)
    {
        if (!IsPlaying)
        {
            return;
        }

        _time += realDeltaSeconds * Pitch;
        if (Raylib.IsSoundPlaying(_alias))
        {
            return;
        }

        // Decoded sounds have no loop of their own: a looping voice starts again as soon as it has run out.
        if (Loop)
        {
            Raylib.PlaySound(_alias);
            _time = _length > 0f ? _time % _length : 0f;
            return;
        }

        IsPlaying = false;
        _time = 0f;
    }

    protected override void ApplyVolume(float volume) => Raylib.SetSoundVolume(_alias, volume);

    protected override void ApplyPitch(float pitch) => Raylib.SetSoundPitch(_alias, pitch);

    protected override void Release()
    {
        Raylib.StopSound(_alias);
        Raylib.UnloadSoundAlias(_alias);
    }
}
