using System.Numerics;
using Logic;

namespace Brinehold.Game.Tests.Screens.Map;

public sealed class MapScrollingTests
{
    [Fact]
    public void A_drag_past_the_threshold_moves_the_map_with_the_finger_and_raises_the_scrolling_events_once()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            MapRig.Open(game);
            var scroller = MapRig.Scroller;
            var starts = 0;
            var ends = 0;
            scroller.OnStartScrolling += () => starts++;
            scroller.OnEndScrolling += () => ends++;
            var x0 = scroller.Transform.Position.X;

            game.Drag(new Vector2(1200f, 700f), new Vector2(1195f, 700f), 0.2f);
            game.Frames(20);
            Assert.Equal((x0, 0, 0), (scroller.Transform.Position.X, starts, ends));

            game.Drag(new Vector2(1500f, 700f), new Vector2(700f, 700f), 0.5f);
            game.Frames(30);
            Assert.True(scroller.Transform.Position.X > x0 + 20f, $"the camera stands at {scroller.Transform.Position.X}, from {x0}");
            Assert.Equal((1, 1, 0f), (starts, ends, scroller.Transform.Position.Y));
        });
    }
}
