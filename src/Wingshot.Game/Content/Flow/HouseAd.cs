/*
 * Lays out a card that advertises one gun and hands its moving parts to HouseAdMotion. Build reads
 * the world's GameContext, has Pick choose the shop item and looks up the gun by that item's ID.
 * It then adds the texts, price and stat rows under the card, in the language the context gives.
 * The bars and the call are only registered here; the motion component's Update fills and pulses
 * them frame by frame.
 */
using System.Globalization;
using System.Linq;
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Text;
using Wingshot.Engine.UI;
using Wingshot.Game.Data;
using Wingshot.Game.Ui;

namespace Wingshot.Game.Content.Flow;

/// <summary>
/// What the offline full-screen ads show: the game's own advert for a gun of its shop, with the
/// gun's name, price and stats as bars that fill in, and a pulsing call to the shop.
/// </summary>
internal static class HouseAd
{
    public const string CardName = "House Ad";

    // The same scales as the shop's cards, so a bar reads the same in the ad and in the shop.
    private const float MaxDamage = 30f;
    /// <summary>
    /// Counted in shots, not bullets: the capacity is divided by the bullets per shot before it is
    /// set against this.
    /// </summary>
    private const float MaxShots = 40f;
    /// <summary>
    /// In seconds; a longer reload fills more of the bar, so here a fuller bar means a slower gun.
    /// </summary>
    private const float MaxReload = 4f;

    /// <summary>The gun the ad shows: the dearest one the player does not own yet, else the dearest of all.</summary>
    public static ShopItemData Pick(GameContext context)
    {
        // The sort is stable, so guns of equal price keep the order of the shop data and the first
        // of them wins.
        var items = context.Data.ShopItems.OrderByDescending(item => item.price).ToList();
        // A stored 0 counts as not owned. When every gun is owned the head of the sorted list is
        // taken, so the shop needs at least one item or the index throws.
        return items.FirstOrDefault(item => context.Read(PrefKeys.GunOwned(item.itemID)) == 0) ?? items[0];
    }

    public static void Build(World world, Transform root)
    {
        var context = GameContext.For(world);
        var arabic = context.IsArabic;
        string Say(string english, string text) => arabic ? ArabicShaper.Shape(text) : english;
        string Figure(string text) => arabic ? ArabicShaper.Shape(text) : text;

        var item = Pick(context);
        var gun = context.Data.Guns[item.itemID];
        var card = new UiPanel { Name = CardName, Color = Theme.Card, Radius = Theme.CardRadius, Size = new Vector2(720f, 420f), Position = new Vector2(0f, 10f) }.Build(root).rectTransform;
        new UiPanel { Name = "Ribbon", Color = Theme.Gold, Radius = Theme.Radius, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 24f), Size = new Vector2(420f, 48f) }.Build(card);
        // Repeats the ribbon's anchor, offset and height because the two are siblings: move one
        // alone and the text leaves its band.
        new UiLabel { Name = "Headline", Text = Say("NEW IN THE GUN SHOP", "جديد في متجر الأسلحة"), FontSize = Theme.SmallSize, Bold = true, Color = Theme.InkDark, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 24f), Size = new Vector2(400f, 48f) }.Build(card);
        new UiLabel { Name = "Gun Name", Text = arabic ? ArabicShaper.Shape(item.itemNameArabic) : item.itemName, FontSize = Theme.TitleSize, Bold = true, Anchor = Anchors.TopCentre, Position = new Vector2(0f, 84f), Size = new Vector2(640f, 64f) }.Build(card);

        var price = new UiGroup { Name = "Price", Anchor = Anchors.TopCentre, Position = new Vector2(0f, 152f), Size = new Vector2(220f, 44f) }.Build(card);
        new UiCoin { Name = "Price Coin", Anchor = Anchors.MiddleLeft, Size = new Vector2(36f, 36f) }.Build(price);
        new UiLabel { Name = "Price Label", Text = Figure(item.price.ToString(CultureInfo.InvariantCulture)), FontSize = Theme.LabelSize, Bold = true, Color = Theme.Gold, Alignment = TextAnchor.MiddleLeft, Anchor = Anchors.MiddleLeft, Position = new Vector2(48f, 0f), Size = new Vector2(172f, 44f) }.Build(price);

        var motion = card.gameObject.AddComponent<HouseAdMotion>();
        // The cast keeps the fraction for the bar, while the label rounds it: a capacity of 8 at 3
        // bullets a shot gives 2.67, shown as 3.
        var shots = (float)gun.ammoCapacity / gun.bulletsPerShot;
        (string English, string Arabic, float Value, float Max, string Shown)[] stats =
        [
            ("Damage", "الضرر", gun.damagePerBullet, MaxDamage, gun.damagePerBullet.ToString(CultureInfo.InvariantCulture)),
            ("Shots", "الطلقات", shots, MaxShots, shots.ToString("0", CultureInfo.InvariantCulture)),
            ("Reload", "التذخير", gun.reloadDuration, MaxReload, arabic ? gun.reloadDuration.ToString(CultureInfo.InvariantCulture) + " ث" : gun.reloadDuration.ToString(CultureInfo.InvariantCulture) + " s"),
        ];
        for (var i = 0; i < stats.Length; i++)
        {
            var (english, text, value, max, shown) = stats[i];
            var row = new UiGroup { Name = english + " Stat", Anchor = Anchors.TopCentre, Position = new Vector2(0f, 212f + (i * 40f)), Size = new Vector2(560f, 32f) }.Build(card);
            var labelSide = arabic ? Anchors.MiddleRight : Anchors.MiddleLeft;
            var valueSide = arabic ? Anchors.MiddleLeft : Anchors.MiddleRight;
            new UiLabel { Name = english + " Label", Text = Say(english, text), FontSize = Theme.SmallSize, Color = Theme.Muted, Alignment = arabic ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft, Anchor = labelSide, Size = new Vector2(130f, 32f) }.Build(row);
            var track = new UiPanel { Name = english + " Track", Color = Theme.Track, Radius = 7f, Size = new Vector2(300f, 14f) }.Build(row);
            var fill = new UiImage { Name = english + " Fill", FillInset = 0f, Color = Theme.Gold, Shape = ImageShape.RoundedRectangle, Radius = 7f, Fill = FillMethod.Horizontal }.Build(track.transform);
            new UiLabel { Name = english + " Value", Text = Figure(shown), FontSize = Theme.SmallSize, Bold = true, Alignment = arabic ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight, Anchor = valueSide, Size = new Vector2(100f, 32f) }.Build(row);
            // Add empties the bar and keeps this share as its target. The floor leaves a sliver to
            // see and the ceiling stops at a full track, while the label still shows the real
            // figure: damage 45 of 30 gives 1.5, held to 1, and damage 1 gives 0.033, raised to
            // 0.05.
            motion.Add(fill, System.Math.Clamp(value / max, 0.05f, 1f));
        }

        var call = new UiLabel { Name = "Call", Text = Say("Find it in the shop ▸", "تجده في المتجر"), FontSize = Theme.LabelSize, Bold = true, Color = Theme.Gold, Anchor = Anchors.BottomCentre, Position = new Vector2(0f, -20f), Size = new Vector2(520f, 48f) }.Build(card);
        motion.pulse = call.rectTransform;
    }
}
