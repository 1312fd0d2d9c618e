namespace Game.Play;

/// <summary>
/// The tutorial's steps. The main line runs 0 to 6 and is saved as the last finished step; the side lines of the
/// temporary workers (100s), tool building (200s) and the screw puzzle (300s) each save a flag per step. A member's
/// name is also the language key of its message.
/// </summary>
public enum NewHandTypes
{
    nhHomewelcome = 0,
    nhClickScreen = 1,
    nhUpgradBuff = 2,
    nhUpgradUser = 3,
    nhFreeItem = 4,
    nhUnlockTemworker = 5,
    nhUnlockTool = 6,
    nhTwWelcome = 100,
    nhTwClickScreen = 101,
    nhTwFreeAD = 102,
    nhTwSendWorker = 103,
    nhToolWelcome = 200,
    nhTlClickScreen = 201,
    nhLuosi = 301,

    /// <summary>No step: sent to hide a side-line hint when its view closes.</summary>
    empty = 1000,
}
