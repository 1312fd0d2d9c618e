using Engine;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// Builds template copies the way a loaded template behaves: the whole tree is made inactive and its fields are set
/// before any of its components wakes up.
/// </summary>
public static class TemplateBuilder
{
    /// <summary>A stretched UI root named <paramref name="name"/>, filled by <paramref name="fill"/>, then activated.</summary>
    public static GameObject Build(string name, Action<RectTransform> fill)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var rect = RectTransform.Of(go);
        rect.Stretch();
        fill(rect);
        go.SetActive(true);
        return go;
    }
}
