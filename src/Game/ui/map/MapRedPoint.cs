using Engine;
using Engine.UI;
using Game.Data;

namespace Game.UI;

/// <summary>A red dot on a map button that shows while any finished building has map gold to collect.</summary>
public sealed class MapRedPoint : Component
{
    public const int CheckEveryFrames = 30;

    public GameObject? red;

    /// <summary>Whether any building's map gold waits; false before the player data is loaded.</summary>
    public static bool AnyGoldWaiting() =>
        GameData.HasInstance && GameData.Instance.MapCtr.BuildingDatas.Values.Any(static b => b.GoldCreated);

    /// <summary>A red dot at the upper right of a round button of <paramref name="size"/>, shown while gold waits.</summary>
    public static MapRedPoint AddTo(Transform button, float size)
    {
        var holder = UIFactory.Rect("RedPoint", button, size, size);
        var dot = UIFactory.Image("Red", holder.Transform, HudArt.Disc("#FF5252", "#D50000", size * 0.05f, "#FFFFFF", 0.4f), Color.White, size * 0.32f, size * 0.32f);
        dot.RaycastTarget = false;
        dot.RectTransform.AnchoredPosition = new System.Numerics.Vector2(size * 0.36f, size * 0.36f);
        var point = holder.GameObject.AddComponent<MapRedPoint>();
        point.red = dot.GameObject;
        dot.GameObject.SetActive(false);
        return point;
    }

    protected override void OnEnable() => red?.SetActive(AnyGoldWaiting());

    protected override void Update()
    {
        if (Time.FrameCount % CheckEveryFrames == 0)
        {
            red?.SetActive(AnyGoldWaiting());
        }
    }
}
