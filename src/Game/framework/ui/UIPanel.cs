using Engine;

namespace Game.Framework;

/// <summary>Base of everything opened by name: opening activates it with an argument, closing only deactivates it for reuse.</summary>
public abstract class UIPanel : Component
{
    protected object? m_openArg;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>The argument of the current opening (null once closed).</summary>
    public object? OpenArg => m_openArg;

    public void Open(object? arg)
    {
        m_openArg = arg;
        if (!GameObject.ActiveSelf)
        {
            GameObject.SetActive(true);
        }

        OnOpen(arg);
    }

    public virtual void Close(object? arg)
    {
        OnClose(arg);
        if (GameObject.ActiveSelf)
        {
            GameObject.SetActive(false);
        }

        m_openArg = null;
    }

    protected virtual void OnClose(object? arg)
    {
    }

    protected virtual void OnOpen(object? arg)
    {
    }
}
