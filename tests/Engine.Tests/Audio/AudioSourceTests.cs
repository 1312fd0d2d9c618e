/*
 * Plays AudioSource against the silent backend, which keeps time without a sound device. Player
 * creates the host first, then a source with a clip whose length is simply stated, as no audio
 * file is read. The tests advance time through the host and then look at IsPlaying, Time or the
 * backend's voice count.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    private static AudioClip Clip(float seconds) =>
        new("test", new AudioFileInfo("test.wav", AudioFileFormat.Wav, 22050, 1, seconds));

    private static (HeadlessHost Host, AudioSource Source) Player(float clipSeconds)
    {
        var host = HeadlessHost.Create();
        var source = new GameObject("player").AddComponent<AudioSource>();
        source.Clip = Clip(clipSeconds);
        return (host, source);
    }

    /// <summary>
    /// The clip lasts 2 s and its position moves by pitch times elapsed time: 1.25 s at pitch 2
    /// reaches 2.5 and has ended, 3.75 s at pitch 0.5 reaches 1.875 and still plays.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1.75f, true)]
    [InlineData(1f, false, 2.25f, false)]
    [InlineData(1f, true, 4.25f, true)]
    [InlineData(2f, false, 1.25f, false)]
    [InlineData(0.5f, false, 3.75f, true)]
    public void TheSilentDeviceKeepsTheClipsTime(float pitch, bool loop, float seconds, bool playing)
    {
        var (host, source) = Player(2f);
        source.Pitch = pitch;
        source.Loop = loop;
        source.Play();

        host.Run((int)(seconds / 0.25f), 0.25f);

        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void ALoopingClipWrapsRoundAndPlaysOnWithTheGamePaused()
    {
        var (host, source) = Player(1f);
        source.Loop = true;
        source.Play();
        Time.TimeScale = 0f;

        // Five frames of 0.25 s make 1.25 s on a clip of 1 s, so the position wraps to 0.25
        // although TimeScale is 0.
        host.Run(5, 0.25f);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 4);
    }

    [Fact]
    public void VolumeChangesLeaveTheSoundPlayingAndStopOrDeactivationEndIt()
    {
        var (host, source) = Player(5f);
        source.Play();
        host.Step(0.25f);

        source.Volume = 0f;
        host.Step(0.25f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 4);

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        source.GameObject.SetActive(true);
        // Started anew, since deactivation ended the sound and Stop needs one to end.
        source.Play();
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void WithoutAClipOrWhileInactiveNothingPlays()
    {
        var (_, source) = Player(1f);
        source.Clip = null;
        source.Play();
        Assert.False(source.IsPlaying);

        source.Clip = Clip(1f);
        source.GameObject.SetActive(false);
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ADestroyedSourceGivesItsVoiceBack()
    {
        var (host, source) = Player(1f);
        source.Play();
        var backend = Assert.IsType<SilentAudioBackend>(AudioSystem.Backend);
        Assert.Equal(1, backend.VoiceCount);

        EngineObject.Destroy(source.GameObject);
        // Destroy takes effect at the end of a frame, so the voice count is checked only after a
        // step.
        host.Step(0.1f);

        Assert.Equal(0, backend.VoiceCount);
    }
}
