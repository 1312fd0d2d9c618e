namespace Engine.Tweening;

/// <summary>What a tween does when one loop ends and another begins.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and plays forward again.</summary>
    Restart,

    /// <summary>Plays backward to the start value, then forward again.</summary>
    Yoyo,

    /// <summary>Carries on from the end value by the same change each loop (sequences restart instead).</summary>
    Incremental,
}
