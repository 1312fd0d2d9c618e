using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Sidegames;

namespace Game.UI;

/// <summary>
/// The canteen view's top bar: gold and the level bar as on the home screen (it drives a <see cref="UITopBar"/>
/// without diamonds, shop or building progress), and the button back to the building site.
/// </summary>
public sealed class TWToopBar : Component, IHudWidget
{
    public void Wire() => AddListening();

    public void Unwire() => RemoveListening();

    public UITopBar? levelBar;
    public Button? returnButton;

    public void AddListening()
    {
        levelBar?.AddListening();
        levelBar?.UpdateLevel();
        returnButton?.OnClick.AddListener(ReturnClick);
    }

    public void RemoveListening()
    {
        levelBar?.RemoveListening();
        returnButton?.OnClick.RemoveListener(ReturnClick);
    }

    private static void ReturnClick()
    {
        RuntimeConfig.NhTwClickScreen = false;
        RuntimeConfig.NhTwSendWorker = false;
        RuntimeConfig.NhTwWelcome = false;
        TemTutorial.Click(NewHandTypes.empty);
        VibrateManger.Instance.PlayOnShot(35);
        EventCenter.Broadcast(EGameEvent.home_ExitTemWorkerView);
    }
}
