namespace Game.Services;

/// <summary>
/// The vendor library's native entry points that the game drives. A library may lack any of them: the entry points
/// beyond the first eight answer as a missing one does, unless the library has them.
/// </summary>
public interface IZepNativeLibrary
{
    void SetLogLevel(int level);

    void SetDebug(bool debug);

    void SetReadWritePath(string folder);

    void InitApp(string applicationJson);

    void DataReportSend(string eventName, string json);

    void Update(float seconds);

    void OnApplicationPause(bool paused);

    void TrackEvent(string eventName, string value);

    /// <summary>Registers the function the library hands its own log lines to; it may call it from any thread.</summary>
    void SetLogCallback(Action<int, string?> callback) => throw Missing("ZepSDKManager_SetLogCallback");

    void SetUserInfo(string userJson) => throw Missing("ZepSDKManager_SetUserInfo");

    void DataReportSendPerformance(string url, string appId, string key, string eventName, string json) =>
        throw Missing("ZepSDK_DataReport_Send_Performance");

    void MainThreadThrowable() => throw Missing("ZepSDK_CrashlyticsManager_MainThreadThrowable");

    void ThreadThrowable() => throw Missing("ZepSDK_CrashlyticsManager_ThreadThrowable");

    void AnalyticsSetListener(Action<string?, string?, string?> listener) => throw Missing("ZepSDK_AnalyticsManager_SetListener");

    void TrackEventWithToken(string analyticsType, string token, string value) => throw Missing("ZepSDK_AnalyticsManager_TrackEventWithToken");

    void PaymentSetListener(Action<string?, string?, string?> listener) => throw Missing("ZepSDK_Payment_SetListener");

    void PaymentBuy(string sku) => throw Missing("ZepSDK_Payment_Buy");

    string? PaymentGetSkuDetailTitle(string sku) => throw Missing("ZepSDK_Payment_GetSkuDetail_Title");

    string? PaymentGetSkuDetailPrice(string sku) => throw Missing("ZepSDK_Payment_GetSkuDetail_Price");

    bool PaymentIsSkuAvailable(string sku) => throw Missing("ZepSDK_Payment_IsSkuAvailable");

    void PaymentQuerryInventory(bool queryAll) => throw Missing("ZepSDK_Payment_QuerryInventory");

    void PaymentAddSku(string sku) => throw Missing("ZepSDK_Payment_AddSku");

    private static EntryPointNotFoundException Missing(string entryPoint) =>
        new($"Unable to find an entry point named '{entryPoint}' in the vendor library");
}
