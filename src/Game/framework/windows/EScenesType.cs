/*
 * Tells WindowManager which windows to set up or release on a scene change.
 */
namespace Game.Framework;

public enum EScenesType
{
    EST_None = 0,
    EST_Home = 1,
    EST_Play = 2,
}
