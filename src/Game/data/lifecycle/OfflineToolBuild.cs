using Game.Framework;

namespace Game.Data;

/// <summary>
/// The tool forged while the game was closed, counted once when a player's tool-building state is taken over from
/// the old save: the offline time is spent from the time bank, and seconds under the ad speed-up count ten times.
/// </summary>
internal static class OfflineToolBuild
{
    private const int BoostExtraFactor = 9;

    public static void Apply(UserData player, UserTool state, IReadOnlyDictionary<int, ToolData> tools, IReadOnlyList<ToolConfigData> rows)
    {
        var candidate = tools.Values.LastOrDefault(t => !t.Locked && !t.BuildFinish && t.Id != 0);
        var offline = Math.Min(player.GetOfflineSeconds(), state.AdOfflineBuildLeftTime);
        state.UpdateOfflineAdTimer(state.AdOfflineBuildLeftTime - offline);
        if (candidate is null)
        {
            return;
        }

        var boosted = Math.Clamp(state.ADSpeedUpBuffLeftTime, 0, offline);
        state.UpdateToolBuildTime(Utils.GetSystemTime(), state.ADSpeedUpBuffLeftTime - boosted);
        var row = rows.FirstOrDefault(r => r.ID == candidate.Id);
        if (row is null || row.PieceTime <= 0)
        {
            return;
        }

        var pieces = (int)((offline + (BoostExtraFactor * (double)boosted)) / row.PieceTime);
        candidate.PieceCounterUpdate(Math.Min(candidate.ToolPieceCounter + pieces, row.ToolTPiece));
    }
}
