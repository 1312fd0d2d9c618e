using AudioGen;

// Writes the game's sound clips into the resource folder "Audio". The output is the same on every run, so the
// committed files change only when this generator does.
var output = args.Length > 0 ? args[0] : Path.Combine(FindRepositoryRoot(), "content", "Resources", "Audio");
Directory.CreateDirectory(output);

(string Name, Func<float[]> Make)[] clips =
[
    ("normalClick", SoundEffects.NormalClick),
    ("closeView", SoundEffects.CloseView),
    ("userUpgradeGold", SoundEffects.UserUpgradeGold),
    ("ningluosi", SoundEffects.Ningluosi),
    ("bgm0", MusicLoops.Workshop),
    ("bgm1", MusicLoops.Site),
];

var total = 0L;
foreach (var (name, make) in clips)
{
    var samples = make();
    var bytes = WavFile.Encode(samples, Signal.SampleRate);
    File.WriteAllBytes(Path.Combine(output, name + ".wav"), bytes);
    total += bytes.Length;
    Console.WriteLine($"{name}.wav  {samples.Length / (double)Signal.SampleRate:0.000} s  {bytes.Length / 1024.0:0.0} KiB");
}

Console.WriteLine($"{clips.Length} clips, {total / 1024.0:0.0} KiB in {output}");
return 0;

static string FindRepositoryRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "CityBuilder.slnx")))
        {
            return dir.FullName;
        }
    }

    return Directory.GetCurrentDirectory();
}
