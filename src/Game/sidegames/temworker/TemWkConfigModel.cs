/*
 * Holds the constants from which TemWorkerGame works out seats, free flights and the canteen's
 * speed factor.
 */
namespace Game.Sidegames;

/// <summary>The numbers of the temporary-worker game.</summary>
public static class TemWkConfigModel
{
    public const float TEMWORKER_WORK_TIME = 75.0f;
    public const int TEM_OFFLINE_RATIO = 3;
    public const float TEM_MOVE_SPEED = 5.0f;
    public const int BASE_HELICOPTER_SEATS = 15;
    public const int ADD_HELICOPTER_SEATS_COUNT = 5;
    /// <summary>
    /// AddSeats stops at this count, so it raises the seats from 15 to at most 15 + 5 * 3 = 30.
    /// </summary>
    public const int ADD_HELICOPTER_SEATS_TIMES = 3;
    public const int BASE_FLIGHT_TIMES = 3;
    public const int CLICK_BUFF_MUL = 2;
    public const int AD_SPEED_BUFF_MUL = 10;
    public const float AD_SPEED_BUFF_TIME = 30.0f;
    public const float EAT_FOOD_TIME = 30.0f;
    public const float COOK_COOKFOODTIME = 4.4f;
    public const float MOVE_TO_HELICOPTER = 5.0f;
}
