namespace Game.Framework;

/// <summary>An analytics back-end that counts named events.</summary>
public interface ITracker
{
    void Init();

    void CallEvent(string eventName);

    void OnAppStart();

    void OnAppPause();
}
