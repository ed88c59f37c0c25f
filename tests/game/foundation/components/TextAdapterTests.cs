/*
 * Puts two text adapters on one label, so that what is written through one can be read through the
 * other or from the UiText they share.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Components;

public sealed class TextAdapterTests
{
    [Fact]
    public void Text_adapters_write_the_text_and_the_engines_one_keeps_whole_sizes()
    {
        Sandbox.Run(static game =>
        {
            var canvas = Rig.Canvas(Rig.MainCamera());
            var label = Rig.Element("label", canvas, new Vector2(200f, 50f)).Object;
            var text = label.Add<UiText>();
            ATextAdapter free = label.Add<TmProUiAdapter>();
            ATextAdapter whole = label.Add<EngineTextAdapter>();

            free.FontSize = 17.8f;
            Assert.Equal(17.8f, text.Size);
            // The fraction is cut off and not rounded, which would give 18.
            whole.FontSize = 17.8f;
            Assert.Equal(17f, text.Size);
            whole.Text = "Day <size=40>3</size>";
            // With rich text off the tags stay in the string unchanged.
            whole.Rich = false;
            Assert.Equal(("Day <size=40>3</size>", false), (free.Text, free.Rich));
        });
    }
}
