namespace Game.Services;

/// <summary>The ad back-end before the permission step: it shows nothing and reports nothing.</summary>
public sealed class EmptyAdPlayer : IADPlayer
{
    public void Init(bool showSplash)
    {
    }

    public bool LoadRewardAD() => true;

    public void ShowRewardAD(int id)
    {
    }

    public void CheckRewardAD()
    {
    }

    public void LoadFullScreenAD()
    {
    }

    public void ShowFullScreenAD()
    {
    }

    public void ShowSplash()
    {
    }

    public void LoadBanner()
    {
    }

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }
}
