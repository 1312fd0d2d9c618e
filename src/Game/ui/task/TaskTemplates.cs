using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>The task button of the HUD and the task popup of the home window.</summary>
public static class TaskTemplates
{
    public const string ButtonName = "TaskButton";
    public const string PopupName = "TaskWidget";

    /// <summary>A round button with a hard hat, its label under it and a red dot.</summary>
    public static TaskButton AddButton(Transform parent)
    {
        var holder = UIFactory.Rect(ButtonName, parent, 170f, 200f);
        var component = holder.GameObject.AddComponent<TaskButton>();
        var view = UIFactory.Rect("ClickView", holder.Transform, 170f, 200f);
        var face = HudArt.RoundButton("Button", view.Transform, HudArt.Disc("#4FC3F7", "#0277BD", 7f, "#FFFFFF"), 140f);
        face.Rect().AnchoredPosition = new Vector2(0f, 20f);
        var icon = UIFactory.Rect("Icon", face.Transform, 110f, 110f);
        ShopIcons.Draw(icon.Transform, "worker", 110f);
        var label = HudArt.Localized("Text", view.Transform, 34f, 170f, 50f, Color.White, 5f);
        label.key = "Task.button";
        label.Rect().AnchoredPosition = new Vector2(0f, -70f);
        var red = UIFactory.Image("RedPoint", view.Transform, HudArt.Disc("#FF5252", "#D50000", 4f, "#FFFFFF"), Color.White, 44f, 44f);
        red.RaycastTarget = false;
        red.RectTransform.AnchoredPosition = new Vector2(55f, 75f);
        component.clickView = view.GameObject;
        component.button = face;
        component.text = label;
        component.redPoint = red.GameObject;
        view.GameObject.SetActive(false);
        return component;
    }

    public static TaskPopupWidget AddPopup(Transform popups)
    {
        var rect = UIFactory.Stretched(PopupName, popups);
        var widget = rect.GameObject.AddComponent<TaskPopupWidget>();
        var dim = UIFactory.Stretched("Masker", rect.Transform);
        dim.GameObject.AddComponent<Image>().Color = UIStyle.Dim;
        widget.masker = dim.GameObject;
        var panel = WindowChrome.Panel(rect.Transform, 860f, 900f, "PopupCenter");
        widget.popupCenter = panel.RectTransform;
        WindowChrome.Ribbon(panel.Transform, "Task.title", 720f);
        widget.closeButton = WindowChrome.CloseButton(panel.Transform);
        var worker = UIFactory.Rect("Worker", panel.Transform, 260f, 260f);
        worker.AnchoredPosition = new Vector2(0f, 150f);
        ShopIcons.Draw(worker.Transform, "superman", 260f);
        widget.text = HudArt.Localized("Text", panel.Transform, 50f, 760f, 200f, UIStyle.Ink, 0f);
        widget.text.Rect().AnchoredPosition = new Vector2(0f, -80f);
        widget.getButton = WindowChrome.WideButton("GetButton", panel.Transform, "#9CCC65", "#33691E", "useWk", 520f, 150f);
        widget.getButton.Rect().AnchoredPosition = new Vector2(0f, -300f);
        widget.buttonText = widget.getButton.Transform.Find("Text")!.GameObject.GetComponent<TMPLocalize>();
        widget.buttonScale = widget.getButton.GameObject.AddComponent<ButtonScaleEffect>();
        rect.GameObject.SetActive(false);
        return widget;
    }
}
