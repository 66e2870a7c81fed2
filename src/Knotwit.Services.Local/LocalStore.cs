using Knotwit.Engine;
using Microsoft.Extensions.Logging;

namespace Knotwit.Platform;

/// <summary>
/// The desktop's platform store. It knows the game's four products with their prices, starts on the frame after
/// it is asked to (or fails to, when <see cref="ServiceSettings.StoreFails"/> is set), and shows each purchase as
/// a confirmation panel in the window. A confirmed purchase is a transaction with a unique id, written to the
/// journal before the game is asked to process it and marked finished only once the game answers complete;
/// unfinished transactions are delivered again at the next initialisation. On the Apple store a restore delivers
/// the finished subscriptions again (consumables are never restored). Every step is a "service" event of "store".
/// </summary>
public sealed class LocalStore : IStoreService
{
    public const string ServiceName = "store";

    /// <summary>What the store sells: title and price per product id.</summary>
    public static readonly IReadOnlyDictionary<string, ProductMetadata> Catalogue = new Dictionary<string, ProductMetadata>(StringComparer.Ordinal)
    {
        ["knotwit.points.small"] = new("100 coins", "$0.99"),
        ["knotwit.points.medium"] = new("200 coins", "$1.99"),
        ["knotwit.points.large"] = new("300 coins", "$2.99"),
        ["subscription"] = new("Knotwit Plus (monthly)", "$2.99 a month"),
    };

    private readonly World m_World;
    private readonly ServiceSettings m_Settings;
    private readonly ILogger m_Logger;
    private IStoreListener? m_Listener;
    private Controller? m_Controller;
    private LocalStorePanel? m_Panel;

    public LocalStore(World world, ServiceSettings settings, LocalStoreJournal journal, ILogger logger)
    {
        m_World = world;
        m_Settings = settings;
        Journal = journal;
        m_Logger = logger;
    }

    /// <summary>The store of a run: its journal lives in the player's data folder, or in memory without one.</summary>
    public static LocalStore Create(World world, ServiceSettings settings, ILogger logger)
    {
        var journal = world.DataFolder is { } folder
            ? LocalStoreJournal.Open(folder, logger, localNow: () => world.Clock.Now, isConsumable: IsConsumable)
            : LocalStoreJournal.InMemory(logger);
        PlayerNotices.Of(world).Tell(journal.RecoveryNotice);
        return new LocalStore(world, settings, journal, logger);
    }

    public LocalStoreJournal Journal { get; }

    /// <summary>The coin packs: used up once credited, and never restored.</summary>
    public static bool IsConsumable(string productId) =>
        Catalogue.ContainsKey(productId) && !string.Equals(productId, "subscription", StringComparison.Ordinal);

    /// <summary>The names of the events written so far, in order (for tests).</summary>
    public List<string> Records { get; } = new();

    /// <summary>The confirmation panel on screen, if any.</summary>
    public LocalStorePanel? Panel => m_Panel is { IsShown: true } p ? p : null;

    public void Initialize(IStoreListener listener, ConfigurationBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(listener);
        ArgumentNullException.ThrowIfNull(builder);
        var definitions = builder.Products.ToArray();
        m_World.Post(() =>
        {
            if (m_Settings.StoreFails)
            {
                Write("init_failed");
                listener.OnInitializeFailed("PurchasingUnavailable: the store is switched off for this run.");
                return;
            }
            var products = definitions.Select(d => Catalogue.TryGetValue(d.Id, out var m)
                ? new Product(d, m, availableToPurchase: true)
                : new Product(d, new ProductMetadata(d.Id, ""), availableToPurchase: false)).ToArray();
            m_Listener = listener;
            m_Controller = new Controller(this, products);
            Write("initialized");
            listener.OnInitialized(m_Controller, new Extensions(this));
            Journal.DeliverAll(Journal.Unfinished.ToArray(), Deliver);
        });
    }

    private void InitiatePurchase(Product product)
    {
        var listener = m_Listener;
        if (listener is null) return;
        if (!product.AvailableToPurchase)
        {
            Write("purchase_failed");
            listener.OnPurchaseFailed(product, PurchaseFailureReason.ProductUnavailable);
            return;
        }
        if (Panel is not null)
        {
            Write("purchase_failed");
            listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        Write("purchase_started");
        m_Panel = LocalStorePanel.Show(m_World, product.Metadata, confirmed =>
        {
            m_Panel = null;
            if (confirmed) Confirm(listener, product);
            else
            {
                Write("purchase_cancelled");
                listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
            }
        });
    }

    private void Confirm(IStoreListener listener, Product product)
    {
        var transaction = new StoreTransaction(Guid.NewGuid().ToString("N"), product.Definition.Id, TransactionState.Pending, DateTime.UtcNow);
        try
        {
            Journal.Add(transaction);
        }
        catch (Exception e) when (LocalStoreJournal.IsStorageFailure(e))
        {
            // Nothing is charged for a purchase the store could not record.
            m_Logger.LogWarning("The purchase of {Product} could not be recorded ({Reason}); it was not made.", product.Definition.Id, e.Message);
            Write("purchase_failed");
            listener.OnPurchaseFailed(product, PurchaseFailureReason.PurchasingUnavailable);
            return;
        }
        Write("purchase_confirmed");
        Deliver(transaction);
    }

    private void Deliver(StoreTransaction transaction)
    {
        if (m_Listener is null || m_Controller is null) return;
        var product = m_Controller.WithID(transaction.ProductId) ?? Unknown(transaction.ProductId);
        Write("delivered");
        var result = m_Listener.ProcessPurchase(new PurchaseEventArgs(product, transaction.Id));
        if (result == PurchaseProcessingResult.Complete)
        {
            Journal.MarkFinished(transaction.Id);
            Write("finished");
        }
        else Write("pending");
    }

    private void Restore(Action<bool> done)
    {
        if (m_Listener is null || m_Controller is null)
        {
            done(false);
            return;
        }
        Write("restore");
        foreach (var t in Journal.Transactions.Where(t => t.State == TransactionState.Finished).ToArray())
        {
            var product = m_Controller.WithID(t.ProductId);
            if (product is null || product.Definition.Type == ProductType.Consumable) continue;
            Write("restored");
            m_Listener.ProcessPurchase(new PurchaseEventArgs(product, t.Id));
        }
        done(true);
    }

    private static Product Unknown(string id) =>
        new(new ProductDefinition(id, ProductType.Consumable, new Dictionary<string, string>()), new ProductMetadata(id, ""), false);

    private void Write(string name)
    {
        Records.Add(name);
        m_World.Trace.Write("service", ("service", ServiceName), ("name", name));
    }

    private sealed class Controller(LocalStore store, IReadOnlyList<Product> products) : IStoreController
    {
        public IReadOnlyList<Product> Products { get; } = products;

        public Product? WithID(string productId)
        {
            // Asked every frame by the price labels: an indexed loop, as an interface's enumerator would be boxed.
            for (var i = 0; i < Products.Count; i++)
            {
                if (string.Equals(Products[i].Definition.Id, productId, StringComparison.Ordinal)) return Products[i];
            }
            return null;
        }

        public void InitiatePurchase(Product product) => store.InitiatePurchase(product);
    }

    private sealed class Extensions(LocalStore store) : IExtensionProvider, IAppleExtensions
    {
        public IAppleExtensions? Apple => store.m_Settings.StorePlatform == StorePlatform.AppleAppStore ? this : null;

        public void RestoreTransactions(Action<bool> done) => store.Restore(done);
    }
}
