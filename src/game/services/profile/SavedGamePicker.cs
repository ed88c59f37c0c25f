using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The local profile's list of saved games: one row each, its cover, description and time, a button
/// to choose it and, where allowed, one to remove it (after a question). Choosing or leaving the list
/// closes it and answers once: the saved game, or none. A list that goes away unanswered (its scene
/// unloads) answers none. Content builds its looks; this holds what it does.
/// </summary>
public sealed class SavedGamePicker : Component
{
    public UiText? title;

    /// <summary>Where the rows go, one under the other.</summary>
    public Transform? list;

    public Template<SavedGameRow>? row;

    /// <summary>Shown while there is no saved game to list.</summary>
    public SceneObject? empty;

    public UiButton? closeButton;

    readonly List<SavedGameRow> rows = [];
    Action<SavedGameMetadata?>? chosen;
    Func<SavedGameMetadata, bool>? delete;

    public IReadOnlyList<SavedGameRow> Rows => rows;

    public void Show(string heading, IReadOnlyList<SavedGameMetadata> games, bool allowDelete, Func<SavedGameMetadata, bool> remove, Action<SavedGameMetadata?> answer)
    {
        chosen = answer;
        delete = remove;
        if (title.IsAlive()) title.Text = heading;
        if (row is not null && list is not null)
            foreach (var game in games)
            {
                var line = row.Spawn(list);
                line.Show(game, allowDelete, () => Answer(game), () => AskToRemove(line));
                rows.Add(line);
            }
        if (empty.IsAlive()) empty.SetOn(rows.Count == 0);
        closeButton?.Clicked.Add(Leave);
    }

    /// <summary>The list is left without a choice.</summary>
    public void Leave() => Answer(null);

    void AskToRemove(SavedGameRow line)
    {
        var popups = PopupMenuManager.instance;
        if (!popups.IsAlive())
        {
            Remove(line);
            return;
        }
        popups.OpenPopup("Delete saved game?", line.Game?.Description, () =>
        {
            popups.CloseCurrentPopup();
            Remove(line);
        }, popups.CloseCurrentPopup);
    }

    void Remove(SavedGameRow line)
    {
        if (line.Game is null || delete is null || !delete(line.Game)) return;
        rows.Remove(line);
        line.Object.Destroy();
        if (empty.IsAlive()) empty.SetOn(rows.Count == 0);
    }

    void Answer(SavedGameMetadata? game)
    {
        var answer = chosen;
        chosen = null;
        Object.Destroy();
        answer?.Invoke(game);
    }

    protected override void OnRemove()
    {
        var answer = chosen;
        chosen = null;
        answer?.Invoke(null);
    }
}
