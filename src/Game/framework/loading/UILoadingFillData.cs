namespace Game.Framework;

/// <summary>How one load fills its bar; only the minimum time is used.</summary>
public sealed record UILoadingFillData(float minLoadTime, float startValue, float totalValue);
