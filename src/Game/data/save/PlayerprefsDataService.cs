using System.Text.Json;
using Engine;
using Engine.Storage;

namespace Game.Data;

/// <summary>Saved records in the stored settings, one JSON text per record, with a once-a-second batch for frequent changes.</summary>
public static class PlayerprefsDataService
{
    private const float BatchInterval = 1f;

    private static readonly List<BaseData> datas = [];
    private static float timer;

    /// <summary>The batch: records waiting for the next batch write, in the order they joined.</summary>
    public static IReadOnlyList<BaseData> Datas => datas;

    /// <summary>Time gathered towards the next batch write.</summary>
    internal static float Timer => timer;

    public static string GetTablekey<T>(T t)
        where T : class => RecordKey.Of(t);

    /// <summary>Stores the record's text under its key, replacing any earlier one.</summary>
    public static void InsertData<T>(T t)
        where T : class => PlayerPrefs.SetString(RecordKey.Of(t), RecordJson.Write(t));

    public static void UpdateData<T>(T t)
        where T : class => InsertData(t);

    /// <summary>
    /// A new record built from the text under <paramref name="key"/>, or null when there is none or it cannot be used:
    /// an unusable value (text that does not read, or a value that is not text at all) is moved to a backup key and
    /// logged, so the caller's fresh record never wipes it. A record with numbers out of range is clamped and stored.
    /// </summary>
    public static T? GetData<T>(string key)
        where T : class
    {
        var text = PlayerPrefs.Store.GetString(key);
        if (text is null)
        {
            if (PlayerPrefs.Store.HasKey(key))
            {
                UnreadableRecords.Keep(key, "the stored value is not text");
            }

            return null;
        }

        string problem;
        try
        {
            var record = RecordJson.Read<T>(text);
            var unreadable = (record as ICheckedRecord)?.FindUnreadableMember();
            if (record is not null && unreadable is null)
            {
                ClampOnLoad(key, record);
                return record;
            }

            problem = record is null ? "the text is null" : $"its {unreadable} is not readable";
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }

        UnreadableRecords.Keep(key, problem);
        return null;
    }

    /// <summary>The stored record under <paramref name="key"/>; when it is missing or unusable, a new one from <paramref name="create"/>, stored at once.</summary>
    public static T ReadOrCreate<T>(string key, Func<T> create)
        where T : class
    {
        if (GetData<T>(key) is { } stored)
        {
            return stored;
        }

        var created = create();
        InsertData(created);
        return created;
    }

    private static void ClampOnLoad<T>(string key, T record)
        where T : class
    {
        if (record is IClampedOnLoad clamped && clamped.ClampOnLoad() is { } changes)
        {
            Debug.LogWarning($"Saved record '{key}' was out of range ({changes}); it is stored as corrected");
            InsertData(record);
        }
    }

    public static bool IsDataExit(string _key) => PlayerPrefs.HasKey(_key);

    /// <summary>Queues the record for the next batch write, once however often it changes before then.</summary>
    public static void AutoUpdateData(BaseData data)
    {
        if (!data.IsModify)
        {
            datas.Add(data);
        }
    }

    /// <summary>Called by the main loop every frame with the frame time.</summary>
    public static void Update(float _delay)
    {
        (PlayerPrefs.Store as PendingWritesStore)?.RetryIfDue();
        timer += _delay;
        if (timer > BatchInterval)
        {
            timer -= BatchInterval;
            UpdateDataList();
        }
    }

    /// <summary>Writes the batch, from its last entry to its first.</summary>
    public static void UpdateDataList()
    {
        for (var i = datas.Count - 1; i >= 0; i--)
        {
            var data = datas[i];
            UpdateData(data);
            data.Saved();
            datas.RemoveAt(i);
        }
    }

    internal static void Reset()
    {
        datas.Clear();
        timer = 0f;
    }
}
