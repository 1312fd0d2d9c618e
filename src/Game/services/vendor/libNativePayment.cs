/*
 * Forwards shop calls to the vendor library through libNativeZepSDK.Guard, which turns an
 * exception into a logged warning and, for the queries, a fallback value. Answers travel the other
 * way: the library calls OnNativePaymentEvent, which hands complete events to the one stored
 * action. Set the listener before buying or asking for the inventory, since an event that finds no
 * action is dropped.
 */
namespace Game.Services;

/// <summary>The wrappers around the vendor library's payment entry points.</summary>
#pragma warning disable CA1707, IDE1006 // The wrapper keeps the library's own name.
public static class libNativePayment
#pragma warning restore CA1707, IDE1006
{
    private const string Owner = nameof(libNativePayment);

    private static Action<string, string, string>? mStaticOnPaymentEvent;

    private static IZepNativeLibrary Library => libNativeZepSDK.Library;

    /// <summary>Stores the game's action and registers the library's listener, which drops an event with a missing text.</summary>
    public static void ZepPaymentManagerSetListener(Action<string, string, string>? onPaymentEvent)
    {
        // Stored before registering, so an event raised during registration already finds the
        // action; a later call replaces it, and null silences events.
        mStaticOnPaymentEvent = onPaymentEvent;
        libNativeZepSDK.Guard(Owner, "ZepSDK_Payment_SetListener", () => Library.PaymentSetListener(OnNativePaymentEvent));
    }

    public static void ZepPaymentManagerBuy(string sku) => libNativeZepSDK.Guard(Owner, "ZepSDK_Payment_Buy", () => Library.PaymentBuy(sku));

    /// <summary>
    /// An empty title means either a null answer from the library or a call that threw; only the
    /// latter logs a warning.
    /// </summary>
    public static string ZepPaymentManagerGetSkuDetail_Title(string sku) =>
        libNativeZepSDK.Guard(Owner, nameof(ZepPaymentManagerGetSkuDetail_Title), () => Library.PaymentGetSkuDetailTitle(sku) ?? string.Empty, string.Empty);

    public static string ZepPaymentManagerGetSkuDetail_Price(string sku) =>
        libNativeZepSDK.Guard(Owner, nameof(ZepPaymentManagerGetSkuDetail_Price), () => Library.PaymentGetSkuDetailPrice(sku) ?? string.Empty, string.Empty);

    public static bool ZepPaymentManagerIsSkuAvailable(string sku) =>
        libNativeZepSDK.Guard(Owner, "ZepSDK_Payment_IsSkuAvailable", () => Library.PaymentIsSkuAvailable(sku), false);

    /// <summary>Asks for the whole inventory; the answer comes later as a payment event.</summary>
    public static string ZepPaymentManagerQuerryInventory()
    {
        libNativeZepSDK.Guard(Owner, "ZepSDK_Payment_QuerryInventory", () => Library.PaymentQuerryInventory(true));
        // Empty even when the request failed, so the return value tells the caller nothing.
        return string.Empty;
    }

    public static void ZepPaymentManagerAddSku(string sku) => libNativeZepSDK.Guard(Owner, nameof(ZepPaymentManagerAddSku), () => Library.PaymentAddSku(sku));

    /// <summary>A fresh run without a payment action (tests).</summary>
    internal static void Reset() => mStaticOnPaymentEvent = null;

    private static void OnNativePaymentEvent(string? type, string? value, string? description)
    {
        // Empty texts still pass; only null drops the event.
        if (mStaticOnPaymentEvent is null || type is null || value is null || description is null)
        {
            return;
        }

        mStaticOnPaymentEvent(type, value, description);
    }
}
