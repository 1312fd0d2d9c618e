namespace Game.UI;

/// <summary>What the failure window is opened with: the shop's list to put back at its start (or none) and why the purchase failed.</summary>
public sealed record ShopFailure(Engine.GameObject? ScrollRect, string ReasonKey);
