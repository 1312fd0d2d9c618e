using Engine;
using Game.Data;

namespace Game.Services;

/// <summary>The failure the desktop's ad stand-in plays, so that every branch of a real ad network can be tried.</summary>
public enum DesktopAdFailure
{
    /// <summary>Videos load and play to their end.</summary>
    none,

    /// <summary>No video is ever filled: every load fails.</summary>
    noFill,

    /// <summary>Videos load, but fail as they start to play.</summary>
    playFail,

    /// <summary>Videos close themselves halfway, as a player who gives up would: no reward.</summary>
    closeEarly,
}

/// <summary>Reads the stand-in's failure: the variable <c>BRICKTOWN_AD_FAILURE</c>, else the build flavour's "AdFailure".</summary>
public static class DesktopAdFailureSetting
{
    public const string VariableName = "BRICKTOWN_AD_FAILURE";

    public static DesktopAdFailure Read() => Parse(Environment.GetEnvironmentVariable(VariableName) ?? BuildFlavour.Current.AdFailure);

    public static DesktopAdFailure Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return DesktopAdFailure.none;
        }

        if (Enum.TryParse<DesktopAdFailure>(text.Trim(), ignoreCase: true, out var failure) && Enum.IsDefined(failure))
        {
            return failure;
        }

        Debug.LogWarning($"Ad stand-in: unknown failure '{text}'; videos play normally (none, noFill, playFail or closeEarly)");
        return DesktopAdFailure.none;
    }
}
