/*
 * Checks that a bound event copes with changes to its listeners: a removal during a raise costs no
 * other listener its turn, and a bulk removal leaves the authored ones in place.
 */
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Scenes;

public sealed class BoundEventTests
{
    [Fact]
    public void A_listener_may_remove_itself_mid_raise_and_the_rest_still_hear_it_once()
    {
        var e = new BoundEvent<int>();
        var heard = new List<string>();
        Action<int>? once = null;
        // The delegate removes itself by reference, so the variable is declared first and
        // captured; the second raise then reaches only first and last.
        once = v => { heard.Add($"once {v}"); e.Remove(once!); };
        e.Add(v => heard.Add($"first {v}"));
        e.Add(once);
        e.Add(v => heard.Add($"last {v}"));

        e.Raise(1);
        e.Raise(2);
        Assert.Equal(["first 1", "once 1", "last 1", "first 2", "last 2"], heard);
    }

    [Fact]
    public void Removing_all_listeners_spares_the_authored_ones()
    {
        var e = new BoundEvent();
        var heard = new List<string>();
        e.AddAuthored(() => heard.Add("authored"));
        e.Add(() => heard.Add("runtime"));
        e.RemoveAll();
        e.Raise();
        Assert.Equal(["authored"], heard);
        Assert.Equal(1, e.Count);
    }
}
