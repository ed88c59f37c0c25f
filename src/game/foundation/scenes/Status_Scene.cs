namespace Assets.All_Scripts;

/// <summary>The scene last requested from the scene loader, which writes it and reads it back to start the load.</summary>
public sealed class Status_Scene
{
    public static Status_Scene Inst { get; } = new();

    public string scene_forLoad = "MainMenu";
}
