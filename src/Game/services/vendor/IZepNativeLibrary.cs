namespace Game.Services;

/// <summary>The vendor library's native entry points that the game drives.</summary>
public interface IZepNativeLibrary
{
    void SetLogLevel(int level);

    void SetDebug(bool debug);

    void SetReadWritePath(string folder);

    void InitApp(string applicationJson);

    void DataReportSend(string eventName, string json);

    void Update(float seconds);

    void OnApplicationPause(bool paused);

    void TrackEvent(string eventName, string value);
}
