using Game.Framework;
using Game.Play;

namespace Game.UI;

/// <summary>
/// The world chooser of the map: each world with its progress, counted from the buildings the player has finished
/// (not from the building being visited). Choosing an open world closes the map and goes there.
/// </summary>
public sealed class WorldPopupWidget : PopupWidget
{
    public SelectWorldButton[] buttons = [];
    public Engine.UI.Button? returnButton;

    private MapCtr? m_map;
    private UIWindow? m_owner;

    public IReadOnlyList<Data.WorldData> m_worlds => m_map?.Worlds ?? [];

    public void ShowWidget(MapCtr map, UIWindow owner)
    {
        m_map = map;
        m_owner = owner;
        returnButton?.OnClick.RemoveAllListeners();
        returnButton?.OnClick.AddListener(Hide);
        for (var i = 0; i < buttons.Length; i++)
        {
            var slot = buttons[i];
            slot.GameObject.SetActive(i < m_worlds.Count && i < map.WorldsConfig.Count);
            if (!slot.GameObject.ActiveSelf)
            {
                continue;
            }

            var world = m_worlds[i];
            var row = map.WorldsConfig[i];
            var nameLast = i >= 1 && world.IsLock && !m_worlds[i - 1].IsLock ? map.WorldsConfig[i - 1].Name : null;
            var ids = map.MapBuildings.GetValueOrDefault(i) ?? [];
            var finished = ids.Count(id => map.BuildingDatas[id].BuildingFinish);
            if (slot.picture is not null && ids.Count > 0)
            {
                slot.picture.Sprite = BuildingPictures.Get(ids[^1]);
            }

            slot.SetUp(row.Name, world.IsLock, nameLast, row.Opened, ids.Count, finished);
            var index = i;
            slot.button?.OnClick.RemoveAllListeners();
            slot.button?.OnClick.AddListener(() => OnWorldClick(index));
        }

        Show();
    }

    /// <summary>Goes to a world: in a home visit through the home controller, in review straight through the map.</summary>
    public void OnWorldClick(int id)
    {
        var map = m_map;
        if (map is null)
        {
            return;
        }

        var owner = m_owner;
        Close();
        owner?.Close(null);
        if (HomeController.Instance.InHome)
        {
            HomeController.Instance.ChangeWorld(id);
        }
        else if (!map.SwitchWorld(id))
        {
            UIManager.Instance.OpenWindow(UIConstDefine.MsgWindow, Localization.Instance.GetValue(HomeController.WorldLockedKey));
        }
    }

    public override void Close()
    {
        base.Close();
        returnButton?.OnClick.RemoveAllListeners();
        foreach (var slot in buttons)
        {
            slot.button?.OnClick.RemoveAllListeners();
        }
    }
}
