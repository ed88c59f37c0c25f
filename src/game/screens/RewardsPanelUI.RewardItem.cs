using Brinehold.Engine;

namespace Logic;

public partial class RewardsPanelUI
{
    /// <summary>One row of a reward list: what was received, how many, and how its icon flies home.</summary>
    public sealed class RewardItem
    {
        [Flags]
        public enum AnimateReceiving
        {
            None = 0,
            FlyingEffect = 1,
            IncrementItemCount = 2,
            DecrementItemCount = 4,
            IncrementMoney = 8,
        }

        public enum FlyingSprite
        {
            Default = 0,
            FromItem = 1,
        }

        public static AnimateReceiving DefaultAnimateValues => AnimateReceiving.FlyingEffect | AnimateReceiving.IncrementItemCount | AnimateReceiving.DecrementItemCount;

        public int count;

        /// <summary>The amount is shown and summed into the balance; false for goods shown without one.</summary>
        public bool isCounted;

        public IIconPresentable? icon;
        public string? name;
        public bool useBackground;
        public bool pickDefaultSprite;
        public AnimateReceiving animate = DefaultAnimateValues;
        public FlyingSprite flyingSprite = FlyingSprite.FromItem;

        /// <summary>Where the row's icon flies when the goods are delivered; by default the top coin panel's landing point.</summary>
        public Func<Transform?>? flyingEffectEndPositionGetter = TopCoinPanelLanding;

        static Transform? TopCoinPanelLanding() => MoneyPanelUI.TopActivePanel?.CoinEffectEndPosition;
    }
}
