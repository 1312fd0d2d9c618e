using System.Text.Json.Serialization;

namespace Game.Data;

/// <summary>A saved record: its public properties are its saved members, the first one its primary key.</summary>
public abstract class BaseData
{
    private bool modify;

    /// <summary>Whether the record waits in the batch. Written last in every record's text and ignored when read.</summary>
    [JsonPropertyOrder(1)]
    public bool IsModify => modify;

    /// <summary>Writes the record at once.</summary>
    public void SaveData() => PlayerprefsDataService.UpdateData(this);

    /// <summary>Queues the record for the next batch write; for changes that come many times a second.</summary>
    public void AutoSave()
    {
        PlayerprefsDataService.AutoUpdateData(this);
        modify = true;
    }

    public void Saved() => modify = false;
}
