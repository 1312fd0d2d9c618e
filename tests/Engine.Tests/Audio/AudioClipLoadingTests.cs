/*
 * Covers reading clip headers and loading clips through Resources. The header tests pass bytes
 * straight to AudioFileInfo.Parse; the loading tests write files under a temporary root and load
 * them by a path without extension. The constructor points Resources at that root and collects log
 * entries, from which the tests read why a load failed. Dispose ends the subscription and removes
 * the folder.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioClipLoadingTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "audio-tests-" + Guid.NewGuid().ToString("N"));
    private readonly List<LogEntry> _logs = new();

    public AudioClipLoadingTests()
    {
        HeadlessHost.Create();
        Resources.Root = _root;
        Debug.LogReceived += _logs.Add;
    }

    public void Dispose()
    {
        Debug.LogReceived -= _logs.Add;
        // The header tests write no files, so the folder may not exist, and Directory.Delete
        // throws on a missing one.
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    /// <summary>
    /// For example, 0.25 s at 44100 Hz in stereo is 11025 frames of 4 bytes; those 44100 bytes at
    /// 176400 bytes a second give back 0.25 s.
    /// </summary>
    [Theory]
    [InlineData(1.5, 22050, 1)]
    [InlineData(0.25, 44100, 2)]
    [InlineData(3.0, 8000, 1)]
    public void WavLengthComesFromItsHeader(double seconds, int rate, int channels)
    {
        var info = AudioFileInfo.Parse("x.wav", AudioFiles.Wav(seconds, rate, channels), out _);

        Assert.NotNull(info);
        Assert.Equal(AudioFileFormat.Wav, info.Format);
        Assert.Equal(rate, info.SampleRate);
        Assert.Equal(channels, info.Channels);
        Assert.Equal(seconds, info.Length, 3);
    }

    [Fact]
    public void OggVorbisLengthIsTheLastGranuleOverTheRate()
    {
        var info = AudioFileInfo.Parse("x.ogg", AudioFiles.OggVorbis(88200, 44100, 2), out _);

        Assert.NotNull(info);
        Assert.Equal(AudioFileFormat.OggVorbis, info.Format);
        Assert.Equal(2, info.Channels);
        Assert.Equal(2f, info.Length, 4);
    }

    /// <summary>
    /// The first 36 bytes of a WAV made here end just before its data chunk, and a sample rate of 0
    /// leaves no length to work out.
    /// </summary>
    public static TheoryData<byte[], string> BrokenFiles() => new()
    {
        { "not audio at all"u8.ToArray(), "not a WAV" },
        { AudioFiles.Wav(1, format: 85), "not PCM" },
        { AudioFiles.Wav(1)[..36], "without a data chunk" },
        { AudioFiles.OggVorbis(100, 0, 1), "broken" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenClipLoadsAsNothingWithAReason(byte[] bytes, string reason)
    {
        AudioFiles.Write(Path.Combine(_root, "Audio"), "broken.wav", bytes);

        var clip = Resources.Load<AudioClip>("Audio/broken");

        Assert.Null(clip);
        Assert.Contains(_logs, l => l.Level == LogLevel.Error && l.Message.Contains("broken") && l.Message.Contains(reason));
    }

    [Fact]
    public void ClipsLoadByNameAndAFolderListsItsSoundFilesOnly()
    {
        var folder = Path.Combine(_root, "Audio");
        AudioFiles.Write(folder, "normalClick.wav", AudioFiles.Wav(0.1));
        AudioFiles.Write(folder, "bgm0.ogg", AudioFiles.OggVorbis(22050 * 8, 22050, 1));
        AudioFiles.Write(folder, "notes.txt", "not a clip"u8.ToArray());

        var click = Resources.Load<AudioClip>("Audio/normalClick");
        var all = AudioSystem.LoadFolder();

        Assert.NotNull(click);
        Assert.Equal("normalClick", click.Name);
        Assert.Equal(0.1f, click.Length, 3);
        // "bgm0" was written second yet comes first, and notes.txt is left out.
        Assert.Equal(["bgm0", "normalClick"], all.Select(c => c.Name));
        // The folder listing hands out the instance already loaded by name, not a second copy of
        // the clip.
        Assert.Same(click, all[1]);
        Assert.Null(Resources.Load<AudioClip>("Audio/missing"));
        Assert.Contains(_logs, l => l.Message == Resources.NotFoundPrefix + "Audio/missing");
    }
}
