using System.Collections.Generic;
using System.Globalization;
using Wingshot.Engine.Core;
using Wingshot.Game.Data;

namespace Wingshot.Game.Shop;

/// <summary>
/// The attribute panel of a card. Rows in order: damage per pellet, shots per magazine, reload
/// time, and a constant full row; rows after those keep what the designer gave them.
/// </summary>
public sealed class ItemsAttributesHandler : Behaviour
{
    /// <summary>The gun shown; set by the card before this panel starts.</summary>
    public GunData? myGunsData;

    public List<Attribute> attribute = new();

    protected override void Start() => UpdateAttributes();

    /// <summary>The unit of the reload row: seconds, in the player's language.</summary>
    public const string Seconds = "sec";
    public const string SecondsArabic = "ث";

    public void UpdateAttributes()
    {
        var g = myGunsData!;
        var arabic = Input.IsArabic;
        var seconds = arabic ? SecondsArabic : Seconds;
        for (var i = 0; i < attribute.Count && i < 4; i++)
        {
            var row = attribute[i];
            var max = Text(row.maxValue);
            switch (i)
            {
                case 0:
                    row.barHandler!.UpdateBar((int)row.maxValue, (int)g.damagePerBullet);
                    row.valueText!.text = Shell.Numerals.For(arabic, Text(g.damagePerBullet) + " / " + max);
                    break;
                case 1:
                    var shots = (int)((float)g.ammoCapacity / g.bulletsPerShot);
                    row.barHandler!.UpdateBar((int)row.maxValue, shots);
                    row.valueText!.text = Shell.Numerals.For(arabic, shots.ToString(CultureInfo.InvariantCulture) + " / " + max);
                    break;
                case 2:
                    row.barHandler!.UpdateBar((int)row.maxValue, (int)g.reloadDuration);
                    row.valueText!.text = Shell.Numerals.For(arabic, Text(g.reloadDuration) + " " + seconds + " / " + max + " " + seconds);
                    break;
                default:
                    row.barHandler!.UpdateBar(100, 100);
                    row.valueText!.text = Shell.Numerals.For(arabic, "100 %");
                    break;
            }
        }
    }

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
