using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>
/// A dialog of the app around the game, drawn above everything the game shows: a dim that takes every touch and a
/// panel with a title, a text and two buttons. In a scene without the game's UI root (the privacy scene) it brings
/// its own event system, so its buttons can be pressed there too.
/// </summary>
public sealed class HostDialog : Component
{
    public const int SortingOrder = 1100;

    /// <summary>The left button (decline, deny), for pressing from a test.</summary>
    public Button? DeclineButton { get; private set; }

    /// <summary>The right button (accept, allow, retry), for pressing from a test.</summary>
    public Button? AcceptButton { get; private set; }

    public string Title { get; private set; } = string.Empty;

    /// <summary>The open dialog of that name, if any.</summary>
    public static HostDialog? Find(string name) => GameObject.Find(name) is { IsDestroyed: false, IsDestroyPending: false } go ? go.GetComponent<HostDialog>() : null;

    /// <summary>Opens the dialog; each button closes it first, then runs its action once.</summary>
    public static HostDialog Open(string name, string title, string body, string decline, Action onDecline, string accept, Action onAccept)
    {
        Find(name)?.Close();
        var canvas = AdCanvas.Create(name, SortingOrder);
        if (Framework.UIRoot.FindUIRoot() is null)
        {
            canvas.GameObject.AddComponent<EventSystem>();
        }

        var root = RectTransform.Of(canvas.GameObject);
        var dim = UIFactory.Image("Dim", root.Transform, null, UIStyle.Dim);
        dim.RectTransform.Stretch();
        var panel = UIFactory.Image("Panel", root.Transform, UIStyle.PanelSprite(), Color.White, 900f, 820f);
        var heading = UIFactory.Text("Title", panel.Transform, title, 64f, UIStyle.Ink, 800f, 120f);
        heading.RectTransform.AnchoredPosition = new Vector2(0f, 300f);
        var text = UIFactory.Text("Body", panel.Transform, body, 42f, UIStyle.Ink, 800f, 400f);
        text.BestFit = true;
        text.MinFontSize = 28f;
        text.RectTransform.AnchoredPosition = new Vector2(0f, 20f);

        var dialog = canvas.GameObject.AddComponent<HostDialog>();
        dialog.Title = title;
        dialog.DeclineButton = dialog.AddButton(panel.Transform, "Decline", decline, Color.FromHex("#9E9E9E"), -210f, onDecline);
        dialog.AcceptButton = dialog.AddButton(panel.Transform, "Accept", accept, Color.FromHex("#8BC34A"), 210f, onAccept);
        return dialog;
    }

    public void Close()
    {
        if (IsAlive(this))
        {
            Destroy(GameObject);
        }
    }

    private Button AddButton(Transform parent, string name, string label, Color face, float x, Action action)
    {
        var button = UIFactory.Button(name, parent, label, face, 360f, 130f);
        RectTransform.Of(button.GameObject).AnchoredPosition = new Vector2(x, -300f);
        var done = false;
        button.OnClick.AddListener(() =>
        {
            if (done)
            {
                return;
            }

            done = true;
            Close();
            action();
        });
        return button;
    }
}
