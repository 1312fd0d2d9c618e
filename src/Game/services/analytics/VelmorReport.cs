/*
 * Works out what one vendor report contains, without sending it. UMManager.ReportVelmorEvent calls
 * Build with the event, its text and the player's figures, sends the follow-up events first and
 * then hands the parameters to VelmorTracker. Build depends only on its arguments, so it can be
 * checked without a running game.
 */
using System.Globalization;

namespace Game.Services;

/// <summary>One vendor data report: its parameters in sending order and the vendor events that go with it.</summary>
public sealed record VelmorReport(Dictionary<string, string> Parameters, IReadOnlyList<string> FollowUpEvents)
{
    public static VelmorReport Build(VelmorEvent _event, string _parm, VelmorReportSource source)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        var followUps = new List<string>();
        // The process and user_action cases ignore _parm and read the source alone; an event value
        // without a case gives an empty report.
        switch (_event)
        {
            case VelmorEvent.newbie_guide:
                map["stepid"] = _parm;
                break;
            case VelmorEvent.process:
                // World and building are made 1-based and joined, the building padded to two
                // digits: world 0, building 4 gives "105", and world 1, building 11 gives "212".
                map["round"] = Text(source.AtWorld + 1) + (source.AtBuilding + 1).ToString("00", CultureInfo.InvariantCulture);
                map["itemlv"] = Text(source.UserMaxToolId);
                map["workertimes"] = Text(source.TemFlightTimes);
                map["userlv"] = Text(source.Level);
                if (source.AtBuilding == 1)
                {
                    followUps.Add(AnalyticsEventNames.Finish2);
                }
                else if (source.AtBuilding == 4)
                {
                    followUps.Add(AnalyticsEventNames.Finish5);
                }

                break;
            case VelmorEvent.user_action:
                map["userlv"] = Text(source.Level);
                // Gold is already text in the source, so it skips the number formatting.
                map["cost"] = source.Gold;
                map["earningslv"] = Text(source.EarningBuffLevel);
                map["workerlv"] = Text(source.WorkerBuffLevel);
                map["speedlv"] = Text(source.SpeedBuffLevel);
                break;
            case VelmorEvent.adv_action:
                map["scene"] = _parm;
                map["action"] = "1";
                map["watch_time"] = Text(source.WatchedAd);
                // An exact match, not a threshold: a sixth ad adds nothing, but a second report at
                // 5 would add the event again.
                if (source.WatchedAd == 5)
                {
                    followUps.Add(AnalyticsEventNames.FiveAds);
                }
                else if (source.WatchedAd == 10)
                {
                    followUps.Add(AnalyticsEventNames.TenAds);
                }

                break;
            case VelmorEvent.login:
                map["login"] = _parm;
                break;
            case VelmorEvent.online_testtime:
                map["ol_time"] = _parm;
                break;
        }

        return new VelmorReport(map, followUps);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
