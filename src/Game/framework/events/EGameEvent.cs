namespace Game.Framework;

/// <summary>
/// The events of the game's bus. Each has one fixed argument list, shown on its value; its listeners and broadcasters
/// use the <see cref="Callback"/> form with exactly those argument types, in that order. A scene node is passed as its
/// <c>Engine.Transform</c>, a world position as a <c>System.Numerics.Vector3</c>.
/// </summary>
public enum EGameEvent
{
    /// <summary>No arguments.</summary>
    Android_PremissionError = 0,

    /// <summary>No arguments.</summary>
    home_Enter = 1,

    /// <summary>No arguments.</summary>
    home_ChangeBuilding = 2,

    /// <summary>No arguments.</summary>
    home_Exit = 3,

    /// <summary>Arguments: (bool show, Transform point).</summary>
    home_LuosiUI = 4,

    /// <summary>Arguments: (bool open).</summary>
    home_ShowMainPageUI = 5,

    /// <summary>Arguments: (bool forward, Vector3 look position, Vector3 camera position).</summary>
    home_CameraLookPos = 6,

    /// <summary>Arguments: (bool show).</summary>
    home_ShowMainCamera = 7,

    /// <summary>No arguments.</summary>
    home_BuildStart = 8,

    /// <summary>Arguments: (string setting ("Sound" or "Vibrate"), bool new value).</summary>
    home_OnSettingChange = 9,

    /// <summary>Arguments: (bool sound on, bool vibration on).</summary>
    home_OpenSettingView = 10,

    /// <summary>No arguments.</summary>
    home_OpenUpgradeView = 11,

    /// <summary>No arguments.</summary>
    home_UpgradeEarnBuff = 12,

    /// <summary>No arguments.</summary>
    home_CreatPassenger = 13,

    /// <summary>No arguments.</summary>
    home_OpenIOSCommentWidget = 14,

    /// <summary>No arguments.</summary>
    home_OnLayerDataChange = 15,

    /// <summary>No arguments.</summary>
    home_OpenUnlockWidget = 16,

    /// <summary>No arguments.</summary>
    home_OpenToolBuild = 17,

    /// <summary>No arguments.</summary>
    home_AdMsg = 18,

    /// <summary>Arguments: (string text).</summary>
    home_Msg = 19,

    /// <summary>Arguments: (AdTypes ad kind, BigNumber amount).</summary>
    home_ObsAdSureWidget = 20,

    /// <summary>Arguments: (Transform obstacle, string amount text).</summary>
    home_ObsNumShow = 21,

    /// <summary>Arguments: (Transform car).</summary>
    home_BrickCarUIShow = 22,

    /// <summary>No arguments.</summary>
    home_BrickCarUIHide = 23,

    /// <summary>Arguments: (string layer-group name, string brick-group name).</summary>
    home_BrickBLGroupBricksFinish = 24,

    /// <summary>No arguments.</summary>
    BigGoldEffectPlay = 25,

    /// <summary>No arguments.</summary>
    BigDiamondEffectPlay = 26,

    /// <summary>No arguments.</summary>
    home_CaidaiEffectPlay = 27,

    /// <summary>No arguments.</summary>
    home_BuildFinish = 28,

    /// <summary>Arguments: (Vector2 drag delta).</summary>
    home_CameraDrag = 29,

    /// <summary>No arguments.</summary>
    home_OpenOrnamentWidget = 30,

    /// <summary>Arguments: (int ornament index).</summary>
    home_OpenOrnamentPopupWidget = 31,

    /// <summary>No arguments.</summary>
    home_NewHandHand = 32,

    /// <summary>Arguments: (NewHandTypes step, Vector3 position, Vector2 offset, bool show hand).</summary>
    home_NewHandShow = 33,

    /// <summary>Arguments: (NewHandTypes step).</summary>
    home_NewHandClick = 34,

    /// <summary>Arguments: (NewHandTypes step).</summary>
    home_NewHandFinish = 35,

    /// <summary>Arguments: (NewHandTypes step).</summary>
    home_NewHandSkin = 36,

    /// <summary>Arguments: (NewHandTypes step, Vector3 position, Vector2 offset, bool show hand).</summary>
    NormalNewHand_Show = 37,

    /// <summary>Arguments: (NewHandTypes step).</summary>
    NormalNewHand_Click = 38,

    /// <summary>Arguments: (NewHandTypes step).</summary>
    NormalNewHand_Finish = 39,

    /// <summary>No arguments.</summary>
    NormalNewHand_Skin = 40,

    /// <summary>Arguments: (int reward ratio).</summary>
    home_GetSigninReward = 41,

    /// <summary>No arguments.</summary>
    home_CallLeftCar = 42,

    /// <summary>No arguments.</summary>
    home_LeftCarLeft = 43,

    /// <summary>No arguments.</summary>
    home_OpenSelectBuilding = 44,

    /// <summary>No arguments.</summary>
    home_ReplayPopup = 45,

    /// <summary>No arguments.</summary>
    home_TaskShow = 46,

    /// <summary>No arguments.</summary>
    home_OpenFollowHelpPage = 47,

    /// <summary>No arguments.</summary>
    home_OpenNewHandGiftWidget = 48,

    /// <summary>No arguments.</summary>
    home_EnterTemWorkerView = 49,

    /// <summary>No arguments.</summary>
    home_ExitTemWorkerView = 50,

    /// <summary>Arguments: (Vector3 helicopter position).</summary>
    home_Tem_updatehlcPos = 51,

    /// <summary>No arguments.</summary>
    home_Tem_OpenSeatsView = 52,

    /// <summary>Arguments: (Vector3 position).</summary>
    home_Tem_updateEatFoodPos = 53,

    /// <summary>Arguments: (float fill).</summary>
    home_Tem_UpdateEatFoodProcess = 54,

    /// <summary>No arguments.</summary>
    home_Tem_OpenTemOffineView = 55,

    /// <summary>No arguments.</summary>
    gamePlay_Enter = 56,

    /// <summary>No arguments.</summary>
    gamePlay_QuitGamePlay = 57,

    /// <summary>No arguments.</summary>
    gamePlay_Exit = 58,

    /// <summary>No arguments.</summary>
    loading_Enter = 59,

    /// <summary>Arguments: (int page, bool building finished).</summary>
    loading_Finish = 60,

    /// <summary>No arguments.</summary>
    loading_Exit = 61,

    /// <summary>No arguments.</summary>
    loading_LoadScene = 62,

    /// <summary>No arguments.</summary>
    review_Enter = 63,

    /// <summary>No arguments.</summary>
    review_Exit = 64,

    /// <summary>No arguments.</summary>
    toolBuild_Enter = 65,

    /// <summary>No arguments.</summary>
    toolBuild_Exit = 66,

    /// <summary>No arguments.</summary>
    toolBuild_Finish = 67,

    /// <summary>Arguments: (int tool id).</summary>
    toolBuild_ViewChangeSelect = 68,

    /// <summary>No arguments.</summary>
    toolBuild_FinishATool = 69,

    /// <summary>Arguments: (Vector3 position).</summary>
    toolBuild_WorkerFinishPiece = 70,

    /// <summary>Arguments: (int tool id).</summary>
    toolBuild_UpdateBuildToolId = 71,

    /// <summary>No arguments.</summary>
    toolBuild_UserToolId = 72,

    /// <summary>Arguments: (Vector3 world position, string value text).</summary>
    toolBuild_ToolToGold = 73,

    /// <summary>No arguments.</summary>
    layer_Upgrade = 74,

    /// <summary>No arguments.</summary>
    player_Upgrade = 75,

    /// <summary>No arguments.</summary>
    bathroom_Upgrade = 76,

    /// <summary>No arguments.</summary>
    box_Create = 77,

    /// <summary>No arguments.</summary>
    box_BecomeGold = 78,

    /// <summary>No arguments.</summary>
    layer_Rebuild = 79,

    /// <summary>Arguments: (int ad kind (an AdTypes value)).</summary>
    videoAd_Showed = 80,

    /// <summary>No arguments.</summary>
    videoAd_Close = 81,

    /// <summary>No arguments.</summary>
    videoAd_Complete = 82,

    /// <summary>Arguments: (int ad kind).</summary>
    videoAd_ShowAdIcon = 83,

    /// <summary>No arguments.</summary>
    videoAd_RewardBoostBuff = 84,

    /// <summary>No arguments.</summary>
    videoAd_SpeedBoostBuff = 85,

    /// <summary>Arguments: (Vector3 world position, string value text, bool gold brick).</summary>
    home_BrickToGold = 86,
}
