using Brinehold.Engine;
using Brinehold.Testing;

namespace Brinehold.Content.Tests.Ui;

/// <summary>Every scene of the game, opened one after another: no words on any of its screens overflow their box.</summary>
public sealed class ScreenWordsTests : ContentFixture
{
    [Fact]
    public void No_words_overflow_their_box_on_any_screen_of_any_scene()
    {
        // Leaving a battle mid-way for another scene warns that its logic is gone; that is not what is tested here.
        Tolerate("GlobalLogic.instance == null");
        ContentScenes.Register(Runtime.Scenes);
        var clipped = new List<string>();
        var seen = 0;
        foreach (var scene in Runtime.Scenes.Names.Order(StringComparer.Ordinal).ToList())
        {
            Runtime.Scenes.Load(scene);
            Frames(3);
            foreach (var root in new[] { Runtime.Scenes.Active, Runtime.Scenes.Kept })
                foreach (var canvas in root.FindAll<UiCanvas>())
                {
                    if (!canvas.IsRoot) continue;
                    seen += canvas.Object.GetAllInChildren<UiText>().Count;
                    clipped.AddRange(LabelFit.Clipped(canvas.Object).Select(c => $"{scene}: {c}"));
                }
        }
        Assert.Empty(clipped);
        Assert.True(seen > 0, "no words on any screen");
    }
}
