namespace Game.UI;

/// <summary>The overseas sign-in: the claim button always asks for the video; the only plain claim is the close button.</summary>
public sealed class SignInHaiwaiWindow : SignInWindowBase
{
    protected override void OnClaimPressed() => WatchVideo();
}
