namespace Brinehold.Playtest;

/// <summary>
/// Tells a battle that goes nowhere: it is stuck once its progress mark has not changed for the given
/// game seconds. The mark is whatever the battle counts as happening (ships coming, sinking, shots,
/// coins, damage); a battle whose mark keeps changing is never stuck by this rule.
/// </summary>
sealed class ProgressWatch(float patienceSeconds)
{
    string? mark;
    float since;

    public float PatienceSeconds => patienceSeconds;

    /// <summary>Seconds of game time since the mark last changed.</summary>
    public float Idle { get; private set; }

    /// <summary>Notes the mark at a game time; true once it has stood still for longer than the patience.</summary>
    public bool IsStuck(string current, float time)
    {
        if (current != mark)
        {
            mark = current;
            since = time;
        }
        Idle = time - since;
        return Idle > patienceSeconds;
    }
}
