using System.Collections.Generic;
using System.Globalization;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Data;
using Wingshot.Game.Round;
using Wingshot.Game.Shell;

namespace Wingshot.Game.Shop;

/// <summary>
/// The card of one gun in the shop: name, price or equip state, lock and selection marks. Its
/// buttons equip an owned gun, buy an unowned one the wallet can pay for, and otherwise offer the
/// coin packs through the popup. Every press refreshes every card.
/// </summary>
public sealed class ItemUIHolder : Behaviour
{
    public const string ShortageMessage = "Unfortunately You Don't Have Enough Coins To By This Gun, Buy More Coins?";
    public const string ShortageMessageArabic = "ليس لدك نقاط كافية لشراء هذا السلاح، هل ترغب بشراء المزيد من النقاط؟";
    public const string EquippedLabel = "EQUIPPED!";
    public const string EquippedLabelArabic = "سلاحي";
    public const string EquipLabel = "EQUIP!";
    public const string EquipLabelArabic = "اختيار";

    /// <summary>The state the coin-pack panel opens with.</summary>
    public const string ShowPacksState = UIGeneralMethods.ShowPacksState;

    public Item? myItem { get; set; }

    /// <summary>The gun records, indexed by gunID.</summary>
    public List<GunData> guns = new();

    public int gunID;
    public ItemsAttributesHandler? attributes;
    public Text? nameGraphic;
    public UITextFixer? priceGraphic;
    public Image? coinsIcon;
    public List<Button> actionButtons = new();
    public GameObject? selectionGraphic;
    public GameObject? lockGraphic;

    protected override void Start()
    {
        myItem!.mainHolder!.itemsAction += UpdateUI;
        attributes!.myGunsData = guns[gunID];
        foreach (var button in actionButtons)
        {
            button.onClick.AddListener(MyAction);
            button.onClick.AddListener(() => myItem.mainHolder!.RaiseItemsAction());
        }

        nameGraphic!.text = myItem.itemName;
        UpdateUI();
    }

    protected override void OnDestroy()
    {
        if (myItem?.mainHolder is { } holder)
        {
            holder.itemsAction -= UpdateUI;
        }
    }

    // The card stands where its gun stands, without taking the gun's spin.
    protected override void FixedUpdate() => transform.position = myItem!.transform.position;

    /// <summary>Refreshes the marks and the label from the stored state.</summary>
    public void UpdateUI()
    {
        var item = myItem!;
        selectionGraphic!.SetActive(item.isSelected);
        var locked = item.isLocked;
        lockGraphic!.SetActive(locked);
        if (locked)
        {
            priceGraphic!.UpdateText(item.price == 0 ? string.Empty : item.price.ToString(CultureInfo.InvariantCulture));
            coinsIcon!.gameObject.SetActive(true);
            return;
        }

        coinsIcon!.gameObject.SetActive(false);
        var arabic = Input.IsArabic;
        priceGraphic!.UpdateText(item.isSelected
            ? (arabic ? EquippedLabelArabic : EquippedLabel)
            : (arabic ? EquipLabelArabic : EquipLabel));
    }

    /// <summary>Equips an owned gun; buys an unowned one if the wallet holds its price; else offers the coin packs.</summary>
    public void MyAction()
    {
        var item = myItem!;
        if (!item.isLocked)
        {
            GameContext.For(world).Write(PrefKeys.SelectedItem, item.itemID);
            return;
        }

        if (ScoreHandler.For(world)!.Score >= item.price)
        {
            CompletePayment();
            return;
        }

        var popup = PopupHandler.For(world)!;
        popup.SetMessage(Input.IsArabic ? ShortageMessageArabic : ShortageMessage);
        popup.Show();
        popup.AddActions([() => UIGeneralMethods.For(world)!.ShowPackages(ShowPacksState)]);
    }

    /// <summary>Stores the owned flag and takes the price from the wallet.</summary>
    public void CompletePayment()
    {
        var item = myItem!;
        GameContext.For(world).Write(PrefKeys.GunOwned(item.itemID), 1);
        ScoreHandler.For(world)!.AddScore(-item.price);
    }
}
