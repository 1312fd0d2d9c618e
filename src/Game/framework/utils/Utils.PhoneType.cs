using Engine;

namespace Game.Framework;

public static partial class Utils
{
    /// <summary>The device class, chosen once at start from the processor and memory.</summary>
    public enum PhoneTypes
    {
        high = 0,
        medium = 1,
        low = 2,
    }

    public static PhoneTypes PhoneType { get; internal set; } = PhoneTypes.high;

    /// <summary>Picks the device class from this machine and applies its quality, render scale and frame rate.</summary>
    public static void InitPhoneType()
    {
        PhoneType = ClassifyPhone(SystemInfo.ProcessorFrequency, SystemInfo.ProcessorCount, SystemInfo.SystemMemorySize);
        var profile = ProfileOf(PhoneType);
        QualitySettings.SetQualityLevel(profile.QualityLevel);
        Screen.SetResolution((int)(Screen.Width * profile.ResolutionFactor), (int)(Screen.Height * profile.ResolutionFactor), true);
        Application.TargetFrameRate = profile.TargetFrameRate;
        Debug.Log($"Device class {PhoneType}: {SystemInfo.ProcessorFrequency} MHz x{SystemInfo.ProcessorCount}, {SystemInfo.SystemMemorySize} MB");
    }

    /// <summary>Frequency in MHz and memory in MB decide the class.</summary>
    public static PhoneTypes ClassifyPhone(int frequencyMhz, int processorCount, int memoryMb)
    {
        if (frequencyMhz <= 1500 && memoryMb <= 1500)
        {
            return PhoneTypes.low;
        }

        if (processorCount < 4 || frequencyMhz < 1800 || memoryMb < 3000)
        {
            return PhoneTypes.medium;
        }

        return PhoneTypes.high;
    }

    public static PhoneProfile ProfileOf(PhoneTypes type) => type switch
    {
        PhoneTypes.low => new PhoneProfile(0, 0.72f, 28),
        PhoneTypes.medium => new PhoneProfile(2, 0.8f, 30),
        _ => new PhoneProfile(4, 0.9f, 50),
    };

    public readonly record struct PhoneProfile(int QualityLevel, float ResolutionFactor, int TargetFrameRate);
}
