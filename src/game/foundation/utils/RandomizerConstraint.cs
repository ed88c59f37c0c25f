namespace Logic;

/// <summary>
/// Random outcomes with a guaranteed share: in every window of N experiments exactly K succeed, in a
/// random order, unless scripted outcomes queued in front change the count. Each draw's chance rises
/// from the start probability the more successes the window still owes. Not saved; a copy starts a
/// fresh window.
/// </summary>
public sealed class RandomizerConstraint
{
    int _guaranteedCount = 10;
    int _ofCount = 10;
    float _startProbability = 0.5f;
    int _successExperimentsCount;
    int _experimentsCount;
    readonly Queue<bool> _guaranteedExperiments = new();

    /// <summary>Ten in ten, from an even chance: always succeeds.</summary>
    public RandomizerConstraint() { }

    /// <summary>
    /// K of N from the start probability, K and N put right: K below 0 becomes 0, N below 1 becomes
    /// 1, K above N becomes N. Scripted outcomes are served first, in order.
    /// </summary>
    public RandomizerConstraint(int guaranteedCount, int ofCount, float startProbability, IEnumerable<bool>? guaranteedExperiments)
    {
        _guaranteedCount = Math.Max(0, guaranteedCount);
        _ofCount = Math.Max(1, ofCount);
        _guaranteedCount = Math.Min(_guaranteedCount, _ofCount);
        _startProbability = startProbability;
        if (guaranteedExperiments is null) return;
        foreach (var outcome in guaranteedExperiments) _guaranteedExperiments.Enqueue(outcome);
    }

    /// <summary>As above, starting from K ÷ N as given, before they are put right.</summary>
    public RandomizerConstraint(int guaranteedCount, int ofCount, IEnumerable<bool>? guaranteedExperiments)
        : this(guaranteedCount, ofCount, (float)guaranteedCount / ofCount, guaranteedExperiments) { }

    /// <summary>The same K, N, start and remaining scripted outcomes, with a fresh window.</summary>
    public RandomizerConstraint(RandomizerConstraint toCopy)
        : this(toCopy._guaranteedCount, toCopy._ofCount, toCopy._startProbability, toCopy._guaranteedExperiments) { }

    /// <summary>One in one: always succeeds.</summary>
    public static RandomizerConstraint NewOne => new(1, 1, 1f, null);

    /// <summary>None in one: never succeeds.</summary>
    public static RandomizerConstraint NewZero => new(0, 1, 0f, null);

    public int GuaranteedCount => _guaranteedCount;

    public int OfCount => _ofCount;

    public float StartProbability => _startProbability;

    /// <summary>The scripted outcomes still queued, the queue itself.</summary>
    public Queue<bool> GuaranteedExperiments => _guaranteedExperiments;

    /// <summary>K ÷ N.</summary>
    public float LossyProbability => (float)_guaranteedCount / _ofCount;

    /// <summary>One experiment of the window; a window closes, and the next starts, after N.</summary>
    public bool DoExperiment()
    {
        bool success;
        if (_guaranteedExperiments.TryDequeue(out var scripted))
        {
            success = scripted;
        }
        else
        {
            var owed = _guaranteedCount - _successExperimentsCount;
            var left = _ofCount - _experimentsCount;
            if (left <= owed) success = true;
            else if (owed == 0) success = false;
            else success = ZEMExtensions.DoExperiment(_startProbability + Math.Clamp((float)owed / left, 0f, 1f) * (1f - _startProbability));
        }
        _experimentsCount++;
        if (success) _successExperimentsCount++;
        if (_experimentsCount >= _ofCount)
        {
            _successExperimentsCount = 0;
            _experimentsCount = 0;
        }
        return success;
    }

    /// <summary>
    /// Moves K and N toward a new share, leaving the window's counts and the scripted outcomes alone.
    /// A share of 0 makes K 0. From K 0 the share becomes 2 of (int)(2 ÷ share). Otherwise, with
    /// c = N × share and r its nearest whole number (halves to even), K becomes r (at least 1). When c
    /// is more than 0.2 from r, N becomes (int)(K ÷ share). When it is that close, N is about the old
    /// one and the truncation could lose a whole experiment to rounding error, so N becomes the nearest
    /// whole number to K ÷ share: 4 of 10 lowered to 0.3 becomes 3 of 10.
    /// </summary>
    public void RemapProbability(float newProbability)
    {
        var p = Math.Clamp(newProbability, 0f, 1f);
        if (p == 0f)
        {
            _guaranteedCount = 0;
            return;
        }
        if (_guaranteedCount == 0)
        {
            _guaranteedCount = 2;
            _ofCount = (int)(2f / p);
            return;
        }
        var c = _guaranteedCount / ((float)_guaranteedCount / _ofCount / p);
        var r = (int)MathF.Round(c, MidpointRounding.ToEven);
        _guaranteedCount = Math.Max(1, r);
        var of = _guaranteedCount / p;
        _ofCount = MathF.Abs(c - r) > 0.2f ? (int)of : (int)MathF.Round(of, MidpointRounding.ToEven);
    }
}
