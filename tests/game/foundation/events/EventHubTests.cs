/*
 * Checks the game-wide events of EventManager and ZEMEvents, and the fixed numbers and purposes of
 * the skill kinds. Events builds a table with one row per event, giving the way to listen, the way
 * to raise and the text that should arrive, so the same two tests run over every row. Listeners
 * write to one static log, which is cleared before a raise and compared after it. The events are
 * static and nothing here unsubscribes, so the tests need each sandbox run to begin without
 * listeners.
 */
using Logic;
using static Logic.EventManager;

namespace Brinehold.Game.Tests.Foundation.Events;

public sealed class EventHubTests
{
    /// <summary>
    /// Holds the log as a static, since the static sandbox bodies cannot capture a local one.
    /// </summary>
    sealed class Heard
    {
        public static readonly List<string> Log = [];
    }

    /// <summary>One game-wide event: whether its raise is guarded, how to listen (the listener gets the raise's arguments as text), how to raise it, and the arguments it should deliver.</summary>
    sealed record Hub(string Name, bool Guarded, Action<Action<string>> Listen, Action Raise, string Delivered = "");

    // Built inside a sandbox: the shot's catapult is a live component.
    static Hub[] Events()
    {
        // The shoot event hands over a catapult and its projectiles. The listener turns them into
        // text as name and count, so two shots from this object must arrive as "catapult x2".
        var catapult = new SceneObject("catapult").Add<CatapultLogic>();
        IProjectile[] shot = [new SceneObject("shot").Add<ProjectileStone>(), new SceneObject("shot").Add<ProjectileStone>()];
        // The raising method often has another name than its event, so a row is what ties the two
        // together. In this table the EventManager rows are unguarded and the ZEMEvents rows
        // guarded. Events with a bool receive True in some rows and False in others, so a raise
        // that ignored its argument and sent a constant would not pass them all.
        return
        [
            new("OnPlayGamesLoginEvent", false, h => OnPlayGamesLoginEvent += () => h(""), PlayGamesConnectEvent),
            new("LoadSaveGameSelected", false, h => LoadSaveGameSelected += () => h(""), SavegameSelected),
            new("LoadSaveGameSuccess", false, h => LoadSaveGameSuccess += () => h(""), LoadGameSuccess),
            new("LoadSaveGameFail", false, h => LoadSaveGameFail += () => h(""), LoadGameFail),
            new("AllStickmansDied", false, h => AllStickmansDied += () => h(""), FireAllStickmansDiedEvent),
            new("CatapultDie", false, h => CatapultDie += () => h(""), OnCatapultDie),
            new("TowerDestroyed", false, h => TowerDestroyed += () => h(""), OnTowerDestroy),
            new("WheelFreeSpinAvailable", false, h => WheelFreeSpinAvailable += () => h(""), WheelFreeSpinEvent),
            new("FreeGiftAvailable", false, h => FreeGiftAvailable += () => h(""), FreeGiftEvent),
            new("OnNoCoinsSoundPlayed", true, h => ZEMEvents.OnNoCoinsSoundPlayed += () => h(""), ZEMEvents.FireOnNoCoinsSoundPlayedEvent),
            new("LevelCompletionPending", true, h => ZEMEvents.LevelCompletionPending += p => h($"{p}"),
                () => ZEMEvents.FireLevelCompletionPendingEvent(true), "True"),
            new("OnLevelCompleted", true, h => ZEMEvents.OnLevelCompleted += s => h($"{s}"),
                () => ZEMEvents.FireOnLevelCompletedEvent(false), "False"),
            new("OnLevelInterrupted", true, h => ZEMEvents.OnLevelInterrupted += () => h(""), ZEMEvents.FireOnLevelInterruptedEvent),
            new("OnLevelStarts", true, h => ZEMEvents.OnLevelStarts += () => h(""), ZEMEvents.FireOnLevelStartsEvent),
            new("OnPlayServicesTryingToLogIn", true, h => ZEMEvents.OnPlayServicesTryingToLogIn += () => h(""),
                ZEMEvents.FireOnPlayServicesTryingToLogInEvent),
            new("OnPlayServicesLogIn", true, h => ZEMEvents.OnPlayServicesLogIn += s => h($"{s}"),
                () => ZEMEvents.FireOnPlayServicesLogInEvent(true), "True"),
            new("OnPlayServicesSingOut", true, h => ZEMEvents.OnPlayServicesSingOut += () => h(""), ZEMEvents.FireOnPlayServicesSingOutEvent),
            new("PlayServicesLoginStateChanged", true, h => ZEMEvents.PlayServicesLoginStateChanged += s => h($"{s}"),
                () => ZEMEvents.PlayServicesLoginStateChangedOutEvent(false), "False"),
            new("OnPlayerDeathOnBossWave", true, h => ZEMEvents.OnPlayerDeathOnBossWave += () => h(""), ZEMEvents.FireOnPlayerDeathOnBossWaveEvent),
            new("OnPlayerRespawn", true, h => ZEMEvents.OnPlayerRespawn += () => h(""), ZEMEvents.FireOnPlayerRespawnEvent),
            new("PlayerRevived", true, h => ZEMEvents.PlayerRevived += () => h(""), ZEMEvents.FirePlayerRevivedEvent),
            new("PlayerDeath", true, h => ZEMEvents.PlayerDeath += () => h(""), ZEMEvents.FirePlayerDeathEvent),
            new("PlayerShoot", true, h => ZEMEvents.PlayerShoot += (c, p) => h($"{c.Name} x{p.Length}"),
                () => ZEMEvents.FirePlayerShootEvent(catapult, shot), "catapult x2"),
        ];
    }

    [Fact]
    public void Each_raise_reaches_every_listener_of_its_own_event_in_order_and_nothing_without_listeners()
    {
        Sandbox.Run(static game =>
        {
            var events = Events();
            var logged = game.Logged.Count;
            // Raised before anyone listens: a raise on an empty event must neither throw nor log,
            // and the count on the next line proves the second part.
            foreach (var e in events) e.Raise();
            Assert.Equal(logged, game.Logged.Count);

            // The listeners of all events are attached before the first raise. A raise wired to
            // the wrong event would then leave that event's name in the log instead of its own.
            foreach (var e in events)
            {
                e.Listen(args => Heard.Log.Add($"{e.Name} first {args}"));
                e.Listen(args => Heard.Log.Add($"{e.Name} second {args}"));
            }
            foreach (var e in events)
            {
                // Cleared for each event, so the comparison covers this one raise and also fails
                // on extra deliveries.
                Heard.Log.Clear();
                e.Raise();
                // For the shoot event the log must read "PlayerShoot first catapult x2" and then
                // the same with "second", which is the order of subscription.
                Assert.Equal([$"{e.Name} first {e.Delivered}", $"{e.Name} second {e.Delivered}"], Heard.Log);
            }
        });
    }

    [Fact]
    public void A_throwing_listener_ends_a_guarded_raise_with_a_logged_error_and_reaches_the_raiser_of_an_unguarded_one()
    {
        Sandbox.Run(static game =>
        {
            foreach (var e in Events())
            {
                // Three listeners, the middle one throwing. A delegate calls its listeners in turn
                // and stops at an exception, so "before" is logged and "after" is not, whether or
                // not the raise is guarded.
                e.Listen(_ => Heard.Log.Add($"{e.Name} before"));
                e.Listen(_ => throw new InvalidOperationException($"listener of {e.Name} failed"));
                e.Listen(_ => Heard.Log.Add($"{e.Name} after"));
                Heard.Log.Clear();
                if (e.Guarded)
                {
                    // The expected error is announced before the raise that logs it.
                    game.ExpectError($"listener of {e.Name} failed");
                    // Returns normally: the guard catches the exception and logs it, so the code
                    // that raised the event carries on.
                    e.Raise();
                    var logged = game.Logged[^1];
                    Assert.Equal(LogLevel.Error, logged.Level);
                    // The log entry carries the exception itself and not merely its message, so
                    // the type can be checked.
                    Assert.IsType<InvalidOperationException>(logged.Exception);
                }
                else
                {
                    // Assert.Throws wants exactly this type, so the exception must reach the
                    // raiser without being wrapped in another.
                    Assert.Throws<InvalidOperationException>(e.Raise);
                }
                // Shared by both branches: the guard changes who sees the error, not which
                // listeners run. Those subscribed after the failing one miss the event either way.
                Assert.Equal([$"{e.Name} before"], Heard.Log);
            }
        });
    }

    [Fact]
    public void Skill_kinds_keep_their_stored_values_and_only_the_shield_and_the_heal_defend()
    {
        Sandbox.Run(static () =>
        {
            (SkillType Skill, int Value, SkillPurpose Purpose)[] kinds =
            [
                (SkillType.None, -1, SkillPurpose.Attack), (SkillType.RainOfArrows, 0, SkillPurpose.Attack),
                (SkillType.RainOfStones, 1, SkillPurpose.Attack), (SkillType.RainOfBombs, 2, SkillPurpose.Attack),
                (SkillType.WaterWhirlpool, 3, SkillPurpose.Attack), (SkillType.RainOfFireArrows, 4, SkillPurpose.Attack),
                (SkillType.AreaStorm, 5, SkillPurpose.Attack), (SkillType.FullMapStorm, 6, SkillPurpose.Attack),
                (SkillType.MegaShield, 7, SkillPurpose.Defence), (SkillType.TowerHeal, 8, SkillPurpose.Defence),
            ];
            // The table must cover the whole enum, so a kind added without a row here fails at
            // once.
            Assert.Equal(Enum.GetValues<SkillType>().Length, kinds.Length);
            foreach (var (skill, value, purpose) in kinds)
            {
                // The number is checked as well as the purpose, so reordering the enum's members,
                // which would change the meaning of values already stored, does not go unnoticed.
                // None sits at -1 and counts as an attack.
                Assert.Equal(value, (int)skill);
                Assert.Equal(purpose, skill.GetPurpose());
            }
        });
    }
}
