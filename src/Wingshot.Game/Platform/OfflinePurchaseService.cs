using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Wingshot.Engine.Core;

namespace Wingshot.Game.Platform;

/// <summary>
/// The desktop build's store. It initialises after a short delay off the main thread and posts
/// the answer there, knows the products the game registered, and asks the player to confirm each
/// purchase in a dialog of the engine's UI: Buy reports the purchase, Cancel a failure with
/// <see cref="PurchaseFailureReason.UserCancelled"/>. Like a real store it keeps every purchase the
/// game has not answered complete in a journal and delivers those again once it is initialised.
/// </summary>
public sealed class OfflinePurchaseService : IPurchaseService
{
    /// <summary>How long initialisation takes unless a caller chooses otherwise.</summary>
    public static readonly TimeSpan DefaultInitializationDelay = TimeSpan.FromSeconds(0.3);

    private readonly World world;
    private readonly Action<Action> schedule;
    private readonly Func<string, (string Title, string Price)> listing;
    private readonly Dictionary<string, Product> products = new(StringComparer.Ordinal);
    private readonly List<Product> finished = new();
    private readonly PurchaseJournal journal;
    private IStoreListener? listener;

    /// <param name="world">The world whose main thread receives the answers and shows the dialogs.</param>
    /// <param name="listing">The title and display price of a product ID.</param>
    /// <param name="schedule">Runs work later on some thread; by default after <see cref="DefaultInitializationDelay"/> on the thread pool.</param>
    /// <param name="journalPath">The file of unfinished purchases; none keeps them in memory.</param>
    public OfflinePurchaseService(World world, Func<string, (string Title, string Price)> listing, Action<Action>? schedule = null, string? journalPath = null)
    {
        this.world = world;
        journal = new PurchaseJournal(journalPath);
        this.listing = listing;
        this.schedule = schedule ?? (work => Task.Delay(DefaultInitializationDelay).ContinueWith(_ => work(), TaskScheduler.Default));
        Controller = new OfflineStoreController(this);
    }

    /// <summary>Purchases the game answered as complete, in order: each is finished exactly once.</summary>
    public IReadOnlyList<Product> FinishedPurchases => finished;

    /// <summary>Product IDs of the purchases paid for and not yet answered complete, oldest first.</summary>
    public IEnumerable<string> UnfinishedPurchases
    {
        get
        {
            foreach (var entry in journal.Entries)
            {
                yield return entry.productId;
            }
        }
    }

    internal IStoreController Controller { get; }

    public IPurchasingModule StandardPurchasingModule() => OfflineModule.Instance;

    public PurchaseConfiguration CreateConfiguration(IPurchasingModule module) => new(module);

    public void Initialize(IStoreListener listener, PurchaseConfiguration configuration)
    {
        this.listener = listener;
        var definitions = new List<ProductDefinition>(configuration.Products);
        schedule(() => world.MainThread.Post(() =>
        {
            if (definitions.Count == 0)
            {
                listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable);
                return;
            }

            foreach (var definition in definitions)
            {
                var (title, price) = listing(definition.id);
                products[definition.id] = new Product(definition, true, title, price);
            }

            listener.OnInitialized(Controller, OfflineModule.Instance);
            foreach (var entry in new List<JournalEntry>(journal.Entries))
            {
                Deliver(entry);
            }
        }));
    }

    internal Product? Find(string productId) => products.GetValueOrDefault(productId);

    internal void Purchase(Product product)
    {
        if (!products.ContainsKey(product.definition.id))
        {
            listener!.OnPurchaseFailed(product, PurchaseFailureReason.ProductUnavailable);
            return;
        }

        OfflinePurchaseDialog.Show(world, product, () => Report(product), () => listener!.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled));
    }

    // The payment is on file before the game hears of it, and the game hears of it on the next
    // frame, as it would from a real store.
    private void Report(Product product)
    {
        var entry = new JournalEntry(Guid.NewGuid().ToString("N"), product.definition.id);
        journal.Add(entry);
        world.MainThread.Post(() => Deliver(entry));
    }

    // Only a purchase the game has credited is finished; a pending one stays on file for the next start.
    private void Deliver(JournalEntry entry)
    {
        if (!journal.Contains(entry))
        {
            // Already finished by an earlier delivery of the same purchase.
            return;
        }

        var listed = products.GetValueOrDefault(entry.productId)
            ?? new Product(new ProductDefinition(entry.productId, entry.productId, ProductType.Consumable), false, entry.productId, string.Empty);
        var product = listed with { transactionID = entry.transactionId };
        if (listener!.ProcessPurchase(new PurchaseEventArgs(product)) == PurchaseProcessingResult.Complete)
        {
            journal.Remove(entry);
            finished.Add(product);
        }
    }

    private sealed class OfflineModule : IPurchasingModule, IExtensionProvider
    {
        public static readonly OfflineModule Instance = new();

        public string StoreName => "GooglePlay";
    }

    private sealed class OfflineStoreController(OfflinePurchaseService store) : IStoreController
    {
        public Product? FindProduct(string productId) => store.Find(productId);

        public void InitiatePurchase(Product product) => store.Purchase(product);
    }
}
