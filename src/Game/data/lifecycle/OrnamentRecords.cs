using Engine;

namespace Game.Data;

/// <summary>The ornament records of each building, read or created on first use and then held for the run.</summary>
internal sealed class OrnamentRecords(IPlayerDataConfig config)
{
    private readonly Dictionary<int, List<OrnamentData>> m_ornamentDatas = [];

    /// <summary>A new list holding the building's record objects.</summary>
    public List<OrnamentData> Of(int buildId)
    {
        if (!m_ornamentDatas.TryGetValue(buildId, out var records))
        {
            records = LoadOrInsertOrnamentData(buildId);
            m_ornamentDatas[buildId] = records;
        }

        return [.. records];
    }

    /// <summary>
    /// Replay: every ornament shows again as neither placed nor offered, unlocks kept. The records held now and every
    /// one stored for a building not yet visited this run are reset; the lists are then read again on next use.
    /// </summary>
    public void ResetAll()
    {
        var held = new HashSet<string>(StringComparer.Ordinal);
        foreach (var record in m_ornamentDatas.Values.SelectMany(r => r))
        {
            record.Reset();
            held.Add(PlayerprefsDataService.GetTablekey(record));
        }

        foreach (var key in PlayerPrefs.Store.Keys.Where(RecordKeys.IsRecordOf<OrnamentData>).Where(k => !held.Contains(k)).ToList())
        {
            PlayerprefsDataService.GetData<OrnamentData>(key)?.Reset();
        }

        m_ornamentDatas.Clear();
    }

    /// <summary>
    /// One record per row of the building's ornament table. A record made now is unlocked when its row is "Free", and
    /// so is the first one made in this pass and each one after only "Free" ones, so a building always offers one.
    /// </summary>
    private List<OrnamentData> LoadOrInsertOrnamentData(int buildId)
    {
        var rows = config.Ornaments(buildId);
        var records = new List<OrnamentData>(rows.Count);
        var freeUnlock = true;
        for (var i = 0; i < rows.Count; i++)
        {
            var stored = PlayerprefsDataService.GetData<OrnamentData>(RecordKeys.Ornament(buildId, i));
            if (stored is not null)
            {
                records.Add(stored);
                continue;
            }

            var created = new OrnamentData(buildId, i, rows[i].UnlockType, freeUnlock);
            PlayerprefsDataService.InsertData(created);
            records.Add(created);
            freeUnlock &= rows[i].UnlockType == OrnamentData.FreeUnlockType;
        }

        return records;
    }
}
