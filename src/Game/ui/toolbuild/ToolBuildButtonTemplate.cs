/*
 * Builds the forge button's widgets in code and hands the ones that change to the ToolBuildButton
 * it adds to the holder. Fill only sets up the look and the references; press handlers and the
 * visible state come later from that component's AddListener and Refresh. Creation order matters,
 * because later siblings draw over earlier ones.
 */
using System.Numerics;
using Engine.UI;
using Engine;
using Game.Framework;
using Game.Sidegames;
using Game.UI;

namespace Game.UI;

/// <summary>The forge button of the home HUD, in its slot on the left above the upgrade bar: a round anvil-and-hammer face.</summary>
public static class ToolBuildButtonTemplate
{
    public static ToolBuildButton Fill(RectTransform holder)
    {
        var tool = holder.GameObject.AddComponent<ToolBuildButton>();
        // The component sits on the holder and the artwork in this child, so hiding the view does
        // not stop the component's Update, which has to show it again.
        var view = UIFactory.Stretched("View", holder.Transform);
        view.AnchoredPosition = new Vector2(0f, 10f);
        tool.view = view.GameObject;
        var button = HudArt.RoundButton("Button", view.Transform, HudArt.Disc("#FFCC80", "#E65100", 8f, "#FFF3E0"), 170f);
        button.Rect().AnchoredPosition = new Vector2(0f, 20f);
        tool.button = button;
        var anvil = UIFactory.Image("Anvil", button.Transform, BuiltinSprites.RoundedRect(8f), Color.FromHex("#455A64"), 96f, 30f);
        anvil.RectTransform.AnchoredPosition = new Vector2(0f, -22f);
        // The decorations ignore touches so that a press on them reaches the button beneath.
        anvil.RaycastTarget = false;
        var foot = UIFactory.Image("Foot", button.Transform, BuiltinSprites.RoundedRect(6f), Color.FromHex("#37474F"), 44f, 34f);
        foot.RectTransform.AnchoredPosition = new Vector2(0f, -50f);
        foot.RaycastTarget = false;
        var handle = UIFactory.Image("Handle", button.Transform, BuiltinSprites.RoundedRect(6f), Color.FromHex("#8D6E63"), 16f, 84f);
        handle.RectTransform.AnchoredPosition = new Vector2(18f, 22f);
        handle.RectTransform.RotationZ = 35f;
        handle.RaycastTarget = false;
        var head = UIFactory.Image("Head", button.Transform, BuiltinSprites.RoundedRect(8f), Color.FromHex("#CFD8DC"), 58f, 30f);
        head.RectTransform.AnchoredPosition = new Vector2(-4f, 52f);
        // The head has the handle's tilt of 35 degrees, so the two read as one hammer.
        head.RectTransform.RotationZ = 35f;
        head.RaycastTarget = false;
        var label = HudArt.Localized("Label", view.Transform, 40f, 200f, 56f, Color.White, 5f);
        label.key = "toolForge";
        label.Rect().AnchoredPosition = new Vector2(0f, -92f);

        // An empty holder that draws nothing itself; Refresh switches it on with the unlocked
        // state.
        var idle = UIFactory.Stretched("NoBuilding", view.Transform);
        tool.noBuilding = idle.GameObject;
        // Both badges share one spot. Refresh never shows them together, as one needs a finished
        // tool and the other an unfinished one.
        tool.buildingFinish = Badge(view.Transform, "BuildingFinish", "#66BB6A", "!");
        tool.buildingProcess = Badge(view.Transform, "BuildingProcess", "#42A5F5", "...");

        // Has the button's size and position and is created after it, so while active it covers
        // the face and takes the presses that explain the lock.
        var lockFace = UIFactory.Image("Lock", view.Transform, HudArt.Disc("#9E9E9E", "#616161", 6f, "#EEEEEE"), new Color(1f, 1f, 1f, 0.9f), 170f, 170f);
        lockFace.RectTransform.AnchoredPosition = new Vector2(0f, 20f);
        var lockButton = lockFace.GameObject.AddComponent<Button>();
        lockButton.TargetGraphic = lockFace;
        var body = UIFactory.Image("Body", lockFace.Transform, BuiltinSprites.RoundedRect(10f), Color.FromHex("#ECEFF1"), 70f, 56f);
        body.RectTransform.AnchoredPosition = new Vector2(0f, -14f);
        body.RaycastTarget = false;
        ToolBuildWindowTemplate.Shackle(body.Transform, "#ECEFF1", 44f);
        tool.lockButton = lockButton;
        // Starts hidden, until Refresh or the tutorial step finds that the button should appear.
        view.GameObject.SetActive(false);
        return tool;
    }

    private static GameObject Badge(Transform parent, string name, string colour, string text)
    {
        var badge = UIFactory.Image(name, parent, HudArt.Disc(colour, colour, 4f, "#FFFFFF", 0.3f), Color.White, 56f, 56f);
        // The button's centre is at height 20, so the badge lies 62 right and 66 above it, about
        // 91 away, on the rim of a disc with radius 85.
        badge.RectTransform.AnchoredPosition = new Vector2(62f, 86f);
        badge.RaycastTarget = false;
        HudArt.Label("Text", badge.Transform, text, 36f, 56f, 56f, Color.White, 3f);
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }
}
