namespace Game.Data;

/// <summary>Tells a saved amount text that still holds an amount from one that would read as nothing.</summary>
internal static class AmountText
{
    public const string Zero = "{0,0}";

    /// <summary>"[]" is the written form of an amount without groups; any other text must hold at least one usable entry.</summary>
    public static bool IsReadable(string? text) =>
        !string.IsNullOrWhiteSpace(text) && (text.Trim() == "[]" || NumUtils.SplitString(text).Count > 0);
}
