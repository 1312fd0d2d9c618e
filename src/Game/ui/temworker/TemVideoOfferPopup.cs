using Engine.UI;
using Game.Framework;
using Game.Services;
using Game.Sidegames;

namespace Game.UI;

/// <summary>
/// A canteen popup that a bus event opens and whose video button plays the rewarded video of its own kind: the
/// reward is paid once, only while the popup shows, and the popup hides after it. The return button hides it.
/// </summary>
public abstract class TemVideoOfferPopup : PopupWidget
{
    public Button? adButton;
    public Button? returnButton;
    public AdTypes adTypes;

    private AdObj? m_adObj;

    protected TemWorkerGame? Game { get; private set; }

    /// <summary>The event that asks for the popup.</summary>
    protected abstract EGameEvent OpenEvent { get; }

    public void AddListening()
    {
        Game = GameData.HasInstance ? GameData.Instance.TemWkGame : null;
        m_adObj = TemOffers.OfferOf(adTypes);
        EventCenter.AddListener(OpenEvent, OnOpenEvent);
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        adButton?.OnClick.AddListener(AdClick);
        returnButton?.OnClick.AddListener(ReturnClick);
        OnAddListening();
    }

    public void RemoveListening()
    {
        EventCenter.RemoveListener(OpenEvent, OnOpenEvent);
        EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        adButton?.OnClick.RemoveListener(AdClick);
        returnButton?.OnClick.RemoveListener(ReturnClick);
        OnRemoveListening();
        Game = null;
        m_adObj = null;
    }

    public abstract void ShowWidget();

    protected virtual void OnOpenEvent() => ShowWidget();

    protected virtual void OnAddListening()
    {
    }

    protected virtual void OnRemoveListening()
    {
    }

    protected virtual void ReturnClick() => Hide();

    /// <summary>The watched video's reward, paid once; the popup hides after it.</summary>
    protected abstract void Reward(TemWorkerGame game);

    private void AdClick() => TemOffers.ShowVideo(adTypes);

    private void AdShowed(int id)
    {
        if (id != (int)adTypes || Game is null || !showing || !TemOffers.RewardDue(m_adObj))
        {
            return;
        }

        Reward(Game);
        Hide();
    }
}
