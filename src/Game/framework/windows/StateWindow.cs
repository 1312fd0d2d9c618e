using System.Globalization;
using Engine;

namespace Game.Framework;

/// <summary>
/// A scene window that belongs to one game state: the state's enter event shows it, its exit event hides it (its
/// objects go with it), and while it shows it can play the background music of a world.
/// </summary>
public abstract class StateWindow : BaseWindow
{
    private readonly EGameEvent m_enter;
    private readonly EGameEvent m_exit;
    private AudioPlayer? bgmPlayer;

    protected StateWindow(string resName, EGameEvent enter, EGameEvent exit)
    {
        m_ScenesType = EScenesType.EST_Home;
        m_ResName = resName;
        m_Resident = false;
        m_enter = enter;
        m_exit = exit;
    }

    public sealed override void Init()
    {
        EventCenter.AddListener(m_enter, Show);
        EventCenter.AddListener(m_exit, Hide);
    }

    public sealed override void Realse()
    {
        EventCenter.RemoveListener(m_enter, Show);
        EventCenter.RemoveListener(m_exit, Hide);
    }

    /// <summary>The looping music "bgm" + the world, until <see cref="StopMusic"/>.</summary>
    protected void PlayMusic(int world) =>
        bgmPlayer = AudioManger.Instance.PlayEffectSound("bgm" + world.ToString(CultureInfo.InvariantCulture), true);

    protected void StopMusic()
    {
        if (bgmPlayer is not null && EngineObject.IsAlive(bgmPlayer))
        {
            AudioManger.Instance.Recycle(bgmPlayer);
        }

        bgmPlayer = null;
    }

    /// <summary>The widget at <paramref name="path"/> under the window's root; a missing one is logged and left out.</summary>
    protected T? Find<T>(Transform root, string path) where T : Component
    {
        var found = root.Find(path)?.GameObject.GetComponent<T>();
        if (found is null)
        {
            Debug.LogWarning($"{GetType().Name}: no {typeof(T).Name} at {path}");
        }

        return found;
    }
}
