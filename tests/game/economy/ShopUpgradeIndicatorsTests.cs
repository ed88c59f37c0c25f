using System.Numerics;
using ZEM.Shop.UI;

namespace Brinehold.Game.Tests.Economy;

public sealed class ShopUpgradeIndicatorsTests
{
    static ShopUpgradeIndicatorsPanelUI Panel()
    {
        var pip = new Template<ShopUpgradeIndicatorUI>("pip", static o =>
        {
            o.Add<UiRect>(static r => r.ExtraSize = new Vector2(30f, 30f));
            return o.Add<ShopUpgradeIndicatorUI>();
        });
        var panel = new SceneObject("pips").Add<ShopUpgradeIndicatorsPanelUI>();
        panel._indicatorsParent = new SceneObject("rows", panel.Transform).Transform;
        panel._indicatorTemplates = [pip];
        return panel;
    }

    /// <summary>The rows shown, by name, with their pips lit (1) or dark (0).</summary>
    static string Shown(ShopUpgradeIndicatorsPanelUI panel) =>
        string.Join(" ", panel._rows.Where(static r => r.IsOn).Select(static r =>
            r.Name + ":" + string.Concat(r.Children.Select(static p => p.Get<ShopUpgradeIndicatorUI>()!.IsLit ? '1' : '0'))));

    [Fact]
    public void Pips_light_up_to_the_level_on_the_page_that_holds_it()
    {
        Sandbox.Run(static game =>
        {
            (int Maximum, int Level, string Rows, float Scale)[] cases =
            [
                (5, 3, "row1:11100", 1f),
                (5, -2, "row1:00000", 1f),
                (5, 99, "row1:11111", 1f),
                (10, 10, "row1:11111 row2:11111", 0.8f),
                (10, 0, "row1:00000 row2:00000", 0.8f),
                (15, 9, "row1:11111 row2:11110", 0.8f),
                // The second page starts with a lit pip that stands for the full page before it.
                (15, 10, "row3:10000 row4:0", 0.8f),
                (15, 15, "row3:11111 row4:1", 0.8f),
                (4, 4, "row1:1111", 1f),
            ];
            for (var i = 0; i < cases.Length; i++)
            {
                var (maximum, level, rows, scale) = cases[i];
                // Built and lit while the scene is built, as a slot does when it shows a product: the pips wake
                // only afterwards, and waking leaves the lit ones lit.
                ShopUpgradeIndicatorsPanelUI? panel = null;
                var heard = 0;
                game.Load("pips " + i, () =>
                {
                    panel = Panel();
                    panel.Init(maximum, 5, 2);
                    panel.Indicated += () => heard++;
                    panel.Indicate(level);
                });
                game.Frames(1);
                Assert.Equal((maximum, level, rows, scale, 1), (maximum, level, Shown(panel!), panel!._indicatorsParent!.LocalScale.X, heard));
            }
        });
    }

    [Fact]
    public void A_product_without_levels_builds_no_pips_and_a_rebuild_replaces_the_old_ones()
    {
        Sandbox.Run(static game =>
        {
            var panel = Panel();
            game.Frames(1);
            panel.Init(15, 5, 2);
            Assert.Equal((16, 4), (panel._indicators.Length, panel._indicatorsParent!.ChildCount));
            // Every second row sits half a pip (and half a gap) in.
            Assert.Equal([0f, 17f, 0f, 17f], panel._rows.Select(static r => r.Get<UiLayout>()!.Padding.Left));

            panel.Init(0, 5, 2);
            var heard = 0;
            panel.Indicated += () => heard++;
            panel.Indicate(3);
            Assert.Equal((0, 0, 0), (panel._indicators.Length, panel._indicatorsParent.ChildCount, heard));
        });
    }
}
