using System.Numerics;
using Brinehold.Content;
using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// One page of the gallery: a camera over a grid of cells, each holding a live copy of a template,
/// scaled to fit its cell, with its family and name written under it.
/// </summary>
sealed class ContactSheet
{
    public const int Columns = 4;
    public const int Rows = 3;
    public const int PerSheet = Columns * Rows;

    const float HalfHeight = 22f;
    const float LabelHeight = 2.4f;
    const float Margin = 0.8f;
    const float MaxEnlargement = 4f;

    readonly List<(ListedTemplate Listed, Component? Copy, int Cell)> cells = [];

    /// <summary>
    /// The templates the sheets show: all of content's but those whose root is a canvas of its own,
    /// which are whole screens (the pop-ups) and have pages of their own.
    /// </summary>
    public static List<ListedTemplate> Listed() =>
        [.. ContentTemplates.All().Where(t => t.Template.SpecimenObject.Get<UiCanvas>() is null)];

    /// <summary>The live copy in each cell, in cell order; none where spawning failed.</summary>
    public IEnumerable<Component?> Copies => cells.Select(c => c.Copy);

    /// <summary>The world rectangle of a cell, its label included.</summary>
    public static Bounds Cell(int index) => Bounds.FromCenter(CellCenter(index), CellSize);

    static float Width => HalfHeight * 2f * Camera.ReferenceWidth / Camera.ReferenceHeight;

    static Vector2 CellSize => new(Width / Columns, HalfHeight * 2f / Rows);

    /// <summary>Builds the page's scene: the camera and the labels; the copies come once it is live.</summary>
    public static void BuildScene(int page, int pages)
    {
        new SceneObject("camera").Add<Camera>(c => { c.HalfHeight = HalfHeight; c.IsMain = true; c.Background = Palette.Mist; })
            .Transform.LocalPosition = new Vector3(0, 0, -10);
        Label($"page {page + 1} of {pages}", new Vector2(Width / 2f - 3.5f, HalfHeight - 0.7f), 0.9f);
    }

    /// <summary>Spawns the page's templates; what throws is reported and its cell says so.</summary>
    public void Spawn(IReadOnlyList<ListedTemplate> page, ErrorWatch errors)
    {
        for (var i = 0; i < page.Count; i++)
        {
            var listed = page[i];
            Component? copy = null;
            try
            {
                copy = listed.Template.SpawnComponent();
                copy.Object.Transform.Root.Position = new Vector3(CellCenter(i), 0f);
                Hold(copy.Object.Transform.Root.Object);
            }
            catch (Exception e)
            {
                errors.Add($"{listed.Family}.{listed.Template.Name} failed to spawn: {e.GetType().Name}: {e.Message}");
            }
            cells.Add((listed, copy, i));
            var bottom = CellCenter(i) - new Vector2(0f, CellSize.Y / 2f - LabelHeight / 2f);
            Label($"{listed.Template.Name}<br><size=0.6>{listed.Family}</size>", bottom, 0.9f);
        }
    }

    /// <summary>Scales each copy to fit the picture part of its cell; returns the names of those that draw nothing.</summary>
    public List<string> Fit()
    {
        var empty = new List<string>();
        foreach (var (listed, copy, cell) in cells)
        {
            if (copy is null || copy.Object.IsDestroyed) continue;
            var root = copy.Object.Transform.Root;
            var bounds = Bounds.Empty;
            foreach (var visual in root.Object.GetAllInChildren<Visual>()) bounds = bounds.Encapsulate(visual.WorldBounds);
            if (bounds.IsEmpty || bounds.Size.X <= 0f && bounds.Size.Y <= 0f)
            {
                empty.Add(listed.Template.Name);
                Label("<color=#64235E>draws nothing</color>", CellCenter(cell), 0.8f);
                continue;
            }
            var room = CellSize - new Vector2(Margin * 2f, Margin * 2f + LabelHeight);
            // Small things are enlarged at most this much: beyond it the atlas's pixels show.
            var scale = MathF.Min(MaxEnlargement, MathF.Min(room.X / MathF.Max(bounds.Size.X, 1e-3f), room.Y / MathF.Max(bounds.Size.Y, 1e-3f)));
            var centre = CellCenter(cell) + new Vector2(0f, LabelHeight / 2f);
            root.LocalScale *= scale;
            // Moving the root by the offset of its bounds' centre from its own position, scaled, centres the copy.
            var position = root.Position2;
            root.Position = new Vector3(centre - (bounds.Center - position) * scale, 0f);
        }
        return empty;
    }

    /// <summary>
    /// Bodies become kinematic and still, so a copy stays in its cell and follows its root when fitted;
    /// sprays are simulated beside their emitter, so what they throw moves and shrinks with the copy
    /// rather than staying at full size where it was first born.
    /// </summary>
    static void Hold(SceneObject root)
    {
        foreach (var emitter in root.GetAllInChildren<ParticleEmitter>(includeInactive: true)) emitter.Space = SimulationSpace.Local;
        foreach (var body in root.GetAllInChildren<Body>(includeInactive: true))
        {
            body.Type = BodyType.Kinematic;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
    }

    static Vector2 CellCenter(int index)
    {
        var column = index % Columns;
        var row = index / Columns;
        return new Vector2(-Width / 2f + CellSize.X * (column + 0.5f), HalfHeight - CellSize.Y * (row + 0.5f));
    }

    /// <summary>One line or more of text centred on <paramref name="at"/>, cream on the sheet's dark ground unless told.</summary>
    internal static void Label(string text, Vector2 at, float size, Color? color = null)
    {
        var o = new SceneObject("label");
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.Add<TextVisual>(t =>
        {
            t.Text = text;
            t.Size = size;
            t.Align = HorizontalAlign.Center;
            t.Color = color ?? Palette.Cream;
            t.Order = 30000;
        });
    }
}
