/*
 * Offers extra seats for a rewarded video. ShowWidget reads the seat count, the number of times
 * seats were added and the video's readiness, dresses the popup from them and then calls the
 * inherited Show. While the popup is open, Update keeps the ad mask in step with the loaded state
 * of the video. Reward hands the gain to the game through AddSeats.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Services;
using Game.Sidegames;

namespace Game.UI;

/// <summary>The more-seats popup: a rewarded video adds five seats, up to thirty; at thirty it shows the maximum mark instead.</summary>
public sealed class UpgradeSeatsWidget : TemVideoOfferPopup
{
    public Text? curSeatsText;
    public TMPLocalize? addSeatsCountText;
    public Image? seatpercenImg;
    public GameObject? maxButton;
    public GameObject? adMask;
    public ButtonScaleEffect? adButtonScale;

    public UpgradeSeatsWidget() => adTypes = AdTypes.TemAddSeat;

    protected override EGameEvent OpenEvent => EGameEvent.home_Tem_OpenSeatsView;

    public override void ShowWidget()
    {
        // A second open request while the popup is up would log both events again and restart the
        // return button's delayed entrance.
        if (Game is null || showing)
        {
            return;
        }

        UMManager.Instance.CallUm("EnterAddSeatView");
        UMManager.Instance.CallUm("Show_" + adTypes);
        var seats = Game.PlayerMaxSeats();
        if (seatpercenImg is not null)
        {
            // The cast forces a fractional division: 15 of 30 seats fills 0.5, where whole numbers
            // would give 0 until the bar is full.
            seatpercenImg.FillAmount = seats / (float)Game.MaxSeats();
        }

        if (curSeatsText is not null)
        {
            curSeatsText.Value = seats.ToString(CultureInfo.InvariantCulture);
        }

        // The maximum is judged by how often seats were added, not by the seat count.
        var atMost = Game.AddSeatTimes >= TemWkConfigModel.ADD_HELICOPTER_SEATS_TIMES;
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

    protected override void Reward(TemWorkerGame game)
    {
        UMManager.Instance.CallUm("AddSeatSuccess");
        game.AddSeats();
    }
}
