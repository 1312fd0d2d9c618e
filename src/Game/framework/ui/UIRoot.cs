using Engine;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// The persistent UI root "UIRoot": a canvas scaled from the 1080 x 1920 portrait reference, whose children are the
/// layers "Page" and "Window" (named windows above pages) with the scene windows placed in front of them.
/// </summary>
public sealed class UIRoot : Component
{
    public const string RootName = "UIRoot";
    public const string PageLayerName = "Page";
    public const string WindowLayerName = "Window";

    private static Transform? m_pageRoot;
    private static Transform? m_windowRoot;
    private static CanvasScaler? m_CanvasScaler;

    public static Transform? PageRoot
    {
        get => Alive(m_pageRoot) ? m_pageRoot : m_pageRoot = FindLayer(PageLayerName);
        set => m_pageRoot = value;
    }

    public static Transform? WindowRoot
    {
        get => Alive(m_windowRoot) ? m_windowRoot : m_windowRoot = FindLayer(WindowLayerName);
        set => m_windowRoot = value;
    }

    /// <summary>
    /// Builds the root with its canvas, scaler, event system and the two layers, kept across scene loads, and makes
    /// sprites and the framework's window templates loadable.
    /// </summary>
    public static UIRoot Create()
    {
        Sprite.RegisterLoader();
        FrameworkTemplates.Register();
        var canvas = UIFactory.CreateCanvas(RootName);
        var go = canvas.GameObject;
        go.AddComponent<DontDestoryOnLoadSence>();
        UIFactory.Stretched(PageLayerName, go.Transform);
        UIFactory.Stretched(WindowLayerName, go.Transform);
        return go.AddComponent<UIRoot>();
    }

    public static GameObject? FindUIRoot()
    {
        var go = GameObject.Find(RootName);
        return go is not null && go.GetComponent<UIRoot>() is not null ? go : null;
    }

    public static CanvasScaler? GetUIScaler() => m_CanvasScaler is { IsDestroyed: false } ? m_CanvasScaler : FindUIRoot()?.GetComponent<CanvasScaler>();

    /// <summary>The first object of that name among the root's grandchildren, layer by layer in child order.</summary>
    public static GameObject? Find(string _name)
    {
        if (string.IsNullOrEmpty(_name))
        {
            return null;
        }

        var root = FindUIRoot();
        if (root is null)
        {
            return null;
        }

        foreach (var layer in root.Transform.Children)
        {
            foreach (var child in layer.Children)
            {
                if (child.Name == _name && !child.GameObject.IsDestroyPending)
                {
                    return child.GameObject;
                }
            }
        }

        return null;
    }

    public static T? Find<T>(string _name) where T : class => Find(_name)?.GetComponent<T>();

    /// <summary>Parents an object directly under the root, keeping its local placement.</summary>
    public static void AddChild(GameObject? _child)
    {
        var root = FindUIRoot();
        if (root is null || _child is null)
        {
            return;
        }

        _child.Transform.SetParent(root.Transform, false);
    }

    /// <summary>Parents a panel under <paramref name="_root"/>, or under the "Page" layer without one, keeping its local placement.</summary>
    public static void AddChild(UIPanel? _child, Transform? _root)
    {
        if (FindUIRoot() is null || _child is null)
        {
            return;
        }

        var parent = _root ?? PageRoot;
        if (parent is not null)
        {
            _child.Transform.SetParent(parent, false);
        }
    }

    protected override void Awake()
    {
        m_CanvasScaler = GetComponent<CanvasScaler>();
        m_pageRoot = null;
        m_windowRoot = null;
    }

    private static Transform? FindLayer(string name) => FindUIRoot()?.Transform.Find(name);

    private static bool Alive(Transform? t) => t is not null && !t.GameObject.IsDestroyed;
}
