using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Framework;

/// <summary>The templates of the toast and the wait message, registered under their resource names.</summary>
public static class CommonWindowTemplates
{
    public static void Register()
    {
        Resources.RegisterTemplate(UIRes.UIWindowRoot + UIConstDefine.MsgWindow, BuildToast);
        Resources.RegisterTemplate(UIRes.UIWindowRoot + UIConstDefine.FullMsgWindow, BuildWaitMessage);
    }

    /// <summary>A dark rounded strip in the upper middle with white text; it takes no touches.</summary>
    private static GameObject BuildToast() => TemplateBuilder.Build("MsgWindow", root =>
    {
        var window = root.GameObject.AddComponent<MsgWindow>();
        var panel = UIFactory.Image("Panel", root.Transform, BuiltinSprites.RoundedRect(60f), UIStyle.Toast, 900f, 150f);
        panel.RaycastTarget = false;
        panel.RectTransform.AnchoredPosition = new Vector2(0f, 360f);
        var text = UIFactory.Text("Text", panel.Transform, string.Empty, 50f, Color.White, 840f, 130f);
        text.BestFit = true;
        text.MinFontSize = 28f;
        window.text = text;
    });

    /// <summary>A full-screen dim that blocks every touch, with a small panel holding the message.</summary>
    private static GameObject BuildWaitMessage() => TemplateBuilder.Build("FullMsgWindow", root =>
    {
        var window = root.GameObject.AddComponent<FullMsgWindow>();
        var dim = root.GameObject.AddComponent<Image>();
        dim.Color = UIStyle.Dim;
        var panel = UIFactory.Image("Panel", root.Transform, UIStyle.PanelSprite(), Color.White, 760f, 300f);
        var text = UIFactory.Text("Text", panel.Transform, string.Empty, 54f, UIStyle.Ink, 680f, 240f);
        text.BestFit = true;
        window.text = text;
    });
}
