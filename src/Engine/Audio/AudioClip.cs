namespace Engine.Audio;

/// <summary>A loaded sound: its name (the file name without extension), length and format, and the back-end's own data.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, AudioFileInfo info, object? backendData = null)
    {
        Name = name;
        Length = info.Length;
        Frequency = info.SampleRate;
        Channels = info.Channels;
        FilePath = info.FilePath;
        BackendData = backendData;
    }

    public string Name { get; }

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length { get; }

    public int Frequency { get; }

    public int Channels { get; }

    public string FilePath { get; }

    /// <summary>What the back-end that loaded the clip keeps for it (decoded samples, a stream's file).</summary>
    public object? BackendData { get; }

    public override string ToString() => $"AudioClip({Name}, {Length:0.###} s)";
}
