namespace Game.Framework;

/// <summary>An ad back-end: starts, loads and shows rewarded videos, interstitials and the banner.</summary>
public interface IADPlayer
{
    void Init(bool showSplash);

    /// <summary>Requests a rewarded video; true only when one is ready at once.</summary>
    bool LoadRewardAD();

    void ShowRewardAD(int id);

    void CheckRewardAD();

    void LoadFullScreenAD();

    void ShowFullScreenAD();

    void ShowSplash();

    void LoadBanner();

    void ShowBanner();

    void HideBanner();
}
