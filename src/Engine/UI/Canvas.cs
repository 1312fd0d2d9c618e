using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree; it must sit on a root scene object. Its world space is the window in pixels with the origin
/// at the bottom-left (as touches are), and its own rectangle is the window in canvas units.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases draw in ascending order; later ones take touches first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Canvas units to window pixels, as of the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas size in canvas units, as of the last layout.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Fits the canvas to the window: centre of the window, scaled by the scaler (1 without one).</summary>
    public void UpdateLayout()
    {
        var w = (float)Screen.Width;
        var h = (float)Screen.Height;
        var scaler = GameObject.GetComponent<CanvasScaler>();
        var scale = scaler?.ScaleFor(w, h) ?? 1f;
        if (scale <= 0f || float.IsNaN(scale))
        {
            scale = 1f;
        }

        ScaleFactor = scale;
        Size = new Vector2(w / scale, h / scale);
        var rect = RectTransform.Of(GameObject);
        rect.SetCanvasRoot(Size);
        var position = new Vector3(w / 2f, h / 2f, 0f);
        if (Transform.LocalPosition != position)
        {
            Transform.LocalPosition = position;
        }

        var scale3 = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != scale3)
        {
            Transform.LocalScale = scale3;
        }
    }

    /// <summary>Every active canvas on a root object of the loaded scenes, in drawing order.</summary>
    public static List<Canvas> ActiveCanvases()
    {
        var list = new List<Canvas>();
        CollectActive(list);
        return list;
    }

    /// <summary>Fills <paramref name="into"/> with <see cref="ActiveCanvases()"/>, for a caller that asks every frame.</summary>
    public static void CollectActive(List<Canvas> into)
    {
        into.Clear();
        AddActive(SceneManager.ActiveScene, into);
        AddActive(SceneManager.PersistentScene, into);

        // Stable, so that canvases of equal order keep scene order.
        StableSort.By(into, static c => c.SortingOrder);
    }

    private static void AddActive(Scene scene, List<Canvas> into)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!root.ActiveInHierarchy || root.IsDestroyed)
            {
                continue;
            }

            var canvas = root.GetComponent<Canvas>();
            if (canvas is not null && canvas.Enabled)
            {
                into.Add(canvas);
            }
        }
    }
}
