using Engine;
using Game.Framework;

namespace Game.UI;

/// <summary>Makes the templates of the map, review and building-message windows loadable by their resource names.</summary>
public static class MapTemplates
{
    public static void Register()
    {
        Resources.RegisterTemplate(UIRes.UIWindowRoot + UIConstDefine.ReviewWindow, ReviewTemplates.BuildReviewWindow);
        Resources.RegisterTemplate(UIRes.UIWindowRoot + UIConstDefine.BuildingDetailWindow, ReviewTemplates.BuildDetailWindow);
        Resources.RegisterTemplate(UIRes.UIWindowRoot + UIConstDefine.NewBuildingMapWindow, MapWindowTemplate.Build);
        Resources.RegisterTemplate(UIRes.UIWindowRoot + UIConstDefine.BuildingFinishMsg, ReviewTemplates.BuildFinishMsg);
    }
}
