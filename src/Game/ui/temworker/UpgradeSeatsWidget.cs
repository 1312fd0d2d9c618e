using System.Globalization;
using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Services;
using Game.Sidegames;

namespace Game.UI;

/// <summary>The more-seats popup: a rewarded video adds five seats, up to thirty; at thirty it shows the maximum mark instead.</summary>
public sealed class UpgradeSeatsWidget : PopupWidget
{
    public Text? curSeatsText;
    public TMPLocalize? addSeatsCountText;
    public Image? seatpercenImg;
    public Button? adButton;
    public GameObject? maxButton;
    public Button? returnButton;
    public GameObject? adMask;
    public ButtonScaleEffect? adButtonScale;
    public AdTypes adTypes = AdTypes.TemAddSeat;

    private AdObj? m_adObj;
    private TemWorkerGame? m_game;

    public void AddListening()
    {
        m_game = GameData.HasInstance ? GameData.Instance.TemWkGame : null;
        m_adObj = TemOffers.OfferOf(adTypes);
        EventCenter.AddListener(EGameEvent.home_Tem_OpenSeatsView, ShowWidget);
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        adButton?.OnClick.AddListener(AdClick);
        returnButton?.OnClick.AddListener(Hide);
    }

    public void RemoveListening()
    {
        EventCenter.RemoveListener(EGameEvent.home_Tem_OpenSeatsView, ShowWidget);
        EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        adButton?.OnClick.RemoveListener(AdClick);
        returnButton?.OnClick.RemoveListener(Hide);
        m_game = null;
        m_adObj = null;
    }

    public void ShowWidget()
    {
        if (m_game is null || showing)
        {
            return;
        }

        UMManager.Instance.CallUm("EnterAddSeatView");
        UMManager.Instance.CallUm("Show_" + adTypes);
        var seats = m_game.PlayerMaxSeats();
        if (seatpercenImg is not null)
        {
            seatpercenImg.FillAmount = seats / (float)m_game.MaxSeats();
        }

        if (curSeatsText is not null)
        {
            curSeatsText.Value = seats.ToString(CultureInfo.InvariantCulture);
        }

        var atMost = m_game.AddSeatTimes >= TemWkConfigModel.ADD_HELICOPTER_SEATS_TIMES;
        maxButton?.SetActive(atMost);
        adButton?.GameObject.SetActive(!atMost);
        addSeatsCountText?.Show([TemWkConfigModel.ADD_HELICOPTER_SEATS_COUNT.ToString(CultureInfo.InvariantCulture)]);
        if (returnButton is not null)
        {
            UIUtils.DelayShowScale(returnButton.Transform);
        }

        var ready = AdManager.Instance.RewardVideoAdLoaded && AdManager.Instance.AdActive;
        adMask?.SetActive(!ready);
        if (adButtonScale is not null)
        {
            adButtonScale.Enabled = ready;
        }

        Show();
    }

    protected override void Update()
    {
        if (showing)
        {
            adMask?.SetActive(!AdManager.Instance.RewardVideoAdLoaded);
        }
    }

    private void AdClick() => TemOffers.ShowVideo(adTypes);

    private void AdShowed(int id)
    {
        if (id != (int)adTypes || m_game is null || !TemOffers.RewardDue(m_adObj))
        {
            return;
        }

        UMManager.Instance.CallUm("AddSeatSuccess");
        m_game.AddSeats();
        Hide();
    }
}
