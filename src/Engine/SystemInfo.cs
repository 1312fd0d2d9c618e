/*
 * Answers questions about the machine from the .NET runtime, from Linux's /proc and /sys text
 * files, and from graphics values that other code assigns. Processor frequency and memory size are
 * read on first use and then held for the life of the process. Their readers fetch the file text
 * and pass it to parsers that do no I/O, so those can be run on any string. A missing file or a
 * refused read ends in a fallback value instead of an exception.
 */
using System.Globalization;

namespace Engine;

/// <summary>Facts about the machine, read from the operating system once.</summary>
public static class SystemInfo
{
    /// <summary>
    /// Lazy runs the reader once even when several threads ask together. A result of 0 is kept too,
    /// so a failed read is not tried again.
    /// </summary>
    private static readonly Lazy<int> Frequency = new(ReadProcessorFrequency);
    private static readonly Lazy<int> Memory = new(ReadSystemMemory);

    /// <summary>Processor frequency in MHz (the highest any core reports), 0 when unknown.</summary>
    public static int ProcessorFrequency => Frequency.Value;

    public static int ProcessorCount => Environment.ProcessorCount;

    public static string ProcessorType => System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture.ToString();

    /// <summary>System memory in MB.</summary>
    public static int SystemMemorySize => Memory.Value;

    public static string DeviceModel => Environment.MachineName;

    public static string OperatingSystemName => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    /// <summary>Set by the graphics backend once the window is open.</summary>
    public static string GraphicsDeviceName { get; set; } = "none";

    public static int GraphicsMemorySize { get; set; }

    /// <summary>A stable identifier for this install, made once and kept in the data folder.</summary>
    public static string DeviceUniqueIdentifier
    {
        // Goes to the disk on each call. A blank file counts as missing and gets a new identifier.
        // If the write fails, the new identifier is dropped for the fixed text, so repeated calls
        // do not each return a different one.
        get
        {
            var file = Path.Combine(Application.PersistentDataPath, "device-id");
            try
            {
                if (File.Exists(file))
                {
                    var existing = File.ReadAllText(file).Trim();
                    if (existing.Length > 0)
                    {
                        return existing;
                    }
                }

                var id = Guid.NewGuid().ToString("N");
                File.WriteAllText(file, id);
                return id;
            }
            catch (IOException)
            {
                return "unknown-device";
            }
            catch (UnauthorizedAccessException)
            {
                return "unknown-device";
            }
        }
    }

    /// <summary>
    /// The kernel writes this value in kHz: "3600000" gives 3600. Text that does not parse or
    /// overflows an int gives 0, which sends the caller on to /proc/cpuinfo.
    /// </summary>
    internal static int ParseMaxFrequencyKhz(string text) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var khz) ? khz / 1000 : 0;

    /// <summary>The highest "cpu MHz" value of a /proc/cpuinfo text, truncated to whole MHz.</summary>
    internal static int ParseCpuInfoMhz(string cpuinfo)
    {
        var best = 0.0;
        foreach (var line in cpuinfo.Split('\n'))
        {
            if (!line.StartsWith("cpu MHz", StringComparison.Ordinal))
            {
                continue;
            }

            var colon = line.IndexOf(':');
            if (colon > 0 && double.TryParse(line[(colon + 1)..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var mhz))
            {
                best = Math.Max(best, mhz);
            }
        }

        // Still 0 when no line matched, which callers read as unknown.
        return (int)best;
    }

    /// <summary>MemTotal of a /proc/meminfo text in MB.</summary>
    internal static int ParseMemInfoMb(string meminfo)
    {
        foreach (var line in meminfo.Split('\n'))
        {
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal))
            {
                continue;
            }

            // Keeping only the digits drops the label, the padding and the unit: "MemTotal:
            // 16384256 kB" becomes 16384256, then 16000 MB.
            var digits = new string(line.Where(char.IsDigit).ToArray());
            if (long.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var kb))
            {
                return (int)(kb / 1024);
            }
        }

        return 0;
    }

    /// <summary>
    /// The rated maximum of cpu0 comes first because /proc/cpuinfo usually shows the current clock,
    /// which moves with load.
    /// </summary>
    private static int ReadProcessorFrequency()
    {
        try
        {
            const string maxFreq = "/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq";
            if (File.Exists(maxFreq))
            {
                var mhz = ParseMaxFrequencyKhz(File.ReadAllText(maxFreq));
                if (mhz > 0)
                {
                    return mhz;
                }
            }

            if (File.Exists("/proc/cpuinfo"))
            {
                return ParseCpuInfoMhz(File.ReadAllText("/proc/cpuinfo"));
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        return 0;
    }

    private static int ReadSystemMemory()
    {
        try
        {
            if (File.Exists("/proc/meminfo"))
            {
                var mb = ParseMemInfoMb(File.ReadAllText("/proc/meminfo"));
                if (mb > 0)
                {
                    return mb;
                }
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        // Reached without a usable /proc/meminfo. This is the memory the garbage collector may
        // use, which a container limit can hold below the physical amount.
        return (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }
}
