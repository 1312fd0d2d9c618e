using Engine;
using Engine.UI;
using Game.Play;
using Game.Services;

namespace Game.UI;

/// <summary>The list of the building's ornaments with their state; free ones are built from it, repair ones started.</summary>
public sealed class OrnamentWidget : PopupWidget, IHudWidget
{
    public Button? returnButton;

    /// <summary>The rows, one per ornament of the largest table; rows past the building's count are hidden.</summary>
    public List<DynamicScrollViewOranamentItem> rows = new();

    public void Wire() => AddListening();

    public void Unwire() => RemoveListening();

    public void AddListening()
    {
        EventCenter.AddListener(EGameEvent.home_OpenOrnamentWidget, ShowWidget);
        returnButton?.OnClick.AddListener(Hide);
    }

    public void RemoveListening()
    {
        EventCenter.RemoveListener(EGameEvent.home_OpenOrnamentWidget, ShowWidget);
        returnButton?.OnClick.RemoveAllListeners();
    }

    public void ShowWidget()
    {
        var count = HomeController.Instance.BdOrnamentConfigData?.Count ?? 0;
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].GameObject.SetActive(i < count);
            if (i < count)
            {
                rows[i].onUpdateItem(i);
            }
        }

        AdManager.Instance.ShowVideoAd((int)AdTypes.MainScreenBanner, null);
        Show();
    }

    public override void Hide()
    {
        AdManager.Instance.HideBanner();
        base.Hide();
    }

    public override void Close()
    {
        AdManager.Instance.HideBanner();
        base.Close();
    }
}
