using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The free gift's settings: how long the player waits between gifts, the coin amounts one gift is
/// drawn from (with other amounts for ranges of progress), and the pictures that show an amount.
/// </summary>
public sealed class FreeGiftsTemplate
{
    /// <summary>Amounts that replace the default ones while the last unlocked level is within the range, both ends included.</summary>
    public sealed class FreeGiftOverride
    {
        public int[] _gifts = [];
        public int _minimumUnlockedLevel;
        public int _maximimUnlockedLevel;

        public int[] Gifts => _gifts;

        public int[] GifthCopy => [.. _gifts];

        public bool IsValide
        {
            get
            {
                var level = LevelManager.LastUnlockedLevel;
                return level >= _minimumUnlockedLevel && level <= _maximimUnlockedLevel;
            }
        }
    }

    /// <summary>Seconds from one gift to the next; 6 hours unless set.</summary>
    public float _cooldownInSeconds = 21600f;

    public int[] _defaultGifts = [];
    public FreeGiftOverride[] _overrides = [];

    /// <summary>Gift pictures, the smallest amount's first.</summary>
    public Sprite[] _sprites = [];

    public float Cooldown => _cooldownInSeconds;

    /// <summary>A copy of the amounts in force: those of the first valid override, else the default ones.</summary>
    public int[] GiftsCopy
    {
        get
        {
            foreach (var o in _overrides)
                if (o.IsValide) return o.GifthCopy;
            return [.. _defaultGifts];
        }
    }

    /// <summary>
    /// The picture for an amount, spread over the pictures from the smallest amount of all the lists
    /// up to the largest default amount, which an override with smaller amounts lowers. Needs at
    /// least one default amount and one picture.
    /// </summary>
    public Sprite GetIcon(int reward)
    {
        var low = Min(_defaultGifts);
        var high = Max(_defaultGifts);
        foreach (var o in _overrides)
        {
            if (o._gifts.Length == 0) continue;
            low = Math.Min(low, Min(o._gifts));
            high = Math.Min(high, Max(o._gifts));
        }
        var clamped = Math.Clamp(reward, low, high);
        var index = (int)((float)clamped).RemapZEM(low, high, 0, _sprites.Length - 1);
        return _sprites[index];
    }

    static int Min(int[] amounts)
    {
        var min = amounts[0];
        foreach (var a in amounts) min = Math.Min(min, a);
        return min;
    }

    static int Max(int[] amounts)
    {
        var max = amounts[0];
        foreach (var a in amounts) max = Math.Max(max, a);
        return max;
    }
}
