/*
 * Turns the command line into one run of the test tool. Main gathers a command from each factory
 * method below and lets the parser pick one. A factory declares its options, then sets an action
 * that reads them from the parse result, calls the class that does the work and returns an exit
 * code. For most verbs that code comes from ReportJson.Print, which writes the report as the last
 * line; the two kill-save children return their own number instead. No state is kept here between
 * commands, apart from the data root that the campaign verb may redirect.
 */
using System.CommandLine;
using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// playtest battle --level N --seed S [--gear start|par|max] [--player careful|casual|idle] [--hand left|right] [--ammo KIND...] [--ships NAME...] [--catapult TYPE] [--shield KIND] [--skills KIND...] [--no-skills] [--scene NAME] [--endless] [--minutes M] [--count-every S] [--stuck-after S] [--shots DIR [--shots-every S] [--linger S]] [--first-start]
/// playtest gallery DIR
/// playtest video DIR [--hand left|right] [--close-after S]
/// playtest campaign --seed S [--player careful|casual] [--stop-after N] [--stuck-after S] [--trace] [--shipped DIR] [--data-dir DIR]
/// playtest bench [--level N] [--seed S] [--worst] [--window [--battles N] [--fast]] [--start [--runs N] [--game DIR] [--empty DIR]]
/// playtest monkey --seed S --minutes M [--from-level N] (each life through the hidden "monkey-life --data DIR --seed S --seconds T")
/// playtest kill-save --count N --seed S (each round through the hidden "kill-save-writer --data DIR" and "kill-save-reader --data DIR")
/// Each verb prints one JSON object as its last line.
/// </summary>
static class Program
{
    /// <summary>
    /// The number returned here becomes the process's exit code, so scripts and parent processes
    /// can judge a run without reading its JSON.
    /// </summary>
    static int Main(string[] args)
    {
        // A verb exists only once its command is listed here. The two sides of a kill-save round
        // differ only in name and in the method they run, so one factory makes both.
        var root = new RootCommand("Plays Brinehold without a person, through the pointer alone, and draws contact sheets of its content.")
        {
            BattleCommand(),
            GalleryCommand(),
            VideoCommand(),
            CampaignCommand(),
            MonkeyCommand(),
            MonkeyLifeCommand(),
            BenchCommand(),
            KillSaveCommand(),
            KillSaveChildCommand("kill-save-writer", KillSave.Writer),
            KillSaveChildCommand("kill-save-reader", KillSave.Reader),
        };
        // Parsing checks names, types and required values first; the chosen command's action runs
        // only when that succeeds, and its return value comes back through Invoke.
        return root.Parse(args).Invoke();
    }

    /// <summary>
    /// Reads the options into one BattleSetup and plays it with or without a window. Several
    /// options have a "not given" value that the action must tell apart from a real one: null, an
    /// empty list, zero or a negative number.
    /// </summary>
    static Command BattleCommand()
    {
        var level = new Option<int>("--level") { Description = "Campaign level to play, from 1", DefaultValueFactory = _ => 1 };
        var seed = new Option<int>("--seed") { Description = "Seed of the game's randomness and of the casual player's", DefaultValueFactory = _ => 1 };
        var gear = new Option<GearKind>("--gear") { Description = "What the player owns: the start, par for the level, or everything at its top", DefaultValueFactory = _ => GearKind.Start };
        var player = new Option<PlayerKind>("--player") { Description = "Who plays: aims well, aims as a person does, or never shoots", DefaultValueFactory = _ => PlayerKind.Careful };
        var hand = new Option<Hand>("--hand") { Description = "The control hand setting; right mirrors the camera", DefaultValueFactory = _ => Hand.Left };
        // Doubles as the switch between the two ways of playing: null means headless, while a
        // folder opens the window, since saved frames need something rendered.
        var shots = new Option<string?>("--shots") { Description = "Save a rendered frame every few seconds into this folder (needs a display)", HelpName = "DIR" };
        var every = new Option<float>("--shots-every") { Description = "Game seconds between two saved frames", DefaultValueFactory = _ => 3f };
        // Several values may follow one --ammo; without this setting the option's name would have
        // to be repeated before each. The same holds for --ships and --skills.
        var ammo = new Option<Logic.ProjectileType[]>("--ammo") { Description = "Kinds of shot for the item bar's two slots, plenty of each, instead of the gear's", AllowMultipleArgumentsPerToken = true };
        var scene = new Option<string?>("--scene") { Description = "A registered scene with a battle to play instead of the battle scene", HelpName = "NAME" };
        var linger = new Option<float>("--linger") { Description = "With --shots: real seconds the window keeps running after the outcome, still taking pictures", DefaultValueFactory = _ => 0f };
        var ships = new Option<string[]>("--ships") { Description = "Ship templates, by name, sent as the battle's one wave in place of the level's", AllowMultipleArgumentsPerToken = true };
        // Nullable, so that leaving the option out gives null and the gear's catapult stays. A
        // plain enum would give its zero value, which could not be told from a choice. The shield
        // below works the same way.
        var catapult = new Option<Logic.CatapultType?>("--catapult") { Description = "The catapult brought, in place of the gear's: SimpleCatapult, DoubleCatapult or Trebuchet" };
        var shield = new Option<Logic.ShieldTypes?>("--shield") { Description = "The shield worn, in place of the gear's, as ShieldTypes names it" };
        var skills = new Option<Logic.SkillType[]>("--skills") { Description = "Skills for the item bar's three skill slots, plenty of each at their top level, instead of the gear's", AllowMultipleArgumentsPerToken = true };
        var noSkills = new Option<bool>("--no-skills") { Description = "Leave the gear's skills at home: the catapult fights alone" };
        var endless = new Option<bool>("--endless") { Description = "Play the endless mode, with the last unlocked level given by --level, until defeat or --minutes" };
        // Has no default of its own, so it reads as 0 when not given. The action takes that as
        // "use the mode's limit", because the right limit depends on --endless.
        var minutes = new Option<float>("--minutes") { Description = "Game minutes after which a battle is given up (20), or an endless one has survived (15)" };
        // The default is -1 rather than 0 because 0 is a meaningful answer here: it asks for no
        // counts, even in the endless mode.
        var countEvery = new Option<float>("--count-every") { Description = "Game seconds between two counts of the live objects (60 in the endless mode, else none)", DefaultValueFactory = _ => -1f };
        var patience = new Option<float>("--stuck-after") { Description = "Game seconds without progress that make the battle stuck", DefaultValueFactory = _ => 60f };
        var firstStart = new Option<bool>("--first-start") { Description = "Plays the level as the run's first start, eased by the difficulty assist, instead of after the day before" };
        var command = new Command("battle", "Plays one battle and reports its outcome.") { level, seed, gear, player, hand, ammo, ships, catapult, shield, skills, noSkills, endless, minutes, countEvery, shots, every, scene, patience, linger, firstStart };
        command.SetAction(result =>
        {
            var isEndless = result.GetValue(endless);
            // Turns minutes into seconds, or falls back by mode. With --minutes 2 the limit is 2 *
            // 60 = 120 seconds; with 0, a negative number or nothing it is 900 seconds (15
            // minutes) in the endless mode and 1200 (20 minutes) otherwise.
            var longest = result.GetValue(minutes) is > 0f and var m ? m * 60f : isEndless ? 900f : 1200f;
            // Zero passes this test, unlike the one for minutes. --count-every 0 therefore stays
            // 0, while the default of -1 becomes 60 in the endless mode and 0 in a single battle.
            var counting = result.GetValue(countEvery) is >= 0f and var c ? c : isEndless ? 60f : 0f;
            // Lists that come back null are replaced by empty ones, so the setup gets an array
            // either way. InCampaign is the reverse of --first-start: it is true unless that flag
            // is given.
            var setup = new BattleSetup
            {
                Endless = isEndless,
                LongestSeconds = longest,
                CountEverySeconds = counting,
                Level = result.GetValue(level),
                Seed = result.GetValue(seed),
                Gear = result.GetValue(gear),
                Player = result.GetValue(player),
                Hand = result.GetValue(hand),
                Ammo = result.GetValue(ammo) ?? [],
                Ships = result.GetValue(ships) ?? [],
                Catapult = result.GetValue(catapult),
                Shield = result.GetValue(shield),
                Skills = result.GetValue(skills) ?? [],
                NoSkills = result.GetValue(noSkills),
                Shots = result.GetValue(shots),
                ShotEverySeconds = result.GetValue(every),
                StuckAfterSeconds = result.GetValue(patience),
                LingerSeconds = result.GetValue(linger),
                Scene = result.GetValue(scene),
                InCampaign = !result.GetValue(firstStart),
            };
            // Only the headless run is handed the art folder; both get the sounds. The two return
            // the same kind of report, so printing and the exit code below don't depend on which
            // one played.
            var report = setup.Shots is null
                ? Headless.Play(setup, ToolFolders.HeadlessArt, ToolFolders.Sounds)
                : Windowed.Play(setup, ToolFolders.Sounds);
            // Printing comes after the whole battle, which keeps the JSON behind anything the run
            // wrote to standard output.
            return ReportJson.Print(report);
        });
        return command;
    }

    /// <summary>
    /// DIR is a positional argument with no default, so the parser turns down a line without it
    /// before the action runs; that is why the action can treat its value as not null.
    /// </summary>
    static Command GalleryCommand()
    {
        var folder = new Argument<string>("DIR") { Description = "Folder for the contact sheets" };
        var command = new Command("gallery", "Draws labelled contact sheets of every template.") { folder };
        // The path is made absolute against the folder the tool was started in, before any drawing
        // begins.
        command.SetAction(result => ReportJson.Print(Gallery.Draw(Path.GetFullPath(result.GetValue(folder)!))));
        return command;
    }

    static Command VideoCommand()
    {
        var folder = new Argument<string>("DIR") { Description = "Folder for the pictures" };
        var hand = new Option<Hand>("--hand") { Description = "The control hand setting; right mirrors the camera", DefaultValueFactory = _ => Hand.Left };
        // A negative value stands for "not given" and is passed on as it is, so VideoRun.Play
        // receives -1 when the video should be watched to its end.
        var closeAfter = new Option<float>("--close-after") { Description = "Real seconds after which the video is closed early; watched to the end when not given", DefaultValueFactory = _ => -1f };
        var command = new Command("video", "Watches a rewarded video over a battle in the window and saves pictures of it.") { folder, hand, closeAfter };
        command.SetAction(result => ReportJson.Print(VideoRun.Play(Path.GetFullPath(result.GetValue(folder)!), result.GetValue(hand), result.GetValue(closeAfter))));
        return command;
    }

    /// <summary>
    /// Plays from level to level in one run. The attempts' lines go to standard output, and the
    /// trace, when asked for, to standard error, so the last line of standard output is still the
    /// report.
    /// </summary>
    static Command CampaignCommand()
    {
        var seed = new Option<int>("--seed") { Description = "Seed of the game's randomness, the casual player's and the shopping's", DefaultValueFactory = _ => 1 };
        var player = new Option<PlayerKind>("--player") { Description = "Who plays the battles: aims well, or aims as a person does", DefaultValueFactory = _ => PlayerKind.Careful };
        // Null when not given, which means the whole campaign; no level number has to be set aside
        // for that meaning.
        var stopAfter = new Option<int?>("--stop-after") { Description = "Stop once this level is won (the whole campaign when not given)", HelpName = "N" };
        var patience = new Option<float>("--stuck-after") { Description = "Seconds (frames of 1/60 s) in which nothing moved on that make the run stuck", DefaultValueFactory = _ => 120f };
        var trace = new Option<bool>("--trace") { Description = "Tell each scene, attempt and gesture on standard error" };
        var shipped = new Option<string?>("--shipped") { Description = "Read the game's data files from this folder instead of the shipped one", HelpName = "DIR" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep the store in this data folder (empty for a new player) instead of in memory, to open it afterwards in the window", HelpName = "DIR" };
        var command = new Command("campaign", "Plays the campaign from an empty store through the real screens, shopping with the coins it earns; a line per attempt.") { seed, player, stopAfter, patience, trace, shipped, dataDir };
        command.SetAction(result =>
        {
            // The root is static and so holds for the whole process. It must be set before
            // Campaign.Play, or files read at the start would come from the shipped folder.
            if (result.GetValue(shipped) is { } folder) TextAsset.Root = Path.GetFullPath(folder);
            // The store goes into a "save" folder inside the given one: --data-dir out, started in
            // /work, gives /work/out/save. Without the option the folder is null and the store
            // stays in memory.
            var setup = new CampaignSetup
            {
                Seed = result.GetValue(seed),
                Player = result.GetValue(player),
                StopAfter = result.GetValue(stopAfter),
                StuckAfterSeconds = result.GetValue(patience),
                Trace = result.GetValue(trace),
                DataFolder = result.GetValue(dataDir) is { } dir ? Path.Combine(Path.GetFullPath(dir), "save") : null,
            };
            return ReportJson.Print(Campaign.Play(setup, Console.Out, ToolFolders.HeadlessArt, ToolFolders.Sounds));
        });
        return command;
    }

    /// <summary>
    /// Runs the parent side of the monkey test. It splits the asked game time into lives, which go
    /// through the monkey-life command below, and reports on them together.
    /// </summary>
    static Command MonkeyCommand()
    {
        var seed = new Option<int>("--seed") { Description = "Seed of the monkey's gestures, the lives' lengths and the game's randomness", DefaultValueFactory = _ => 1 };
        var minutes = new Option<double>("--minutes") { Description = "Minutes of game time (frames of 1/60 s) over all lives", DefaultValueFactory = _ => 5.0 };
        // Null starts from an empty store, so a new player needs no special level number.
        var fromLevel = new Option<int?>("--from-level") { Description = "Start from the store of a player at this level (every level below passed, par gear) instead of an empty one", HelpName = "N" };
        var command = new Command("monkey", "Random clicks, drags, Escape, focus loss and restarts through the whole game; reports errors, stuck and scenes.") { seed, minutes, fromLevel };
        command.SetAction(result => ReportJson.Print(Monkey.Run(result.GetValue(seed), result.GetValue(minutes), result.GetValue(fromLevel))));
        return command;
    }

    /// <summary>
    /// Takes its data folder, seed and length from the command line because it is started as a verb
    /// of its own. Renaming the verb or its options means changing the code that starts it too.
    /// </summary>
    static Command MonkeyLifeCommand()
    {
        // Required, so a line without --data never reaches the action, and the value read there
        // can be treated as present.
        var data = new Option<string>("--data") { Description = "The data folder", Required = true };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var seconds = new Option<float>("--seconds") { DefaultValueFactory = _ => 60f };
        var command = new Command("monkey-life", "One life of the monkey's run, started by the monkey verb.") { data, seed, seconds };
        // Hidden only leaves the command out of the help text; it can still be called by name.
        command.Hidden = true;
        command.SetAction(result => ReportJson.Print(MonkeyLife.Live(result.GetValue(data)!, result.GetValue(seed), result.GetValue(seconds))));
        return command;
    }

    /// <summary>
    /// One verb for three measurements. The action tests --start first, then --window, and
    /// otherwise runs the headless bench, so with both flags given only the starts are timed.
    /// </summary>
    static Command BenchCommand()
    {
        // Without --level the bench takes Bench.HeaviestLevel, which is 76, so a change to that
        // constant moves the default here with it.
        var level = new Option<int>("--level") { Description = "Campaign level to measure (the heaviest when not given)", DefaultValueFactory = _ => Bench.HeaviestLevel };
        var seed = new Option<int>("--seed") { Description = "Seed of the game's randomness", DefaultValueFactory = _ => 1 };
        var window = new Option<bool>("--window") { Description = "Play it in the real window at 1280x720 in real time and measure its pictures, draw calls and memory (needs a display)" };
        var battles = new Option<int>("--battles") { Description = "With --window: battles played one after another in the one process", DefaultValueFactory = _ => 1 };
        var fast = new Option<bool>("--fast") { Description = "With --window: frames as fast as the processor allows, a picture after every thirty, for the memory over many battles" };
        var start = new Option<bool>("--start") { Description = "Time the game's first and warm starts against an empty MonoGame window, each in a process of its own (needs a display)" };
        var runs = new Option<int>("--runs") { Description = "With --start: warm starts, and as many empty windows, taking turns", DefaultValueFactory = _ => 9 };
        var game = new Option<string?>("--game") { Description = "With --start: the folder of a published game to start instead of the built one", HelpName = "DIR" };
        var empty = new Option<string?>("--empty") { Description = "With --start: the folder of an empty window published as the game was (tools/emptywindow), to start instead of the built one", HelpName = "DIR" };
        var worst = new Option<bool>("--worst") { Description = "List the 20 slowest frames of the battle, each with the phases, the copy and the routine that cost it most, and each phase's share of all the frames" };
        var command = new Command("bench", "Plays the heaviest battle with everything, headless with the draw lists filled, and measures its frames.") { level, seed, window, battles, fast, start, runs, game, empty, worst };
        command.SetAction(result =>
        {
            // At least one run is made: --runs 0 or -3 becomes 1. The level and the seed play no
            // part in this branch.
            if (result.GetValue(start))
                return ReportJson.Print(StartBench.Run(Math.Max(1, result.GetValue(runs)), Folder(result.GetValue(game)), Folder(result.GetValue(empty))));
            // The number of battles is raised to at least 1 in the same way. --worst isn't passed
            // on here; only the headless bench below takes it.
            if (result.GetValue(window))
                return ReportJson.Print(WindowBench.Run(result.GetValue(level), result.GetValue(seed), Math.Max(1, result.GetValue(battles)), result.GetValue(fast), ToolFolders.Sounds));
            return ReportJson.Print(Bench.Run(result.GetValue(level), result.GetValue(seed), ToolFolders.HeadlessArt, ToolFolders.Sounds, result.GetValue(worst)));
        });
        return command;
    }

    /// <summary>
    /// Keeps null as null, which tells the start bench to use the built program, and makes a given
    /// path absolute. The test is needed because Path.GetFullPath throws on null.
    /// </summary>
    static string? Folder(string? given) => given is null ? null : Path.GetFullPath(given);

    /// <summary>
    /// The parent side: it runs the rounds and prints the one report for them all, while the writer
    /// and the reader commands made below do the work within a round.
    /// </summary>
    static Command KillSaveCommand()
    {
        var count = new Option<int>("--count") { Description = "How many times the saving store is killed", DefaultValueFactory = _ => 200 };
        var seed = new Option<int>("--seed") { Description = "Seed of the moments of the kills", DefaultValueFactory = _ => 1 };
        var command = new Command("kill-save", "Kills the store while it saves, again and again, and checks that it loads as its last or its previous state each time.") { count, seed };
        command.SetAction(result => ReportJson.Print(KillSave.Run(result.GetValue(count), result.GetValue(seed))));
        return command;
    }

    /// <summary>
    /// Builds a hidden command around the given method, which receives the data folder. Its number
    /// goes straight out as the exit code, with no report printed here, so the exit code is what
    /// this wrapper hands back to the process that started it.
    /// </summary>
    static Command KillSaveChildCommand(string name, Func<string, int> run)
    {
        var data = new Option<string>("--data") { Description = "The data folder", Required = true };
        var command = new Command(name, "One side of a kill-save round, started by the kill-save verb.") { data };
        command.Hidden = true;
        command.SetAction(result => run(result.GetValue(data)!));
        return command;
    }
}
