using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Ui;

public sealed class WorldClickTests : UiFixture
{
    sealed class Clicks : Component, IUiClick
    {
        public int Count;
        public void OnClick(UiPointer pointer) => Count++;
    }

    [Fact]
    public void A_world_object_under_the_pointer_is_clicked_unless_an_element_covers_it()
    {
        var at = Camera.Transform.Position2 + new Vector2(3f, 1f);
        var ship = new SceneObject("ship");
        ship.Transform.Position = new Vector3(at, 0f);
        var hull = new SceneObject("hull", ship.Transform);
        hull.Add<CircleCollider>(c => c.Radius = 1f);
        var clicks = ship.Add<Clicks>();
        var screen = Camera.WorldToScreen(at);

        Send(s => s.Click(screen));
        Settle();
        Assert.Equal(1, clicks.Count);
        Assert.False(Runtime.Ui.IsPointerOverUi(0));

        Panel("cover", Canvas.Transform, new(0.5f), new(1920, 1080));
        Send(s => s.Click(screen));
        Settle();
        Assert.Equal(1, clicks.Count);
    }

    [Fact]
    public void A_focused_text_field_takes_typing_and_enter_submits_it()
    {
        var field = Panel("field", Canvas.Transform, new(0.5f), new(400, 80));
        var label = new SceneObject("label", field.Transform).Add<UiText>();
        var input = field.Object.Add<UiTextField>(f => { f.Label = label; f.CharacterLimit = 6; });
        var submitted = new List<string>();
        input.Submitted.Add(submitted.Add);

        Send(s => s.TypeText("ignored").Click(ScreenOf(field.Rect)));
        Settle();
        Assert.True(input.IsFocused);
        Send(s => s.TypeText("Brinehold").TapKey(Key.Backspace).TapKey(Key.Enter));
        Settle();
        Assert.Equal(["Brine"], submitted);
        Assert.Equal("Brine", label.Text);
        Assert.False(input.IsFocused);
    }
}
