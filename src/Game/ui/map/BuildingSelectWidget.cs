using Engine;
using Engine.UI;
using Game.Play;

namespace Game.UI;

/// <summary>The list of the selected world's buildings, with one more row after the last world; shown when a world is chosen for it.</summary>
public sealed class BuildingSelectWidget : PopupWidget, IHudWidget
{
    public Button? returnButton;
    public ScrollRect? scrollView;
    public RectTransform? scorllViewRect;
    public DynamicScrollViewBuildingItem[] items = [];

    private bool listening;

    public int ItemCount { get; private set; }

    /// <summary>The list reaches from its place down to the bottom of the screen, at the reference width.</summary>
    public void InitScorllView()
    {
        if (scorllViewRect is null || Screen.Width <= 0)
        {
            return;
        }

        var height = (scorllViewRect.AnchoredPosition.Y + Screen.Height) * 1080f / Screen.Width;
        scorllViewRect.SizeDelta = scorllViewRect.SizeDelta with { Y = Math.Max(0f, height) };
    }

    public void Wire()
    {
        InitScorllView();
        AddListening();
    }

    public void Unwire() => RemoveListening();

    public void AddListening()
    {
        RemoveListening();
        returnButton?.OnClick.AddListener(Hide);
        EventCenter.AddListener(EGameEvent.home_OpenSelectBuilding, ShowWidget);
        listening = true;
    }

    public void RemoveListening()
    {
        returnButton?.OnClick.RemoveAllListeners();
        if (listening)
        {
            EventCenter.RemoveListener(EGameEvent.home_OpenSelectBuilding, ShowWidget);
            listening = false;
        }
    }

    public void ShowWidget()
    {
        var world = HomeController.Instance.WorldID;
        var city = ConfigModel.UserCityConfig;
        ItemCount = Math.Min(items.Length, city.WorldTotalBuildingCount(world) + (city.IsLastWorld(world) ? 1 : 0));
        for (var i = 0; i < items.Length; i++)
        {
            items[i].GameObject.SetActive(i < ItemCount);
            if (i < ItemCount)
            {
                items[i].onUpdateItem(i);
            }
        }

        Show();
    }
}
