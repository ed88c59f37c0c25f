using System.Globalization;
using Brinehold.Engine;

namespace Logic;

/// <summary>One saved game in the picker: its cover (or a plain card without one), description, time and buttons.</summary>
public sealed class SavedGameRow : Component
{
    public UiImage? cover;

    /// <summary>Shown in place of the cover when the saved game has none.</summary>
    public SceneObject? noCover;

    public UiText? description;
    public UiText? when;
    public UiButton? chooseButton;
    public UiButton? deleteButton;

    public SavedGameMetadata? Game { get; private set; }

    public void Show(SavedGameMetadata game, bool allowDelete, Action choose, Action remove)
    {
        Game = game;
        if (description.IsAlive()) description.Text = game.Description.Length > 0 ? game.Description : "Empty saved game";
        if (when.IsAlive()) when.Text = game.SavedAtUtc is { } at ? ShownTime(at) : "Not saved yet";
        // The game's own saves already say when they were made in their description: the time line
        // would only repeat it, so the description stands alone, down the middle of the row.
        if (SaysItsTime(game) && when.IsAlive() && description.IsAlive())
        {
            when.Object.SetOn(false);
            var words = description.Rect;
            words.AnchorMin = words.AnchorMin with { Y = 0f };
            words.AnchorMax = words.AnchorMax with { Y = 1f };
            words.ExtraSize = words.ExtraSize with { Y = -2f * AloneInset };
            words.Offset = words.Offset with { Y = 0f };
        }
        var picture = game.CoverPath is { } path ? Cover(path) : null;
        if (cover.IsAlive())
        {
            cover.Sprite = picture;
            cover.Object.SetOn(picture is not null);
        }
        if (noCover.IsAlive()) noCover.SetOn(picture is null);
        chooseButton?.Clicked.Add(choose);
        if (deleteButton.IsAlive())
        {
            deleteButton.Object.SetOn(allowDelete);
            deleteButton.Clicked.Add(remove);
        }
    }

    const float AloneInset = 10f;

    /// <summary>Whether the description is the one the game writes, which carries the time of the save.</summary>
    public static bool SaysItsTime(SavedGameMetadata game) =>
        game.SavedAtUtc is not null && game.Description.StartsWith(Cloud_SavedGame.SavedAtPrefix, StringComparison.Ordinal);

    /// <summary>A moment as the player's clock shows it, such as "29 Dec 2026, 23:05".</summary>
    public static string ShownTime(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), WallClock.Time.LocalTimeZone).ToString("d MMM yyyy, HH:mm", CultureInfo.InvariantCulture);

    static Sprite? Cover(string path)
    {
        try
        {
            var page = PagePictures.DecodePng(File.ReadAllBytes(path), "cover-" + Path.GetFileNameWithoutExtension(path));
            return page is null ? null : new Sprite(page.Name, page, 0, 0, page.Width, page.Height, new System.Numerics.Vector2(0.5f, 0.5f), 1f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
