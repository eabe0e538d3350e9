/*
 * Opens the shipped menu in both languages and compares the horizontal centres of the parts of the
 * first shop card. Each attribute row must run label, bar, value in the reading direction, and the
 * card's two marks must swap sides with it.
 */
using System.Linq;
using Wingshot.Engine.UI;
using Xunit;

namespace Wingshot.Tests.Game.Shop;

/// <summary>A shop card reads in its language's direction: English left to right, Arabic right to left.</summary>
[Collection("Game")]
public sealed class CardDirectionTests
{
    [Theory]
    [InlineData("en", false)]
    [InlineData("ar", true)]
    public void EachRowsNameLeadsAndItsFigureEndsInTheReadingDirection(string language, bool rightToLeft)
    {
        var rig = MenuRig.Menu(language);
        var card = rig.Card(0);
        // Includes inactive objects, because a mark may be hidden in the card's current state and
        // still have a position.
        float MarkX(string name) => ((RectTransform)card.gameObject.GetComponentsInChildren<RectTransform>(includeInactive: true).First(t => t.gameObject.name == name)).rect.center.X;

        var rows = card.attributes!.attribute;
        // Without this check a card with no rows would pass the loop unseen.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var label = ((RectTransform)row.valueText!.transform.parent!.Find("Label")!).rect.center.X;
            var bar = ((RectTransform)row.barHandler!.transform).rect.center.X;
            var value = ((RectTransform)row.valueText.transform).rect.center.X;
            Assert.True(rightToLeft ? label > bar && bar > value : label < bar && bar < value, $"{language}: label {label}, bar {bar}, value {value}");
        }

        Assert.Equal(rightToLeft, MarkX("Lock") > MarkX("Selected"));
    }
}
