using Engine.UI;
using Game.Framework;
using Game.Play;

namespace Game.UI;

/// <summary>The offer, after the city's last building, to build the whole city again from its first building.</summary>
public sealed class ReplayWidget : PopupWidget, IHudWidget
{
    public Button? closeButton;
    public Button? closeButton2;
    public Button? replayButton;

    private bool listening;

    /// <summary>Wires the buttons and the offer event; wiring again first drops the earlier wiring, so one press acts once.</summary>
    public void AddListening()
    {
        RemoveListening();
        listening = true;
        closeButton?.OnClick.AddListener(Hide);
        closeButton2?.OnClick.AddListener(Hide);
        replayButton?.OnClick.AddListener(Replay);
        EventCenter.AddListener(EGameEvent.home_ReplayPopup, Show);
    }

    public void RemoveListening()
    {
        closeButton?.OnClick.RemoveAllListeners();
        closeButton2?.OnClick.RemoveAllListeners();
        replayButton?.OnClick.RemoveAllListeners();
        if (listening)
        {
            EventCenter.RemoveListener(EGameEvent.home_ReplayPopup, Show);
            listening = false;
        }
    }

    public void Wire() => AddListening();

    public void Unwire() => RemoveListening();

    /// <summary>The city starts over; the move to the first building takes the game through loading.</summary>
    public void Replay()
    {
        Close();
        HomeController.Instance.ReplayGame();
    }
}
