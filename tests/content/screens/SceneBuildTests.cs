namespace Brinehold.Content.Tests.Screens;

/// <summary>Each scene of the road builds and runs its first seconds without a warning or an error.</summary>
public sealed class SceneBuildTests : ContentFixture
{
    [Theory]
    [InlineData(Content.Screens.InitScene.Name)]
    [InlineData(Content.Screens.IntroScene.Name)]
    [InlineData(Content.Screens.MainScene.Name)]
    [InlineData(Content.Battle.BattleScene.Name)]
    public void The_scene_builds_and_runs_cleanly(string scene)
    {
        Load(scene);
        Seconds(1.5f);
        Assert.Equal(scene, Runtime.Scenes.Active.Name);
    }
}
