using Engine;

namespace Game.Framework;

/// <summary>
/// A full-screen scene window, one instance per window for the whole run. Its objects exist from its show to its
/// hide (kept hidden instead when resident), created from the template "UI/" + its resource name under the UI root.
/// </summary>
public abstract class BaseWindow
{
    protected GameObject? m_Root;
    protected EScenesType m_ScenesType;
    protected string m_ResName = string.Empty;
    protected bool m_Resident;
    protected bool m_Visible;

    /// <summary>Drawn above the other scene windows (the loading screen fading out over the next one).</summary>
    protected virtual bool StaysOnTop => false;

    public abstract void Init();

    public abstract void Realse();

    public void Show()
    {
        if (m_Root is null)
        {
            if (!Create())
            {
                return;
            }

            InitWidget();
        }

        if (m_Root is not null && !m_Root.ActiveSelf)
        {
            m_Root.SetActive(true);
            m_Visible = true;
            OnShow();
            OnAddListener();
        }
    }

    public void Hide()
    {
        if (m_Root is not null && m_Root.ActiveSelf)
        {
            OnRemoveListener();
            OnHide();
            if (m_Resident)
            {
                m_Root.SetActive(false);
            }
            else
            {
                RealseWidget();
                Destroy();
            }
        }

        m_Visible = false;
    }

    public void PreLoad()
    {
        if (m_Root is null && Create())
        {
            InitWidget();
        }
    }

    public void DelayDestory()
    {
        if (m_Root is not null)
        {
            RealseWidget();
            Destroy();
        }
    }

    public EScenesType GetScenseType() => m_ScenesType;

    public bool IsVisible() => m_Visible;

    public bool IsResident() => m_Resident;

    public GameObject? GetRoot() => m_Root;

    /// <summary>Runs each frame while the window is visible.</summary>
    public virtual void MUpdate(float deltaTime)
    {
    }

    protected abstract void InitWidget();

    protected abstract void RealseWidget();

    protected abstract void OnAddListener();

    protected abstract void OnRemoveListener();

    /// <summary>Runs each time the window becomes visible.</summary>
    protected abstract void OnShow();

    /// <summary>Runs each time the window stops being visible.</summary>
    protected abstract void OnHide();

    protected bool Create()
    {
        if (m_Root is not null)
        {
            Debug.LogError("Window Create Error Exist!");
            return false;
        }

        if (string.IsNullOrEmpty(m_ResName))
        {
            Debug.LogError("Window Create Error m_ResName is empty!");
            return false;
        }

        var template = Resources.HasTemplate(UIRes.UIWindowRoot + m_ResName) ? UIRes.LoadWindowPrefab(m_ResName) : null;
        if (template is null)
        {
            Debug.LogError("Window Create Error LoadRes null WindowName = " + m_ResName);
            return false;
        }

        var go = template.Instantiate();
        UIRoot.AddChild(go);
        var marker = go.GetComponent<SceneWindowRoot>() ?? go.AddComponent<SceneWindowRoot>();
        marker.OnTop = StaysOnTop;
        PlaceAmongSceneWindows(go, marker.OnTop);
        m_Root = go;
        go.SetActive(false);
        return true;
    }

    protected void Destroy()
    {
        EngineObject.Destroy(m_Root);
        m_Root = null;
        Resources.UnloadUnusedAssets();
    }

    /// <summary>Scene windows sit in front of the "Page" and "Window" layers, so named windows and toasts show over them.</summary>
    private static void PlaceAmongSceneWindows(GameObject go, bool onTop)
    {
        var parent = go.Transform.Parent;
        if (parent is null)
        {
            return;
        }

        var index = 0;
        foreach (var sibling in parent.Children)
        {
            if (sibling == go.Transform)
            {
                continue;
            }

            var isLayer = sibling.Name is UIRoot.PageLayerName or UIRoot.WindowLayerName;
            var isTop = sibling.GameObject.GetComponent<SceneWindowRoot>() is { OnTop: true };
            if (isLayer || (isTop && !onTop))
            {
                break;
            }

            index++;
        }

        go.Transform.SetSiblingIndex(index);
    }
}
