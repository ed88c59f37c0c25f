using Brinehold.Content.Economy;
using Brinehold.Content.Screens;
using Brinehold.Content.Ui;
using Brinehold.Engine;

namespace Brinehold.Content.Tests.Ui;

/// <summary>The pop-ups and windows that set a prize on a glow: the glow lies beneath every box of words it reaches.</summary>
public sealed class GlowTests : ContentFixture
{
    const string Glow = "dialogs/reward-glow";

    [Fact]
    public void No_glow_is_drawn_over_words()
    {
        var windows = new List<SceneObject>();
        Logic.DailyRewardsUI? chests = null;
        Runtime.Scenes.Register("Glows", () =>
        {
            var camera = new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            var canvas = Kit.Canvas("screen", 10, camera);
            var reward = Popups.Reward.Spawn(canvas.Transform);
            reward.Init("Reward", "You have successfully doubled your coins!", static () => { });
            var gift = GiftPanel.Build(canvas).Object;
            chests = DailyWindow.Build(canvas);
            var daily = chests.Object;
            gift.SetOn(true);
            daily.SetOn(true);
            windows.AddRange([reward.Object, OfferPopups.Single.Spawn(canvas.Transform).Object, OfferPopups.Bundle.Spawn(canvas.Transform).Object, gift, daily]);
        });
        Runtime.Scenes.Load("Glows");
        Frames(1);
        // The daily window's glow bursts from a chest as it opens.
        chests!.CreateOpenParticle(chests.rewards[0].Transform.Position);
        Frames(1);
        var over = new List<string>();
        foreach (var window in windows)
        {
            // Within a window, what comes later in the tree is drawn over what came before.
            var drawn = window.GetAllInChildren<Component>().Where(static d => d is UiText or UiImage).ToList();
            var glows = drawn.FindAll(static d => d is UiImage { Sprite.Name: Glow });
            Assert.True(glows.Count > 0, $"{window.Name} has no glow");
            foreach (UiImage glow in glows)
            {
                var reach = glow.Rect.WorldBounds;
                over.AddRange(drawn.Take(drawn.IndexOf(glow)).OfType<UiText>().Where(t => t.Rect.WorldBounds.Intersects(reach))
                    .Select(t => $"{window.Name}: the glow over the words of {t.Transform.Parent!.Object.Name}/{t.Object.Name} (\"{t.Text}\")"));
            }
        }
        Assert.True(over.Count == 0, string.Join(Environment.NewLine, over));
    }
}
