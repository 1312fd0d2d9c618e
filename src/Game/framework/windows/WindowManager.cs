using Engine;

namespace Game.Framework;

/// <summary>
/// The four scene windows, shown and hidden by their states' enter and exit events. Windows of other layers register
/// their makers in <see cref="WindowMakers"/> before the manager is first used.
/// </summary>
public sealed class WindowManager : Singleton<WindowManager>
{
    private readonly Dictionary<EWindowType, BaseWindow> mWidowDic = new();
    private readonly List<BaseWindow> m_updating = new();

    public WindowManager()
    {
        foreach (var type in Enum.GetValues<EWindowType>())
        {
            if (WindowMakers.TryGetValue(type, out var make))
            {
                mWidowDic[type] = make();
            }
        }
    }

    /// <summary>How each scene window is made; the loading window is built in, the home, review and tool-building windows join at start-up.</summary>
    public static Dictionary<EWindowType, Func<BaseWindow>> WindowMakers { get; } = new()
    {
        [EWindowType.EWT_LoadingWindow] = static () => new LoadingWindow(),
    };

    public void ChangeScenseToHome(EScenesType front)
    {
        foreach (var window in mWidowDic.Values)
        {
            var type = window.GetScenseType();
            if (type is EScenesType.EST_None or EScenesType.EST_Home)
            {
                window.Init();
                if (window.IsResident())
                {
                    window.PreLoad();
                }
            }

            if (front == EScenesType.EST_Play && type == EScenesType.EST_Play)
            {
                Release(window);
            }
        }
    }

    public void ChangeScenseToPlay(EScenesType front)
    {
        foreach (var window in mWidowDic.Values)
        {
            var type = window.GetScenseType();
            if (type == EScenesType.EST_Play)
            {
                window.Init();
                if (window.IsResident())
                {
                    window.PreLoad();
                }
            }

            if (front == EScenesType.EST_Home && type == EScenesType.EST_Home)
            {
                Release(window);
            }
        }
    }

    public void MUpdate(float deltaTime)
    {
        // A window may open or close others while it updates, so the frame walks a copy, kept from frame to frame.
        m_updating.Clear();
        m_updating.AddRange(mWidowDic.Values);
        foreach (var window in m_updating)
        {
            if (window.IsVisible())
            {
                window.MUpdate(deltaTime);
            }
        }
    }

    public void HideAllWindow(EScenesType front)
    {
        foreach (var (type, window) in mWidowDic)
        {
            if (window.GetScenseType() == front)
            {
                window.Hide();
                Debug.Log(type);
            }
        }
    }

    public void ShowWindowOfType(EWindowType type) => GetWindow(type)?.Show();

    public BaseWindow? GetWindow(EWindowType type) => mWidowDic.GetValueOrDefault(type);

    private static void Release(BaseWindow window)
    {
        window.Hide();
        window.Realse();
        if (window.IsResident())
        {
            window.DelayDestory();
        }
    }
}
