using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.UI;

/// <summary>
/// The offline-gold popup. The home window wires it, but offline gold is paid at start-up without a popup, so
/// nothing shows it: its return button only hides it and a watched video pays nothing here.
/// </summary>
public sealed class OfflineCoinPopupWidget : PopupWidget
{
    public Button? returnButton;
    public Button? adButton;
    public Text? coinNum;
    public Text? rewardRatioText;

    public void AddListening()
    {
        returnButton?.OnClick.AddListener(Hide);
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);
    }

    public void RemoveListening()
    {
        returnButton?.OnClick.RemoveListener(Hide);
        EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);
    }

    public void ShowWidget(BigNumber _num)
    {
        if (coinNum is not null)
        {
            coinNum.Value = "+" + NumUtils.SimpleToNormalValue(_num);
        }

        Show();
    }

    public void AdShowed(int _id)
    {
        _ = _id;
    }
}
