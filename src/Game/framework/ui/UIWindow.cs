using Engine.UI;

namespace Game.Framework;

/// <summary>
/// Base of the named windows: an optional close button and a one-shot close event. Whatever an opening hooks on the
/// close button or the close event is dropped when that opening closes, so it never acts on the next opening.
/// </summary>
public class UIWindow : UIPanel
{
    public delegate void CloseEvent(object? arg);

    public Button? m_btnClose;

    public event CloseEvent? onClose;

    /// <summary>The close button's press: close sound, a short vibration, the close event once, then the close.</summary>
    public void OnBtnClose()
    {
        UIFeedback.CloseViewFeedback();
        var handlers = onClose;
        onClose = null;
        handlers?.Invoke(null);
        Close(0);
    }

    public override void Close(object? arg)
    {
        base.Close(arg);

        // A close by name or by code also ends this opening's one-shot handlers.
        onClose = null;
    }

    protected override void OnEnable()
    {
        m_btnClose?.OnClick.AddListener(OnBtnClose);
    }

    protected override void OnDisable()
    {
        m_btnClose?.OnClick.RemoveAllListeners();
    }
}
