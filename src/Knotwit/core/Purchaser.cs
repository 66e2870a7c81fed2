using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Platform;
using Microsoft.Extensions.Logging;

namespace Knotwit.Core;

/// <summary>
/// Sets up in-app purchasing and turns completed purchases into coins. It is the store's listener. A pack is
/// credited once per transaction: the credit and the transaction's id are saved together in the preference store
/// before the store is told complete, so a purchase delivered again (after a crash, or answered pending) is
/// recognised and never credited twice, and one that found nowhere to credit it is kept pending, never lost.
/// </summary>
public sealed class Purchaser : Component, IStoreListener
{
    public const string KProductIDSmall = "knotwit.points.small";
    public const string KProductIDMedium = "knotwit.points.medium";
    public const string KProductIDLarge = "knotwit.points.large";
    public const string KProductIDSubscription = "subscription";

    /// <summary>Preference key of the transactions already credited (newest last).</summary>
    public const string CreditedKey = "PurchasesCredited";
    public const int CreditedKept = 200;

    // The subscription's ids in each store's own catalogue.
    private static readonly string m_KProductNameAppleSubscription = "knotwit.plus.monthly";
    private static readonly string m_KProductNameGooglePlaySubscription = "knotwit_plus_monthly";

    /// <summary>The store's side of purchasing, set up once per run, and whether the store was already asked to start.</summary>
    private sealed class Run
    {
        public IStoreController? StoreController;
        public IExtensionProvider? StoreExtensionProvider;
        public bool Initializing;
    }

    private static Run? State => RunState<Run>.Current;
    private Run m_Run = null!;

    public override void Awake() => m_Run = RunState<Run>.Of(World);

    public override void Start()
    {
        if (m_Run.StoreController is null) InitializePurchasing();
    }

    public void InitializePurchasing()
    {
        if (IsInitialized() || m_Run.Initializing) return;
        var store = World.Services.Get<IStoreService>();
        if (store is null) return;
        var builder = new ConfigurationBuilder()
            .AddProduct(KProductIDSmall, ProductType.Consumable)
            .AddProduct(KProductIDMedium, ProductType.Consumable)
            .AddProduct(KProductIDLarge, ProductType.Consumable)
            .AddProduct(KProductIDSubscription, ProductType.Subscription, new Dictionary<string, string>
            {
                [ConfigurationBuilder.AppleAppStore] = m_KProductNameAppleSubscription,
                [ConfigurationBuilder.GooglePlay] = m_KProductNameGooglePlaySubscription,
            });
        m_Run.Initializing = true;
        store.Initialize(this, builder);
    }

    public void BySmallPack() => BuyProductID(KProductIDSmall);
    public void ByMediumPack() => BuyProductID(KProductIDMedium);
    public void ByLargePack() => BuyProductID(KProductIDLarge);
    public void BuySubscription() => BuyProductID(KProductIDSubscription);

    private void BuyProductID(string productId)
    {
        if (!IsInitialized()) return;
        var controller = m_Run.StoreController!;
        var product = controller.WithID(productId);
        if (product is { AvailableToPurchase: true }) controller.InitiatePurchase(product);
    }

    private static bool IsInitialized() => State is { StoreController: not null, StoreExtensionProvider: not null };

    public static bool IsReady => IsInitialized();

    /// <summary>The store's price text of a product, once the store has started.</summary>
    public static string? PriceOf(string productId) => IsInitialized() ? State!.StoreController!.WithID(productId)?.Metadata.Price : null;

    public const string StoreUnavailableNote = "The store is not available right now. Try again later.";
    public const string RestoresByItselfNote = "Nothing to restore: this store brings your purchases back by itself.";
    public const string RestoringNote = "Restoring purchases…";
    public const string RestoredNote = "Purchases restored.";
    public const string RestoreFailedNote = "Purchases could not be restored. Try again later.";

    /// <summary>Where the restore control's outcome is told to the player; null to tell nobody.</summary>
    public Action<string>? Note;

    /// <summary>Asks the Apple store to deliver earlier transactions again; elsewhere there is nothing to ask.
    /// Each outcome is told through <see cref="Note"/>.</summary>
    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            Note?.Invoke(StoreUnavailableNote);
            return;
        }
        if (GameServices.Settings(World).StorePlatform != StorePlatform.AppleAppStore || m_Run.StoreExtensionProvider!.Apple is not { } apple)
        {
            Note?.Invoke(RestoresByItselfNote);
            return;
        }
        Note?.Invoke(RestoringNote);
        // Restored purchases arrive through ProcessPurchase; the completion only says how it went.
        apple.RestoreTransactions(ok =>
        {
            if (IsAlive) Note?.Invoke(ok ? RestoredNote : RestoreFailedNote);
        });
    }

    public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
    {
        m_Run.StoreController = controller;
        m_Run.StoreExtensionProvider = extensions;
        m_Run.Initializing = false;
    }

    public void OnInitializeFailed(string reason)
    {
        // The next Purchaser to start tries again.
        m_Run.Initializing = false;
        Log.LogDebug("Purchasing did not start: {Reason}", reason);
    }

    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
    {
        var id = args.PurchasedProduct.Definition.Id;
        Action<CoinManagerHelper>? grant =
            string.Equals(id, KProductIDSmall, StringComparison.Ordinal) ? static c => c.GetSmallPack()
            : string.Equals(id, KProductIDMedium, StringComparison.Ordinal) ? static c => c.GetMediumPack()
            : string.Equals(id, KProductIDLarge, StringComparison.Ordinal) ? static c => c.GetLargePack()
            : null;
        if (grant is null) return PurchaseProcessingResult.Complete; // the subscription, or a product we do not sell

        var prefs = World.Prefs;
        if (WasCredited(prefs, args.TransactionId)) return PurchaseProcessingResult.Complete;
        var coins = World.Tagged<CoinManagerHelper>(Tags.PlayerManager);
        if (coins is null)
        {
            Log.LogWarning("Purchase {Transaction} of {Product} arrived with no PlayerManager to credit it; the store keeps it for later.", args.TransactionId, id);
            return PurchaseProcessingResult.Pending;
        }
        grant(coins);
        RememberCredited(prefs, args.TransactionId);
        // The store finishes the transaction on complete; the coins must be on disk by then.
        prefs.FlushIfDirty();
        return prefs.IsDirty ? PurchaseProcessingResult.Pending : PurchaseProcessingResult.Complete;
    }

    public const string NotRecordedNote = "The purchase could not be recorded, so it was not made and nothing was charged.";

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
    {
        Log.LogDebug("Purchase of {Product} failed: {Reason}", product.Definition.Id, reason);
        // The player pressed Buy and saw the sheet close: they must learn that no money went.
        if (reason == PurchaseFailureReason.PurchasingUnavailable) Note?.Invoke(NotRecordedNote);
    }

    private static bool WasCredited(PreferenceStore prefs, string transactionId) =>
        transactionId.Length > 0 && prefs.GetString(CreditedKey).Split('\n').Contains(transactionId, StringComparer.Ordinal);

    private static void RememberCredited(PreferenceStore prefs, string transactionId)
    {
        if (transactionId.Length == 0) return;
        var ids = prefs.GetString(CreditedKey).Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        ids.Add(transactionId);
        if (ids.Count > CreditedKept) ids.RemoveRange(0, ids.Count - CreditedKept);
        prefs.SetString(CreditedKey, string.Join('\n', ids));
    }
}
