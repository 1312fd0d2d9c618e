/*
 * Keys WindowManager's windows; a value without a registered maker gets no window.
 */
namespace Game.Framework;

public enum EWindowType
{
    EWT_HomeWindow = 0,
    EWT_LoadingWindow = 1,
    EWT_GamePlayWindow = 2,
    EWT_ReviewWindow = 3,
    EWT_ToolBuildWindow = 4,
}
