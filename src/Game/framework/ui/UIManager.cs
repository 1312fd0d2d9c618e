using Engine;

namespace Game.Framework;

/// <summary>
/// Opens and closes windows and panels by resource name ("Common/MsgWindow" is the template "UI/Common/MsgWindow").
/// A panel is made on its first opening and reused afterwards: opening again brings it to the front with the new
/// argument, closing only deactivates it.
/// </summary>
public sealed class UIManager : Singleton<UIManager>
{
    public const string MainScene = "Main";
    public const string MainPage = "UIMainPage";

    private readonly List<UIPanel> m_listLoadedPanel = new();
    private readonly Stack<UIPageTrack> m_pageTrackStack = new();
    private UIPageTrack? m_currentPage;

    public IReadOnlyList<UIPanel> LoadedPanels => m_listLoadedPanel;

    public UIWindow? OpenWindow(string name, object? arg) => Open<UIWindow>(name, UIRoot.WindowRoot, arg);

    /// <summary>Closes the open window of that name; a name never opened or a closed window is left alone.</summary>
    public void CloseWindow(string name)
    {
        var window = UIRoot.Find<UIWindow>(name);
        if (window is not null && window.GameObject.ActiveSelf)
        {
            window.Close(null);
        }
    }

    public UIWidget? OpenWidget(string name, object? arg) => Open<UIWidget>(name, UIRoot.PageRoot, arg);

    /// <summary>The panel of that name under the root, or a new one from its template, parented under <paramref name="root"/>.</summary>
    public T? Load<T>(string name, Transform? root) where T : UIPanel
    {
        var panel = UIRoot.Find<T>(name);
        if (panel is null)
        {
            var path = UIRes.UIWindowRoot + name;
            if (!Resources.HasTemplate(path))
            {
                Debug.LogWarning(Resources.NotFoundPrefix + name);
                return null;
            }

            var go = Resources.LoadTemplate(path)!.Instantiate();
            panel = go.GetComponent<T>();
            if (panel is null)
            {
                Debug.LogError($"Load() template '{path}' has no {typeof(T).Name}");
                EngineObject.DestroyImmediate(go);
                return null;
            }

            go.Name = name;
            UIRoot.AddChild(panel, root);
        }

        if (!m_listLoadedPanel.Contains(panel))
        {
            m_listLoadedPanel.Add(panel);
        }

        return panel;
    }

    public T? Open<T>(string name, Transform? root, object? arg) where T : UIPanel
    {
        var panel = Load<T>(name, root);
        if (panel is null)
        {
            Debug.LogWarning("Open() Failed! " + name);
            return null;
        }

        panel.Transform.SetAsLastSibling();
        panel.Open(arg);
        return panel;
    }

    public void CloseAllLoadedPanels()
    {
        foreach (var panel in m_listLoadedPanel.ToArray())
        {
            if (EngineObject.IsAlive(panel) && panel.IsOpen)
            {
                panel.Close(null);
            }
        }
    }

    public void Init()
    {
    }

    public void CloseAllActiveWindow()
    {
    }

    public void EnterMainPage()
    {
        m_pageTrackStack.Clear();
        OpenPageWorker(MainScene, MainPage, null);
    }

    public void OpenPage(string scene, string page, object? arg)
    {
        if (m_currentPage is not null)
        {
            m_pageTrackStack.Push(m_currentPage);
        }

        OpenPageWorker(scene, page, arg);
    }

    public void OpenPage(string page, object? arg) => OpenPage(MainScene, page, arg);

    public void OpenPageWorker(string scene, string page, object? arg)
    {
        m_currentPage = new UIPageTrack(page, scene);
        CloseAllLoadedPanels();
        Open<UIPage>(page, UIRoot.PageRoot, arg);
    }

    public void GoBackPage()
    {
        if (m_pageTrackStack.Count > 0)
        {
            var previous = m_pageTrackStack.Pop();
            OpenPageWorker(previous.scene, previous.name, null);
            return;
        }

        EnterMainPage();
    }

    public sealed record UIPageTrack(string name, string scene);
}
