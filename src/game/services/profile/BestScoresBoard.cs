using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The local leaderboard's screen: this profile's best scores, highest first, each with its rank and
/// when it was made, or a line saying there is none yet. Closing it answers once. Content builds its looks.
/// </summary>
public sealed class BestScoresBoard : Component
{
    public Transform? list;
    public Template<BestScoreRow>? row;
    public SceneObject? empty;
    public UiButton? closeButton;

    /// <summary>The words of <see cref="empty"/>, and what they say instead while the endless mode is still locked ({0}: the day it opens).</summary>
    public UiText? emptyText;
    public string emptyWhileLockedText = "";

    readonly List<BestScoreRow> rows = [];
    Action? closed;

    public IReadOnlyList<BestScoreRow> Rows => rows;

    public void Show(IReadOnlyList<BestScore> scores, Action onClosed)
    {
        closed = onClosed;
        if (row is not null && list is not null)
            for (var i = 0; i < scores.Count; i++)
            {
                var line = row.Spawn(list);
                line.Show(i + 1, scores[i]);
                rows.Add(line);
            }
        if (empty.IsAlive()) empty.SetOn(rows.Count == 0);
        if (rows.Count == 0 && emptyText.IsAlive() && emptyWhileLockedText.Length > 0 && !View.GUIControl_MainMenu.IsEndlessModeOpen())
            emptyText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, emptyWhileLockedText, View.GUIControl_MainMenu.EndlessModeLevel);
        closeButton?.Clicked.Add(Close);
    }

    public void Close()
    {
        Object.Destroy();
        Answer();
    }

    void Answer()
    {
        var answer = closed;
        closed = null;
        answer?.Invoke();
    }

    protected override void OnRemove() => Answer();
}

/// <summary>One line of the best scores.</summary>
public sealed class BestScoreRow : Component
{
    public UiText? rank;
    public UiText? score;
    public UiText? when;

    public void Show(int place, BestScore entry)
    {
        if (rank.IsAlive()) rank.Text = place.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (score.IsAlive()) score.Text = entry.Score.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        if (when.IsAlive()) when.Text = SavedGameRow.ShownTime(entry.MadeAtUtc);
    }
}
