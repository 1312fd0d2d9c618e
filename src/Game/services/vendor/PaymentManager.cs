namespace Game.Services;

/// <summary>
/// A store-item front end over the vendor library's payment entry points. The library's events may come on its
/// threads; they are queued under the queue's lock and handled on the main thread by <see cref="Update"/>.
/// </summary>
public sealed class PaymentManager
{
    public const string QueryInventorySucceeded = "QueryInventorySucceeded";
    public const string BillingSupported = "BillingSupported";

    private static readonly Queue<NativeEvent> mStaticNativeEvent = new();
    private static PaymentManager? _instance;

    private readonly List<SkuDetail> mSkuDetails = [];

    public enum PaymentEvent
    {
        Payment_Logs = 1,
        Payment_Inventory_Refreshed = 2,
    }

    public static PaymentManager Instance => _instance ??= new PaymentManager();

    /// <summary>What the game hears of the store: a log line or a refreshed inventory, with the event's value and description.</summary>
    public static Action<PaymentEvent, string, string>? paymentCallback { get; private set; }

    public IReadOnlyList<SkuDetail> Skus => mSkuDetails;

    public static void SetListener(Action<PaymentEvent, string, string>? callback)
    {
        paymentCallback = callback;
        libNativePayment.ZepPaymentManagerSetListener(onPaymentCallback);
    }

    /// <summary>Lists a store item, not yet available; the library itself is not told.</summary>
    public void AddSku(string name)
    {
        if (mSkuDetails.Exists(s => s.mSkuName == name))
        {
            return;
        }

        mSkuDetails.Add(new SkuDetail { mSkuName = name });
    }

    /// <summary>Fetches title and price of every listed item the library now offers.</summary>
    public void RefreshSku()
    {
        foreach (var sku in mSkuDetails)
        {
            if (sku.mIsAvailable || !libNativePayment.ZepPaymentManagerIsSkuAvailable(sku.mSkuName))
            {
                continue;
            }

            sku.mSkuTitle = libNativePayment.ZepPaymentManagerGetSkuDetail_Title(sku.mSkuName);
            sku.mShowPrice = libNativePayment.ZepPaymentManagerGetSkuDetail_Price(sku.mSkuName);
            sku.mIsAvailable = true;
        }
    }

    public SkuDetail? GetSkuDetail(string name) => mSkuDetails.Find(s => s.mSkuName == name && s.mIsAvailable);

    public void Buy(string sku) => libNativePayment.ZepPaymentManagerBuy(sku);

    /// <summary>The library's event, from any thread: only queued.</summary>
    public static void onPaymentCallback(string type, string value, string description)
    {
        lock (mStaticNativeEvent)
        {
            mStaticNativeEvent.Enqueue(new NativeEvent(type, value, description));
        }
    }

    /// <summary>Handles the queued events in order on the main thread.</summary>
    public void Update()
    {
        lock (mStaticNativeEvent)
        {
            while (mStaticNativeEvent.TryDequeue(out var e))
            {
                if (e.mEventType is QueryInventorySucceeded or BillingSupported)
                {
                    RefreshSku();
                }

                paymentCallback?.Invoke(
                    e.mEventType == QueryInventorySucceeded ? PaymentEvent.Payment_Inventory_Refreshed : PaymentEvent.Payment_Logs,
                    e.mEventValue,
                    e.mEventDescription);
            }
        }
    }

    /// <summary>A fresh run (tests).</summary>
    internal static void Reset()
    {
        lock (mStaticNativeEvent)
        {
            mStaticNativeEvent.Clear();
        }

        _instance = null;
        paymentCallback = null;
    }

    /// <summary>One store item as the library describes it.</summary>
    public sealed class SkuDetail
    {
        public string mSkuName = string.Empty;
        public string mSkuTitle = string.Empty;
        public string mShowPrice = string.Empty;
        public bool mIsAvailable;
    }

    /// <summary>One queued event of the library.</summary>
    public readonly record struct NativeEvent(string mEventType, string mEventValue, string mEventDescription);
}
