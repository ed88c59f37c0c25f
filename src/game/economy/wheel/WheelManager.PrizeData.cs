using Brinehold.Engine;

namespace Logic;

public sealed partial class WheelManager
{
    /// <summary>The wheel's settings as its JSON file holds them.</summary>
    public sealed class WheelPrizeData
    {
        /// <summary>Coins per paid spin.</summary>
        public int PaidSpinCost = 500;

        /// <summary>Seconds between free spins.</summary>
        public int RefreshTime = 10800;

        /// <summary>Coin ranges by prize size: Small, Medium, Big, Huge.</summary>
        public List<WheelPrizes> Prizes = [];

        /// <summary>A whole number of coins from the row's minimum up to but not including its maximum; -1 beyond the table.</summary>
        public int GetRandomPrize(int index)
        {
            if (index < 0 || index >= Prizes.Count) return -1;
            var row = Prizes[index];
            return Rand.Range(row.minPrize, row.maxPrize);
        }
    }

    /// <summary>One prize size's coin range.</summary>
    public sealed class WheelPrizes
    {
        public int minPrize;
        public int maxPrize;
    }
}
