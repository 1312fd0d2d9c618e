namespace Game.Framework;

/// <summary>A labelled value within a range, for filled bars.</summary>
public sealed record UIItemFillData(string Text, float CurValue, float MinValue, float MaxValue);
