using Brinehold.Engine;

namespace Brinehold.Content.Ui;

/// <summary>A panel as the kit made it: its board, the inner area widgets go on, and its title when it has one.</summary>
public sealed record KitPanel(UiImage Board, Transform Body, UiImage? Ribbon, UiText? Title)
{
    public SceneObject Object => Board.Object;

    public UiRect Rect => Board.Rect;

    public Transform Transform => Board.Transform;
}
