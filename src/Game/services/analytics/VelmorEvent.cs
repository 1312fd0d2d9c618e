namespace Game.Services;

/// <summary>The vendor data-report events; the member name is the event name sent.</summary>
public enum VelmorEvent
{
    newbie_guide = 0,
    process = 1,
    user_action = 2,
    adv_action = 3,
    login = 4,
    online_testtime = 5,
}
