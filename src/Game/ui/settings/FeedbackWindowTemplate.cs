using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>The community window: a line of thanks and two wide buttons, the group page in blue and the chat server in violet.</summary>
public static class FeedbackWindowTemplate
{
    public static GameObject Build() => TemplateBuilder.Build("FeedbackWindow", root =>
    {
        var window = root.GameObject.AddComponent<FeedbackWindow>();
        var (dim, panel) = HudPopupArt.Panel(root, "communityTitle", 900f, 760f);
        window.FeedbackMask = dim;
        window.FeedbackBg = panel.RectTransform;
        HudPopupArt.Paragraph(panel.Transform, "communityText", 760f, 160f, new Vector2(0f, 150f));
        window.FBGroup = HudPopupArt.Wide("FBGroup", panel.Transform, "communityGroup", "#64B5F6", "#1565C0", 620f, 140f, new Vector2(0f, -40f));
        window.Discord = HudPopupArt.Wide("Discord", panel.Transform, "communityChat", "#9575CD", "#4527A0", 620f, 140f, new Vector2(0f, -210f));
        window.m_btnClose = HudPopupArt.Close(panel.Transform);
    });
}
