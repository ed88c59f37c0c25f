/*
 * Checks which components tick when one of them changes the set in the middle of a pass. Five
 * tickers write their labels to a shared list, and one carries an action that runs once, inside
 * its own tick. The frame of the change and the frame after it are compared separately, showing
 * both what the running pass does and what order is left behind.
 */
namespace Brinehold.Engine.Tests.Scenes;

/// <summary>Ticks switched on, off or destroyed by other ticks in the same pass keep the pass's order.</summary>
public sealed class TickChangeTests : EngineFixture
{
    sealed class Ticker : Component
    {
        public string Label = "";
        public List<string> Heard = null!;
        public Action? Act;

        protected internal override void OnTick()
        {
            Heard.Add(Label);
            // The action is cleared before it runs, so it fires in the first compared frame only
            // and the second shows just its effects.
            var act = Act;
            Act = null;
            act?.Invoke();
        }
    }

    /// <summary>
    /// Something switched off before its turn is skipped, while something switched on or added in
    /// mid-pass waits for the next. A component that returns keeps its old place: d comes back
    /// between c and e, not at the end.
    /// </summary>
    public static TheoryData<string, string[], string[]> Changes => new()
    {
        // what b (or d) does in its tick; the ticks heard in that frame; those heard in the next
        { "b switches d off", ["a", "b", "c", "e"], ["a", "b", "c", "e"] },
        { "b switches c and d off", ["a", "b", "e"], ["a", "b", "e"] },
        { "b switches d off and on", ["a", "b", "c", "d", "e"], ["a", "b", "c", "d", "e"] },
        { "b switches itself off", ["a", "b", "c", "d", "e"], ["a", "c", "d", "e"] },
        { "d switches a off", ["a", "b", "c", "d", "e"], ["b", "c", "d", "e"] },
        { "d switches a off and on", ["a", "b", "c", "d", "e"], ["a", "b", "c", "d", "e"] },
        { "b switches on d, off since it began", ["a", "b", "c", "e"], ["a", "b", "c", "d", "e"] },
        { "b adds f", ["a", "b", "c", "d", "e"], ["a", "b", "c", "d", "e", "f"] },
        { "b destroys c at once", ["a", "b", "d", "e"], ["a", "b", "d", "e"] },
        { "c destroys itself and b at once", ["a", "b", "c", "d", "e"], ["a", "d", "e"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_pass_runs_what_it_began_with_less_what_was_switched_off_before_its_turn(string change, string[] first, string[] next)
    {
        var heard = new List<string>();
        var t = "abcde".Select(l => new SceneObject(l.ToString()).Add<Ticker>(x => (x.Label, x.Heard) = (l.ToString(), heard))).ToArray();
        var (a, b, c, d) = (t[0], t[1], t[2], t[3]);
        // Here d must have begun and then be off before the pass starts, hence the extra frame
        // ahead of disabling it.
        if (change.StartsWith("b switches on d"))
        {
            Frames(1);
            d.Enabled = false;
        }
        // Lets the tickers begin and settle before the action is attached, so the change falls in
        // an ordinary pass.
        Frames(1);
        (change.StartsWith('d') ? d : change.StartsWith('c') ? c : b).Act = () =>
        {
            switch (change)
            {
                case "b switches d off": d.Enabled = false; break;
                case "b switches c and d off": c.Enabled = false; d.Object.SetOn(false); break;
                case "b switches d off and on": d.Enabled = false; d.Enabled = true; break;
                case "b switches itself off": b.Enabled = false; break;
                case "d switches a off": a.Enabled = false; break;
                // By now a has had its turn, so coming back on must neither tick it twice in this
                // frame nor move it from the front in the next.
                case "d switches a off and on": a.Object.SetOn(false); a.Object.SetOn(true); break;
                case "b switches on d, off since it began": d.Enabled = true; break;
                case "b adds f": new SceneObject("f").Add<Ticker>(x => (x.Label, x.Heard) = ("f", heard)); break;
                case "b destroys c at once": c.Object.DestroyNow(); break;
                // Both have already ticked, so the first frame still hears all five; removing them
                // must not make the pass skip d or e.
                default: c.Object.DestroyNow(); b.Object.DestroyNow(); break;
            }
        };
        heard.Clear();
        Frames(1);
        Assert.Equal(first, heard);
        heard.Clear();
        Frames(1);
        Assert.Equal(next, heard);
    }
}
