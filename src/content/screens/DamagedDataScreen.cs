using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;

namespace Brinehold.Content.Screens;

/// <summary>
/// What a launch shows instead of the game when it cannot start: the sky, and a panel with the message
/// (which data files are damaged and that reinstalling repairs them, or that another copy of the game
/// holds the data folder) and a Close button. Close, Escape and the window's own close end the game. It
/// is built from the kit and the art alone, so it stands whatever data file is damaged.
/// </summary>
public static class DamagedDataScreen
{
    public const string Name = "DamagedData";

    /// <summary>The panel's title when another copy of the game holds the data folder.</summary>
    public const string AlreadyRunningTitle = "Already running";

    /// <summary>What a second copy on the data folder <paramref name="dataDir"/> tells the player.</summary>
    public static string AlreadyRunning(string dataDir) =>
        $"Brinehold is already running with the data folder {dataDir}. Close this window and carry on in the copy that is open.";

    /// <summary>The panel's title when a screen of the game could not be made.</summary>
    public const string CannotGoOnTitle = "Cannot go on";

    /// <summary>What the player is told when the screen <paramref name="scene"/> stopped part way, for <paramref name="reason"/>.</summary>
    public static string CannotGoOn(string scene, string reason) =>
        $"Brinehold cannot go on: a screen of the game ({scene}) could not be made. Reinstalling the game may repair it.{Environment.NewLine}  {reason}";

    static readonly Vector2 PanelSize = new(1240f, 640f);

    /// <summary>Registers the screen with <paramref name="message"/> under <paramref name="title"/> in <paramref name="scenes"/>.</summary>
    public static void Register(Scenes scenes, string message, string title = "Cannot start") => scenes.Register(Name, () => Build(message, title));

    static void Build(string message, string title)
    {
        var camera = Backdrop.Camera();
        var canvas = Kit.Canvas("damaged data", 0, camera);
        Backdrop.Sky(canvas.Transform);
        Kit.Veil(canvas.Transform);
        var panel = Kit.Panel(canvas.Transform, PanelSize, title);
        panel.Ribbon!.Rect.Size = panel.Ribbon.Rect.Size with { X = PanelSize.X + 40f };
        // The sentence first, then, after a gap, a line for each damaged file.
        var lines = message.Split(Environment.NewLine).Select(static l => l.Trim()).ToArray();
        var text = lines[0] + (lines.Length > 1 ? "\n\n" + string.Join("\n", lines[1..]) : "");
        var words = Kit.Paragraph(panel.Body, text, Theme.Text.OnParchment, Vector2.One);
        words.Rect.Fill(0f, Theme.Size.SmallButton.Y - 10f, 0f, 40f);
        var answers = Kit.Row(panel.Transform, name: "answers");
        answers.Object.Get<UiRect>()!.Place(Anchor.Bottom, new Vector2(PanelSize.X, Theme.Size.SmallButton.Y), new Vector2(0f, 10f), Anchor.Center);
        Kit.Button(answers.Transform, "Close", static () => Runtime.Require.Quit(), Role.Green, size: Theme.Size.SmallButton);
        new SceneObject("close on escape").Add<CloseOnBack>();
    }

    sealed class CloseOnBack : Component
    {
        protected override void OnTick()
        {
            if (Input.BackPressed) Runtime.Require.Quit();
        }
    }
}
