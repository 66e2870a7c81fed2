namespace Knotwit.Platform;

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>The game's answer to a delivered purchase: complete (the store may finish the transaction) or pending
/// (the store keeps it and delivers it again later).</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}

public enum StorePlatform
{
    GooglePlay,
    AppleAppStore,
}

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    UserCancelled,
    Unknown,
}

/// <summary>A product as the game registers it; store-specific identifiers map store names to the store's own id.</summary>
public sealed record ProductDefinition(string Id, ProductType Type, IReadOnlyDictionary<string, string> StoreSpecificIds);

/// <summary>What the store says about a product: a title and a price text in the player's currency.</summary>
public sealed record ProductMetadata(string Title, string Price);

public sealed class Product(ProductDefinition definition, ProductMetadata metadata, bool availableToPurchase)
{
    public ProductDefinition Definition { get; } = definition;
    public ProductMetadata Metadata { get; } = metadata;
    public bool AvailableToPurchase { get; } = availableToPurchase;
}

/// <summary>One delivered purchase: the product and the store's transaction id, unique per purchase.</summary>
public sealed class PurchaseEventArgs(Product purchasedProduct, string transactionId)
{
    public Product PurchasedProduct { get; } = purchasedProduct;
    public string TransactionId { get; } = transactionId;
}

/// <summary>The products the game sells, collected before the store is initialised.</summary>
public sealed class ConfigurationBuilder
{
    public const string AppleAppStore = "AppleAppStore";
    public const string GooglePlay = "GooglePlay";

    private readonly List<ProductDefinition> m_Products = new();

    public IReadOnlyList<ProductDefinition> Products => m_Products;

    public ConfigurationBuilder AddProduct(string id, ProductType type) =>
        AddProduct(id, type, new Dictionary<string, string>());

    /// <summary>Adds a product known to some stores under ids of their own (store name to store id).</summary>
    public ConfigurationBuilder AddProduct(string id, ProductType type, IReadOnlyDictionary<string, string> storeSpecificIds)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        m_Products.RemoveAll(p => p.Id == id);
        m_Products.Add(new ProductDefinition(id, type, storeSpecificIds));
        return this;
    }
}

/// <summary>The store's side of a running purchasing session.</summary>
public interface IStoreController
{
    IReadOnlyList<Product> Products { get; }
    Product? WithID(string productId);
    void InitiatePurchase(Product product);
}

/// <summary>Apple's store extension.</summary>
public interface IAppleExtensions
{
    /// <summary>Delivers earlier purchases again through the listener; <paramref name="done"/> reports whether it worked.</summary>
    void RestoreTransactions(Action<bool> done);
}

public interface IExtensionProvider
{
    /// <summary>Null where the store is not Apple's.</summary>
    IAppleExtensions? Apple { get; }
}

/// <summary>The game's side: told when the store is ready, asked to process each delivered purchase.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IExtensionProvider extensions);
    void OnInitializeFailed(string reason);
    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args);
    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);
}

/// <summary>The platform store's in-app purchasing. Callbacks arrive on the game's main thread.</summary>
public interface IStoreService
{
    void Initialize(IStoreListener listener, ConfigurationBuilder builder);
}
