/*
 * Builds both task widgets in code: each method adds the component to its slot, creates the child
 * objects and stores them in the component's public fields. Neither attaches a listener;
 * TaskButton does so in Start, while TaskPopupWidget waits for a call to Wire.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>The task button of the HUD's left column and the task popup of the home window, built into their slots.</summary>
public static class TaskTemplates
{
    /// <summary>A round button with a worker on it and a red dot; hidden while there is no open task.</summary>
    public static void FillButton(RectTransform slot)
    {
        // The component goes on the slot and not on ClickView, so that it can go on polling and
        // show the view again once a task opens.
        var component = slot.GameObject.AddComponent<TaskButton>();
        var view = UIFactory.Stretched("ClickView", slot.Transform);
        var button = SideButtonArt.Add(view.Transform, "#4FC3F7", "#0277BD", "Task.button");
        var icon = UIFactory.Rect("Icon", button.Transform, 96f, 96f);
        icon.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero);
        ShopIcons.Draw(icon.Transform, "worker", 96f);
        component.clickView = view.GameObject;
        component.button = button;
        // The child is found by name, so renaming "Caption" in SideButtonArt would make this line
        // throw while the HUD is built.
        component.text = button.Transform.Find("Caption")!.GameObject.GetComponent<TMPLocalize>();
        component.redPoint = SideButtonArt.RedPoint(button.Transform);
        view.GameObject.SetActive(false);
    }

    public static void FillPopup(RectTransform slot)
    {
        var widget = slot.GameObject.AddComponent<TaskPopupWidget>();
        var dim = UIFactory.Stretched("Masker", slot.Transform);
        dim.GameObject.AddComponent<Image>().Color = UIStyle.Dim;
        widget.masker = dim.GameObject;
        var panel = WindowChrome.Panel(slot.Transform, 860f, 900f, "PopupCenter");
        widget.popupCenter = panel.RectTransform;
        WindowChrome.Ribbon(panel.Transform, "Task.title", 640f);
        widget.closeButton = WindowChrome.CloseButton(panel.Transform);
        var worker = UIFactory.Rect("Worker", panel.Transform, 260f, 260f);
        worker.AnchoredPosition = new Vector2(0f, 150f);
        ShopIcons.Draw(worker.Transform, "superman", 260f);
        widget.text = HudArt.Localized("Text", panel.Transform, 50f, 760f, 200f, UIStyle.Ink, 0f);
        widget.text.Rect().AnchoredPosition = new Vector2(0f, -80f);
        // "useWk" is just the starting label; UpdateButton replaces it according to the date and
        // the booking.
        widget.getButton = WindowChrome.WideButton("GetButton", panel.Transform, "#9CCC65", "#33691E", "useWk", 520f, 150f);
        widget.getButton.Rect().AnchoredPosition = new Vector2(0f, -300f);
        widget.buttonText = widget.getButton.Transform.Find("Text")!.GameObject.GetComponent<TMPLocalize>();
        widget.buttonScale = widget.getButton.GameObject.AddComponent<ButtonScaleEffect>();
        // Here the whole slot is turned off, not a child as in FillButton, because
        // TaskPopupWidget.Show activates its own object.
        slot.GameObject.SetActive(false);
    }
}
