namespace Brinehold.Engine;

/// <summary>Keeps at most one of its toggles on: turning one on turns the others off.</summary>
public sealed class UiToggleGroup : Component
{
    readonly List<UiToggle> toggles = [];

    /// <summary>When off, clicking the toggle that is on leaves it on, so one is always chosen.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The member that is on, if any.</summary>
    public UiToggle? Active
    {
        get
        {
            foreach (var t in toggles)
                if (t.IsOn) return t;
            return null;
        }
    }

    internal void Join(UiToggle toggle)
    {
        if (toggles.Contains(toggle)) return;
        toggles.Add(toggle);
        if (toggle.IsOn) TurnedOn(toggle);
    }

    internal void Leave(UiToggle toggle) => toggles.Remove(toggle);

    internal void TurnedOn(UiToggle on)
    {
        for (var i = 0; i < toggles.Count; i++)
            if (toggles[i] != on && toggles[i].IsOn) toggles[i].IsOn = false;
    }
}
