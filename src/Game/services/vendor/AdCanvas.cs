using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>
/// A canvas of the ad SDK's own above the game's UI. It has no event system: the game's one serves every canvas, and a
/// second would hand each press out twice.
/// </summary>
public static class AdCanvas
{
    public static Canvas Create(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        GameObject.DontDestroyOnLoad(go);
        RectTransform.Of(go);
        go.AddComponent<CanvasScaler>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.UpdateLayout();
        return canvas;
    }
}
