namespace Mellowpop.Client.Player;

/// <summary>The time-limited bundles; row 1 is the fallback.</summary>
public sealed class TimeBundleData : ConfigureDataBase<TimeBundleData.Item>
{
    public sealed class Item : PackRow
    {
        public int TitleID;

        /// <summary>How many bundles must have been bought before.</summary>
        public int OpenCondition;

        /// <summary>In hours.</summary>
        public int ActivityTime;
    }
}
