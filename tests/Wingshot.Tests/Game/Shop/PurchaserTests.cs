/*
 * Checks that buying a coin pack credits the wallet once, from the button press through the store
 * dialog to the saved score, including cancelled, early, unknown and interrupted purchases.
 * PacksOpen starts a menu with the packs showing; most tests then press a pack's button and use
 * Confirm to accept the dialog and step the frame on which the answer arrives. Crash tests start
 * several games over one temporary data folder, which carries the preferences and the purchase
 * journal between them. Where a test must control the timing, it queues the offline store's work
 * in a list or swaps in RecordingStore and delivers the purchase by hand.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Wingshot.Tests.Game.Fixtures;
using Wingshot.Engine.Core;
using Wingshot.Engine.Storage;
using Wingshot.Engine.UI;
using Wingshot.Game;
using Wingshot.Game.Content;
using Wingshot.Game.Data;
using Wingshot.Game.Platform;
using Wingshot.Game.Round;
using Wingshot.Game.Shell;
using Wingshot.Game.Shop;
using Xunit;
using Wingshot.Tests.Fixtures;

namespace Wingshot.Tests.Game.Shop;

[Collection("Game")]
public class PurchaserTests
{
    /// <summary>
    /// Pack1 is worth 500 coins and Pack2 1200, the amounts behind the expected wallets below.
    /// </summary>
    private const string Pack1 = "wingshot.coins.500";
    private const string Pack2 = "wingshot.coins.1200";

    /// <summary>
    /// The extra setup runs after the rig has installed its offline store and before anything
    /// loads, so it can replace that store. Passing a data folder lets a later rig start from what
    /// this one saved.
    /// </summary>
    private static MenuRig PacksOpen(int coins, Action<GameContext>? more = null, string? dataFolder = null)
    {
        var rig = MenuRig.Menu(prepare: context =>
        {
            context.Write(PrefKeys.Score, coins);
            more?.Invoke(context);
        }, dataFolder: dataFolder);
        UIGeneralMethods.For(rig.World)!.ShowPackages("Show Packs");

        // The pack card scales in; presses land once it has stopped moving.
        rig.StepSeconds(0.5f);
        return rig;
    }

    /// <summary>Presses the store dialog's Buy; the store's answer reaches the game on the frame after.</summary>
    private static void Confirm(MenuRig rig)
    {
        rig.Press(OfflinePurchaseDialog.BuyButtonName);
        rig.Step();
    }

    /// <summary>
    /// Returns a list because more than one store dialog can be open at once; its count tells how
    /// many are.
    /// </summary>
    private static List<Button> StoreButtons(MenuRig rig, string name) =>
        rig.World.FindObjectsOfType<Button>().Where(button => button.gameObject.name == name).ToList();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EscapeOrThePadsBCancelsTheStoreDialogAndLeavesThePacksOpen(bool pad)
    {
        var rig = PacksOpen(120);
        rig.Press("Pack Buy 1");
        Assert.Single(StoreButtons(rig, OfflinePurchaseDialog.BuyButtonName));

        if (pad)
        {
            rig.Host.ConnectGamepad();
            rig.Host.PressPadButton(Wingshot.Engine.Input.GamepadButton.B);
        }
        else
        {
            rig.Host.PressKey(Wingshot.Engine.Input.Key.Escape);
        }

        rig.Step(2);

        Assert.Empty(StoreButtons(rig, OfflinePurchaseDialog.BuyButtonName));
        Assert.Equal(120, rig.Read(PrefKeys.Score));
        // The dialog lies over the packs, so a press handled by both layers would close the packs
        // as well.
        Assert.True(UIGeneralMethods.For(rig.World)!.PacksShown, "one back press closes only the dialog on top");
    }

    [Fact]
    public void APackOf500OnAWalletOf120CreditsOnceAndLogsBothLines()
    {
        var rig = PacksOpen(120);
        // Capture begins once the menu is up, which keeps start-up lines out of the log.
        using var log = Log.Capture();

        rig.Press("Pack Buy 1");
        // Single also proves that one press opened one dialog.
        var message = rig.World.FindObjectsOfType<Text>().Single(text => text.gameObject.name == "Store Message");
        Assert.Equal("Buy 500 coins for $0.99?", message.text);
        Confirm(rig);

        // 120 + 500 = 620; a second credit would give 1120.
        Assert.Equal(620, rig.Read(PrefKeys.Score));
        Assert.Equal("620", ScoreHandler.For(rig.World)!.scoreUIs[0].text);
        Assert.Equal(
            ["Purchasing product asychronously: '" + Pack1 + "'", "ProcessPurchase: PASS. Product: '" + Pack1 + "'"],
            log.Lines.Where(line => line.Contains(Pack1, StringComparison.Ordinal)));
        Assert.Empty(StoreButtons(rig, OfflinePurchaseDialog.BuyButtonName));
        Assert.Single(((OfflinePurchaseService)rig.Context.Purchases).FinishedPurchases);
    }

    [Fact]
    public void ThePaidCoinsAreOnDiskBeforeThePurchaseIsAnsweredComplete()
    {
        var folder = Directory.CreateTempSubdirectory("wingshot-shop-").FullName;
        try
        {
            // This store answers during Initialize and delivers nothing by itself, so the test
            // decides when the purchase arrives.
            var store = new RecordingStore();
            var rig = PacksOpen(120, context => context.Purchases = store, folder);
            rig.Step();
            // Starts the purchase without any credit, since RecordingStore ignores
            // InitiatePurchase; the coins can come only from the ProcessPurchase call that
            // follows.
            Purchaser.For(rig.World)!.BuyConsumable(Pack1);

            var result = store.Listener!.ProcessPurchase(new PurchaseEventArgs(store.Product(Pack1)));

            // Read back as a fresh start of the game would, before any frame could save.
            var settings = rig.Context.Settings;
            // A separate store object, opened on the same file with the same key and vector, so
            // the value comes from disk and not from the running game's memory. No frame is
            // stepped in between, so the save must have happened inside ProcessPurchase.
            var onDisk = new EncryptedPreferenceStore(
                new PreferenceStore(Path.Combine(folder, GameBootstrap.PreferenceFileName)),
                settings.storeKeyText,
                File.ReadAllBytes(Path.Combine(TestWorld.Assets, settings.storeVectorFile)));
            Assert.Equal(PurchaseProcessingResult.Complete, result);
            Assert.Equal(620, onDisk.GetInt(PrefKeys.Score.Name, 0));
        }
        finally
        {
            DataFolderRemoval.Delete(folder);
        }
    }

    [Fact]
    public void APressBeforeTheStoreAnswersDoesNothingAndWorksAfterIt()
    {
        // Passing pending.Add as the store's scheduler holds back its work until the test runs it,
        // which keeps the store uninitialized for as long as needed.
        var pending = new List<Action>();
        var rig = MenuRig.Menu(prepare: context =>
            context.Purchases = new OfflinePurchaseService(context.World, context.Listing, pending.Add));
        UIGeneralMethods.For(rig.World)!.ShowPackages("Show Packs");

        // The pack card scales in; presses land once it has stopped moving.
        rig.StepSeconds(0.5f);
        using var log = Log.Capture();

        rig.Press("Pack Buy 1");
        Assert.Equal(["BuyProductID FAIL. Not initialized."], log.Lines);
        Assert.Empty(StoreButtons(rig, OfflinePurchaseDialog.BuyButtonName));

        // Single asserts that one piece of work was queued, and the second call runs it; the step
        // then lets the answer reach the game.
        pending.Single()();
        rig.Step();
        rig.Press("Pack Buy 1");
        // The captured log accumulates, so the earlier refusal stays first and no second refusal
        // may appear.
        Assert.Equal(["BuyProductID FAIL. Not initialized.", "OnInitialized: PASS", "Purchasing product asychronously: '" + Pack1 + "'"], log.Lines);
        Assert.Single(StoreButtons(rig, OfflinePurchaseDialog.BuyButtonName));
    }

    [Fact]
    public void AProductThatWasNotRegisteredIsNotPurchased()
    {
        var rig = PacksOpen(0);
        // Changes the id on the pack after the menu has loaded, so the button asks for a product
        // the store was never told about.
        var pack = rig.World.UI.FindButton("Pack Buy 3")!.GetComponent<IAPItem>()!;
        pack.CrossProductID = "wingshot.coins.unlisted";
        using var log = Log.Capture();

        rig.Press("Pack Buy 3");

        Assert.Equal(["BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase"], log.Lines);
        Assert.Empty(StoreButtons(rig, OfflinePurchaseDialog.BuyButtonName));
    }

    [Fact]
    public void EachConfirmedPackIsCreditedByItsProductNotByTheLastPress()
    {
        var rig = PacksOpen(0);
        // Calls both handlers directly so that the second purchase starts while the first dialog
        // is still open.
        rig.World.UI.FindButton("Pack Buy 1")!.GetComponent<IAPItem>()!.BuyButton();
        rig.World.UI.FindButton("Pack Buy 2")!.GetComponent<IAPItem>()!.BuyButton();
        var buys = StoreButtons(rig, OfflinePurchaseDialog.BuyButtonName);
        Assert.Equal(2, buys.Count);
        using var log = Log.Capture();

        // Confirms the first dialog although Pack2 was pressed last. Crediting by the last press
        // would give 1200 here instead of 500; the second confirmation then brings the wallet to
        // 500 + 1200 = 1700.
        buys[0].onClick.Invoke();
        rig.Step();
        Assert.Equal(500, rig.Read(PrefKeys.Score));
        buys[1].onClick.Invoke();
        rig.Step();

        Assert.Equal(1700, rig.Read(PrefKeys.Score));
        Assert.Equal(["ProcessPurchase: PASS. Product: '" + Pack1 + "'", "ProcessPurchase: PASS. Product: '" + Pack2 + "'"], log.Lines);
        Assert.Equal(2, ((OfflinePurchaseService)rig.Context.Purchases).FinishedPurchases.Count);
    }

    [Fact]
    public void AProductNoPackSellsStaysPendingWithOneLogLine()
    {
        var store = new RecordingStore();
        var rig = PacksOpen(40, context => context.Purchases = store);
        rig.Step();
        using var log = Log.Capture();

        // Built by hand because the store's own lookup by id throws for a product that was not
        // registered.
        var unlisted = new Product(new ProductDefinition("wingshot.coins.unlisted", "wingshot.coins.unlisted", ProductType.Consumable), true, "?", "$1");
        var result = store.Listener!.ProcessPurchase(new PurchaseEventArgs(unlisted));

        // Pending tells the store that the purchase was not handled, so it is kept rather than
        // finished, and the wallet stays at 40.
        Assert.Equal(PurchaseProcessingResult.Pending, result);
        Assert.Equal(["ProcessPurchase: FAIL. Unrecognized product: 'wingshot.coins.unlisted'"], log.Lines);
        Assert.Equal(40, rig.Read(PrefKeys.Score));
    }

    [Fact]
    public void ACancelledPurchaseIsLoggedAndTheNextOneWorks()
    {
        var rig = PacksOpen(5);
        using var log = Log.Capture();

        rig.Press("Pack Buy 1");
        rig.Press(OfflinePurchaseDialog.CancelButtonName);
        // Looks at the last line only, since the line for starting the purchase comes before it.
        Assert.Equal("OnPurchaseFailed: FAIL. Product: '" + Pack1 + "', PurchaseFailureReason: UserCancelled", log.Lines[^1]);
        Assert.Equal(5, rig.Read(PrefKeys.Score));

        rig.Press("Pack Buy 2");
        Confirm(rig);
        // 5 + 1200 = 1205, so the cancelled pack left neither coins nor a block on later
        // purchases.
        Assert.Equal(1205, rig.Read(PrefKeys.Score));
    }

    [Fact]
    public void APurchaseReportedAfterTheMenuWasLeftIsCredited()
    {
        var rig = PacksOpen(7);
        rig.Press("Pack Buy 1");
        // Taken before the scene changes so that the same object can be recognised after both
        // loads.
        var purchaser = Purchaser.For(rig.World);
        rig.Load(BuildIndex.LakeHunt);
        rig.Step(2);
        using var log = Log.Capture();

        // The dialog outlives the menu scene too, so its Buy button can still be pressed during
        // the hunt.
        Confirm(rig);

        // The score on disk and the counter of the hunt's own score display must both show 7 + 500
        // = 507.
        Assert.Equal(["ProcessPurchase: PASS. Product: '" + Pack1 + "'"], log.Lines);
        Assert.Equal(507, rig.Read(PrefKeys.Score));
        Assert.Equal("507", ScoreHandler.For(rig.World)!.scoreUIs[0].text);

        // Back in the menu, its new purchaser gives way to the one kept alive.
        rig.Load(BuildIndex.Menu);
        rig.Step(2);
        // Same instance and only one of them: a second live purchaser could register with the
        // store again and handle purchases twice.
        Assert.Same(purchaser, Purchaser.For(rig.World));
        Assert.Single(rig.World.FindObjectsOfType<Purchaser>());
    }

    // A crash before the store's answer reached the game, or after the coins were saved but before
    // the store heard the purchase was complete (its journal then still holds the purchase).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APurchaseCutShortByACrashIsCreditedExactlyOnceAtTheNextStart(bool coinsSavedBeforeTheCrash)
    {
        var folder = Directory.CreateTempSubdirectory("wingshot-shop-").FullName;
        try
        {
            var first = PacksOpen(120, dataFolder: folder);
            first.Press("Pack Buy 1");
            // Presses Buy without the extra step that Confirm makes, which stops the game between
            // the payment and the credit.
            first.Press(OfflinePurchaseDialog.BuyButtonName);

            // The store has taken the payment; its answer reaches the game on the next frame.
            Assert.Equal(120, first.Read(PrefKeys.Score));
            Assert.Equal([Pack1], ((OfflinePurchaseService)first.Context.Purchases).UnfinishedPurchases);
            if (coinsSavedBeforeTheCrash)
            {
                // Copies the journal while the purchase is still unfinished, lets the next frame
                // credit and finish it, then puts the old copy back. The folder now holds 620
                // coins and a journal that still lists the purchase.
                var journal = Path.Combine(folder, PurchaseJournal.FileName);
                var unfinished = File.ReadAllBytes(journal);
                first.Step();
                Assert.Equal(620, first.Read(PrefKeys.Score));
                File.WriteAllBytes(journal, unfinished);
            }

            // A new game over the same folder stands for the restart. In the first case it must
            // add the missing 500 to 120; in the second it must recognise the purchase and leave
            // 620 alone.
            var second = MenuRig.Menu(dataFolder: folder);
            Assert.Equal(620, second.Read(PrefKeys.Score));
            Assert.Empty(((OfflinePurchaseService)second.Context.Purchases).UnfinishedPurchases);

            // A third start shows that the purchase was really finished; were it delivered and
            // credited again, the wallet would read 1120.
            var third = MenuRig.Menu(dataFolder: folder);
            Assert.Equal(620, third.Read(PrefKeys.Score));
        }
        finally
        {
            DataFolderRemoval.Delete(folder);
        }
    }

    [Fact]
    public void AnUnfinishedPurchaseOfAProductNoPackSellsStaysWithTheStore()
    {
        var folder = Directory.CreateTempSubdirectory("wingshot-shop-").FullName;
        try
        {
            const string retired = "wingshot.coins.retired";
            // Writes a journal as if an earlier run had left a paid purchase, for a product that
            // no pack sells now.
            File.WriteAllText(Path.Combine(folder, PurchaseJournal.FileName), "[{\"transactionId\":\"t1\",\"productId\":\"" + retired + "\"}]");
            using var log = Log.Capture();

            var rig = MenuRig.Menu(dataFolder: folder);

            var store = (OfflinePurchaseService)rig.Context.Purchases;
            // Neither credited nor finished: the entry has to remain, because dropping it would
            // lose a purchase that was paid for.
            Assert.Equal([retired], store.UnfinishedPurchases);
            Assert.Empty(store.FinishedPurchases);
            Assert.Equal(["ProcessPurchase: FAIL. Unrecognized product: '" + retired + "'"], log.Lines.Where(line => line.Contains(retired, StringComparison.Ordinal)));
            Assert.Equal(0, rig.Read(PrefKeys.Score));
        }
        finally
        {
            DataFolderRemoval.Delete(folder);
        }
    }

    /// <summary>
    /// The rows cover a null entry, one with no ids, one without a product and one whose
    /// transaction id is empty although its product is real.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("{\"transactionId\":\"t0\"}")]
    [InlineData("{\"transactionId\":\"\",\"productId\":\"" + Pack2 + "\"}")]
    public void AnIncompleteJournalEntryIsDroppedAndThePurchasesAfterItAreCredited(string incomplete)
    {
        var folder = Directory.CreateTempSubdirectory("wingshot-shop-").FullName;
        try
        {
            // The incomplete entry comes first, so a reader that gave up on it would never reach
            // the good one after it.
            File.WriteAllText(Path.Combine(folder, PurchaseJournal.FileName), "[" + incomplete + ",{\"transactionId\":\"t1\",\"productId\":\"" + Pack1 + "\"}]");
            using var log = Log.Capture();

            var rig = MenuRig.Menu(dataFolder: folder);

            // Only the complete entry counts. Crediting the Pack2 row despite its empty
            // transaction id would give 1700 instead of 500.
            Assert.Equal(500, rig.Read(PrefKeys.Score));
            Assert.Empty(((OfflinePurchaseService)rig.Context.Purchases).UnfinishedPurchases);
            Assert.Single(log.Lines, line => line.Contains("incomplete entries", StringComparison.Ordinal));
            Assert.DoesNotContain(log.Lines, line => line.Contains("Exception", StringComparison.Ordinal));
        }
        finally
        {
            DataFolderRemoval.Delete(folder);
        }
    }

    [Fact]
    public void AnUnreadableJournalIsKeptBesideANewOneRatherThanOverwritten()
    {
        var folder = Directory.CreateTempSubdirectory("wingshot-shop-").FullName;
        try
        {
            var journal = Path.Combine(folder, PurchaseJournal.FileName);
            // Kept in a variable because the same bytes are compared with the set-aside copy at
            // the end.
            byte[] garbage = [0x5B, 0x7B, 0x22, 0x74, 0x72, 0x61, 0xFF, 0x00];
            File.WriteAllBytes(journal, garbage);
            using var log = Log.Capture();

            // Buying a pack makes the game write a journal again, which is the moment the
            // unreadable one could be overwritten.
            var rig = PacksOpen(120, dataFolder: folder);
            rig.Press("Pack Buy 1");
            Confirm(rig);

            Assert.Equal(620, rig.Read(PrefKeys.Score));
            // The old content must survive byte for byte under the numbered name, and the log must
            // name that file.
            Assert.Equal(garbage, File.ReadAllBytes(journal + ".unreadable-1"));
            Assert.Single(log.Lines, line => line.StartsWith("The purchase journal could not be read", StringComparison.Ordinal) && line.EndsWith("purchases.json.unreadable-1", StringComparison.Ordinal));
        }
        finally
        {
            DataFolderRemoval.Delete(folder);
        }
    }

    [Fact]
    public void AJournalThatCannotBeWrittenDoesNotStopThePurchase()
    {
        var folder = Directory.CreateTempSubdirectory("wingshot-shop-").FullName;
        try
        {
            // A directory with the journal's name makes writing a file at that path fail, whatever
            // user runs the test.
            Directory.CreateDirectory(Path.Combine(folder, PurchaseJournal.FileName));
            var rig = PacksOpen(120, dataFolder: folder);
            using var log = Log.Capture();

            rig.Press("Pack Buy 1");
            Confirm(rig);

            // The player still gets the coins; the failed write costs only one log line.
            Assert.Equal(620, rig.Read(PrefKeys.Score));
            Assert.Single(log.Lines, line => line.StartsWith("The purchase journal could not be written", StringComparison.Ordinal));
        }
        finally
        {
            DataFolderRemoval.Delete(folder);
        }
    }

    [Fact]
    public void AMenuReloadedBeforeTheStoreAnswersKeepsTheFirstPurchaserOnTheStore()
    {
        // The store's work waits in this list across the reload, so both menus exist before it has
        // answered.
        var pending = new List<Action>();
        var rig = MenuRig.Menu(prepare: context =>
            context.Purchases = new OfflinePurchaseService(context.World, context.Listing, pending.Add));
        rig.Load(BuildIndex.Menu);
        rig.Step(3);
        using var log = Log.Capture();

        // Single fails if the reloaded menu's purchaser had initialized the store a second time.
        pending.Single()();
        rig.Step();
        UIGeneralMethods.For(rig.World)!.ShowPackages("Show Packs");
        rig.StepSeconds(0.5f);
        rig.Press("Pack Buy 1");
        Confirm(rig);

        Assert.Equal(500, rig.Read(PrefKeys.Score));
        // One initialization and one credit: the first purchaser alone is listening after the
        // reload.
        Assert.Equal(["OnInitialized: PASS", "Purchasing product asychronously: '" + Pack1 + "'", "ProcessPurchase: PASS. Product: '" + Pack1 + "'"], log.Lines);
    }

    /// <summary>A store that answers at once and lets the test deliver the purchase itself.</summary>
    private sealed class RecordingStore : IPurchaseService, IStoreController, IExtensionProvider, IPurchasingModule
    {
        /// <summary>
        /// Filled by Initialize from the registered products. Product(id) throws for an id missing
        /// here, while FindProduct returns null.
        /// </summary>
        private readonly Dictionary<string, Product> products = new();

        /// <summary>
        /// Null until the game initializes the store, so tests that use it step a frame first.
        /// </summary>
        public IStoreListener? Listener { get; private set; }

        public string StoreName => "GooglePlay";

        public Product Product(string id) => products[id];

        public IPurchasingModule StandardPurchasingModule() => this;

        public PurchaseConfiguration CreateConfiguration(IPurchasingModule module) => new(module);

        public void Initialize(IStoreListener listener, PurchaseConfiguration configuration)
        {
            // The listener and the products are set before OnInitialized is called, since that
            // callback may already look products up. One object serves as both the controller and
            // the extensions.
            Listener = listener;
            foreach (var definition in configuration.Products)
            {
                products[definition.id] = new Product(definition, true, definition.id, "$1");
            }

            listener.OnInitialized(this, this);
        }

        public Product? FindProduct(string productId) => products.GetValueOrDefault(productId);

        /// <summary>
        /// Left empty on purpose: a purchase reaches the listener only when a test calls
        /// ProcessPurchase.
        /// </summary>
        public void InitiatePurchase(Product product)
        {
        }
    }
}
