/*
 * Builds a shop panel for a made-up gun and checks the text and bar of its five rows. The gun
 * borrows its models and sounds from a shipped one, while its figures come from the test case. Gun
 * and rows are all in place before the scene runs, and the panel then fills the rows from them.
 */
using System.Linq;
using Wingshot.Engine.Core;
using Wingshot.Engine.UI;
using Wingshot.Game.Data;
using Wingshot.Game.Hud;
using Wingshot.Game.Shop;
using Xunit;

namespace Wingshot.Tests.Game.Shop;

[Collection("Game")]
public class AttributeRowTests
{
    [Theory]
    [InlineData(8, 3, 1.5f, 2.5f, 10f, 10f, 3f, "2.5 / 10", "2 / 10", "1.5 sec / 3 sec", 0.2f, 0.2f, 1f / 3f)]
    [InlineData(30, 1, 2f, 6f, 30f, 40f, 4f, "6 / 30", "30 / 40", "2 sec / 4 sec", 0.2f, 0.75f, 0.5f)]
    public void RowsShowDamageShotsReloadAndAConstantFullRow(
        int ammo, int pellets, float reload, float damage, float maxDamage, float maxShots, float maxReload,
        string damageText, string shotsText, string reloadText, float damageFill, float shotsFill, float reloadFill)
    {
        // In the first case 8 rounds at 3 pellets a shot give 2 full shots, shown as "2 / 10".
        // Texts keep fractions but bars use the whole part: damage 2.5 of 10 fills 2 / 10 = 0.2,
        // and reload 1.5 of 3 fills 1 / 3.
        var rig = MenuRig.Create();
        var shipped = rig.Context.Data.Guns[0];
        var gun = new GunData
        {
            gunID = 0,
            gunObj = shipped.gunObj,
            particlePosition = shipped.particlePosition,
            isAutoGun = false,
            isAutoReload = true,
            ammoCapacity = ammo,
            fireRate = 0f,
            delayBetweenShots = 0.2f,
            reloadDuration = reload,
            bulitMissRange = 0f,
            aimGraphic = shipped.aimGraphic,
            effectPrefab = shipped.effectPrefab,
            shootingClip = shipped.shootingClip,
            reloadingClip = shipped.reloadingClip,
            bulletsPerShot = pellets,
            damagePerBullet = damage,
        };
        ItemsAttributesHandler panel = null!;
        // The last two maxima belong to the constant row and to a row without a figure. The 55
        // must not show anywhere, since the fourth row reads "100 %" with a full bar.
        var maxima = new[] { maxDamage, maxShots, maxReload, 55f, 9f };
        rig.LoadOwnScene(() =>
        {
            panel = new GameObject(rig.World, "Panel").AddComponent<ItemsAttributesHandler>();
            panel.myGunsData = gun;
            foreach (var max in maxima)
            {
                var row = GameObject.CreateUI(rig.World, "Row");
                var bar = row.AddComponent<BarHandler>();
                bar.fill = row.AddComponent<Image>();
                var text = GameObject.CreateUI(rig.World, "Value").AddComponent<Text>();
                // A marker text: the fifth row must still hold it afterwards, which shows that the
                // panel leaves that row's text alone.
                text.text = "designed";
                panel.attribute.Add(new Attribute { barHandler = bar, valueText = text, maxValue = max });
            }
        });

        var rows = panel.attribute;
        Assert.Equal([damageText, shotsText, reloadText, "100 %", "designed"], rows.Select(row => row.valueText!.text));
        Assert.Equal(damageFill, rows[0].barHandler!.fillAmount, 4);
        Assert.Equal(shotsFill, rows[1].barHandler!.fillAmount, 4);
        Assert.Equal(reloadFill, rows[2].barHandler!.fillAmount, 4);
        Assert.Equal(1f, rows[3].barHandler!.fillAmount);
    }
}
