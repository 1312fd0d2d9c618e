namespace Game.Services;

/// <summary>The game's answer to a refused permission: it explains why it is asked and offers the request again.</summary>
public static class PermissionRetryDialog
{
    public const string Name = "PermissionRetry";

    public static HostDialog Show(Action retry) => HostDialog.Open(
        Name,
        HostTexts.Get("PermissionRetry.title", "Permission needed"),
        HostTexts.Get("PermissionRetry.body", "Brick Town needs this permission to show the videos that pay your rewards. The game goes on once it is granted."),
        HostTexts.Get("PermissionRetry.quit", "Quit"),
        static () =>
        {
            Engine.Debug.Log("Permission refused for good: the game closes");
            Engine.Application.Quit();
        },
        HostTexts.Get("PermissionRetry.retry", "Try again"),
        retry);
}
