namespace Game.Framework;

/// <summary>The sound and vibration of closing a window or popup.</summary>
internal static class UIFeedback
{
    public const string CloseViewClip = "closeView";
    public const long ButtonVibrationMs = 35;

    public static void CloseViewFeedback()
    {
        AudioManger.Instance.PlayEffectSound(CloseViewClip);
        VibrateManger.Instance.PlayOnShot(ButtonVibrationMs);
    }
}
