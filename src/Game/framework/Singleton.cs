namespace Game.Framework;

/// <summary>
/// Base of every single-instance service. The instance is stored before its initialisation hook runs, so code reached
/// from that hook that asks for the same instance gets this one, still initialising, never a second one.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = new T();
                SingletonRegistry.Track(static () => _instance = null);
                _instance.InitSingleton();
            }

            return _instance;
        }
    }

    /// <summary>True once the instance exists.</summary>
    public static bool HasInstance => _instance is not null;

    protected virtual void InitSingleton()
    {
    }
}
