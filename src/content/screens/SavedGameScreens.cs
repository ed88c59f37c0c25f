using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Screens;

/// <summary>
/// The local profile's own screens, which the game services open over whatever shows: the list of
/// saved games (each with its cover, description and time, to load or to delete) and the best scores.
/// Each is a canvas of its own, over every screen and under the pop-ups (which ask before a delete and
/// before a load), and says that what it lists stays on this computer.
/// </summary>
public static class SavedGameScreens
{
    public const int SortingOrder = PopupMenu.SortingOrder - 100;

    public const string LocalNote = "Kept on this computer only: nothing is sent over the network.";

    static readonly Vector2 PickerSize = new(1240f, 900f);
    static readonly Vector2 GameRowSize = new(1112f, 124f);
    static readonly Vector2 CoverSize = new(192f, 108f);
    const float RowGap = 10f;
    static readonly Vector2 BoardSize = new(900f, 900f);
    static readonly Vector2 ScoreRowSize = new(772f, 58f);
    const float ScoreGap = 6f;

    /// <summary>The game services of the running game: a local profile with these screens.</summary>
    public static void Place()
    {
        if (Cloud_SavedGame.Instance.IsAlive()) return;
        Cloud_SavedGame.Services = LocalGameServices.ForRunningGame(Picker, Board);
        SocialPlatform.Current = new LocalSocialPlatform(Board);
        Services.Spawn();
    }

    /// <summary>The sign-in with the saved game, the leaderboards and the copy in the device's key store, kept for the whole run.</summary>
    public static readonly Template<Cloud_SavedGame> Services = new("GameServices", static root =>
    {
        root.Add<Leaderboard>();
        root.Add<DRU_LeaderBoard>();
        root.Add<DRU_iCloudSaved>();
        return root.Add<Cloud_SavedGame>();
    });

    public static readonly Template<SavedGamePicker> Picker = new("SavedGamePicker", static root =>
    {
        var (list, empty, close) = ListScreen(root, "Saved games", PickerSize, "saved games", RowGap,
            new Vector2(GameRowSize.X, 5f * GameRowSize.Y + 4f * RowGap), -20f,
            "No saved game yet.<br>Save your progress first, then it can be loaded here.", 900f);
        return root.Add<SavedGamePicker>(p =>
        {
            p.list = list.Transform;
            p.row = GameRow;
            p.empty = empty.Object;
            p.closeButton = close.Button;
        });
    });

    /// <summary>One saved game: its cover on the left, its description over its time, Load and the bin on the right.</summary>
    public static readonly Template<SavedGameRow> GameRow = new("SavedGameRow", static root =>
    {
        Sized(root, GameRowSize);
        var (band, description, when) = Kit.StatisticRow(root.Transform, "", "", size: GameRowSize);
        var frame = Kit.Element("cover frame", band.Transform).Add<UiImage>(i => (i.Color, i.HitTarget) = (Palette.Ink, false));
        frame.Rect.Place(Anchor.Left, CoverSize + new Vector2(8f), new Vector2(10f, 0f), Anchor.Left);
        var blank = Kit.Plate(frame.Transform, "button-parchment", CoverSize, "no cover");
        blank.HitTarget = false;
        Kit.Icon(blank.Transform, "ship", 64f);
        var cover = Kit.Element("cover", frame.Transform).Add<UiImage>(i => (i.PreserveAspect, i.HitTarget) = (true, false));
        cover.Rect.Size = CoverSize;
        var textLeft = CoverSize.X + 36f;
        const float ButtonsWidth = 330f;
        description.Styled(Theme.Text.OnParchment);
        description.Align = HorizontalAlign.Left;
        description.Rect.Fill(textLeft, GameRowSize.Y * 0.45f, ButtonsWidth, 10f);
        when.Styled(Theme.Text.Quiet.Sized(Theme.Type.Small));
        when.Align = HorizontalAlign.Left;
        when.Rect.Fill(textLeft, 12f, ButtonsWidth, GameRowSize.Y * 0.55f);
        var load = Kit.Button(band.Transform, "Load", static () => { }, Role.Green, size: Theme.Size.SmallButton);
        load.Rect.Place(Anchor.Right, Theme.Size.SmallButton, new Vector2(-118f, 0f), Anchor.Right);
        var bin = Kit.SquareButton(band.Transform, "trash", static () => { }, Role.Red, new Vector2(92f, 100f));
        bin.Rect.Place(Anchor.Right, bin.Rect.Size, new Vector2(-12f, 0f), Anchor.Right);
        return root.Add<SavedGameRow>(r =>
        {
            r.cover = cover;
            r.noCover = blank.Object;
            r.description = description;
            r.when = when;
            r.chooseButton = load.Button;
            r.deleteButton = bin.Button;
        });
    });

    public static readonly Template<BestScoresBoard> Board = new("BestScoresBoard", static root =>
    {
        var (list, empty, close) = ListScreen(root, "Best scores", BoardSize, "scores", ScoreGap,
            new Vector2(ScoreRowSize.X, BestScores.Kept * (ScoreRowSize.Y + ScoreGap)), -16f,
            "No score yet.<br>Scores are kept while you are signed in.<br>Play the endless mode to set the first one.", 700f);
        return root.Add<BestScoresBoard>(b =>
        {
            b.list = list.Transform;
            b.row = ScoreRow;
            b.empty = empty.Object;
            b.emptyText = empty;
            b.emptyWhileLockedText = "No score yet.<br>The endless mode opens on day {0}: its best scores will be kept here.";
            b.closeButton = close.Button;
        });
    });

    /// <summary>One best score: its place, the score in gold and when it was made.</summary>
    public static readonly Template<BestScoreRow> ScoreRow = new("BestScoreRow", static root =>
    {
        Sized(root, ScoreRowSize);
        var (band, rank, score) = Kit.StatisticRow(root.Transform, "", "", "trophy", ScoreRowSize);
        rank.Styled(Theme.Text.OnParchment);
        rank.Align = HorizontalAlign.Left;
        rank.Rect.Fill(ScoreRowSize.Y + 24f, 4f, ScoreRowSize.X - ScoreRowSize.Y - 84f, 4f);
        score.Styled(Theme.Text.Amount.Sized(Theme.Type.Body));
        score.Align = HorizontalAlign.Left;
        score.Rect.Fill(ScoreRowSize.Y + 90f, 4f, ScoreRowSize.X * 0.45f, 4f);
        var when = Kit.Label(band.Transform, "", Theme.Text.Quiet.Sized(Theme.Type.Small), align: HorizontalAlign.Right);
        when.Rect.Fill(ScoreRowSize.X * 0.5f, 4f, 24f, 4f);
        return root.Add<BestScoreRow>(r =>
        {
            r.rank = rank;
            r.score = score;
            r.when = when;
        });
    });

    // A canvas of its own over the veil, with a titled panel in its middle and its close button (Escape) on the corner.
    static KitPanel Screen(SceneObject root, string title, Vector2 size, out KitButton close)
    {
        root.Layer = Layers.Ui;
        root.Add<UiRect>().Fill();
        root.Add<UiCanvas>(c => (c.OverrideSort, c.SortingLayer, c.Order) = (true, (int)Utilities.SortingLayers.UI, SortingOrder));
        Kit.Veil(root.Transform);
        var panel = Kit.Panel(root.Transform, size, title);
        panel.PopsIn(PopupFrame.OpenSeconds);
        close = Kit.CloseButton(panel.Transform, static () => { }).AnswersEscape();
        close.Rect.Place(Anchor.TopRight, Theme.Size.Close, new Vector2(10f, 10f), Anchor.Center);
        return panel;
    }

    // A screen that lists rows from the top of its panel, with what it says while it has none in the
    // middle and the note on where it is kept under them.
    static (UiLayout List, UiText Empty, KitButton Close) ListScreen(SceneObject root, string title, Vector2 size, string name,
        float gap, Vector2 listSize, float listTop, string emptyText, float emptyWidth)
    {
        var panel = Screen(root, title, size, out var close);
        var list = Kit.Column(panel.Body, gap, name);
        list.VerticalAlign = VerticalAlign.Top;
        list.Object.Get<UiRect>()!.Place(Anchor.Top, listSize, new Vector2(0f, listTop), Anchor.Top);
        var empty = Kit.Paragraph(panel.Body, emptyText, Theme.Text.OnParchment, new Vector2(emptyWidth, 200f));
        empty.Rect.Place(Anchor.Center, empty.Rect.Size, new Vector2(0f, 40f));
        Note(panel.Body, listSize.X);
        return (list, empty, close);
    }

    /// <summary>The line on the sheet's lower edge that says where all of it is kept.</summary>
    internal static UiText Note(Transform body, float width)
    {
        var note = Kit.Label(body, LocalNote, Theme.Text.Quiet.Sized(Theme.Type.Small), new Vector2(width, 44f));
        note.Rect.Place(Anchor.Bottom, note.Rect.Size, new Vector2(0f, 2f), Anchor.Bottom);
        return note;
    }

    static void Sized(SceneObject root, Vector2 size)
    {
        root.Layer = Layers.Ui;
        root.Add<UiRect>().Size = size;
    }
}
