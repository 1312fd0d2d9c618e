using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Framework;

/// <summary>Loads UI templates ("UI/...", widgets under "UI/Widgets/") and sprites ("Atlas/..."), keeping resident sprites.</summary>
public static class UIRes
{
    public const string UIWindowRoot = "UI/";
    public const string UIWidgetRoot = "UI/Widgets/";
    public const string UIAtlasRoot = "Atlas/";

    private static readonly Dictionary<string, Sprite> m_ResidentSprites = new(StringComparer.Ordinal);

    public static Template? LoadWindowPrefab(string _name) => Resources.LoadTemplate(UIWindowRoot + _name);

    public static Template? LoadPrefab(string _name) => Resources.LoadTemplate(UIWindowRoot + _name);

    /// <summary>A copy of the widget template under the parent, keeping its rectangle offsets, at scale 1.</summary>
    public static T? AddChild<T>(Transform _parent, string _name) where T : class
    {
        var template = Resources.LoadTemplate(UIWidgetRoot + _name);
        if (template is null)
        {
            return null;
        }

        var go = template.Instantiate();
        var rect = go.GetComponent<RectTransform>();
        var offsets = rect is null ? default : (rect.OffsetMin, rect.OffsetMax);
        go.Transform.SetParent(_parent, false);
        if (rect is not null)
        {
            rect.OffsetMin = offsets.OffsetMin;
            rect.OffsetMax = offsets.OffsetMax;
        }

        go.Transform.LocalScale = Vector3.One;
        return go.GetComponent<T>();
    }

    /// <summary>Parents an existing object at scale 1 and anchored position (0, 0).</summary>
    public static T? AddChild<T>(Transform _parent, GameObject _obj) where T : class
    {
        AddChild(_parent, _obj);
        return _obj.GetComponent<T>();
    }

    public static void AddChild(Transform _parent, GameObject _obj)
    {
        _obj.Transform.SetParent(_parent, false);
        _obj.Transform.LocalScale = Vector3.One;
        var rect = RectTransform.Of(_obj);
        rect.AnchoredPosition = Vector2.Zero;
        var local = _obj.Transform.LocalPosition;
        _obj.Transform.LocalPosition = local with { Z = 0f };
    }

    public static void DestroyView(GameObject? _go) => EngineObject.Destroy(_go);

    public static Sprite? LoadSpriteResources(string _name, bool _resident) => LoadSpriteResources(UIAtlasRoot, _name, _resident);

    /// <summary>The sprite "<paramref name="_root"/>" + name; resident sprites are cached by the name alone and never dropped.</summary>
    public static Sprite? LoadSpriteResources(string _root, string _name, bool _resident) => LoadSprite(_root, _name, _resident, Resources.Load<Sprite>);

    /// <summary>An atlas sprite that may rightly be absent because the caller draws its own: a miss logs nothing.</summary>
    public static Sprite? TryLoadSpriteResources(string _name, bool _resident) => LoadSprite(UIAtlasRoot, _name, _resident, Resources.TryLoad<Sprite>);

    private static Sprite? LoadSprite(string _root, string _name, bool _resident, Func<string, Sprite?> _load)
    {
        if (_resident && m_ResidentSprites.TryGetValue(_name, out var kept))
        {
            return kept;
        }

        var sprite = _load(_root + _name);
        if (sprite is not null && _resident)
        {
            m_ResidentSprites[_name] = sprite;
        }

        return sprite;
    }

    public static void CleanAll()
    {
    }
}
