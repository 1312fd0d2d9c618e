namespace Game.UI;

/// <summary>What a count-down label starts from: the current and the full amount, and the text to show first.</summary>
public sealed record UIItemFillData(int CurValue, int MaxValue, string Text);
