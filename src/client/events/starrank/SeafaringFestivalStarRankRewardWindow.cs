namespace Mellowpop.Client.Events;

/// <summary>The result in the seafaring festival's colours.</summary>
public sealed class SeafaringFestivalStarRankRewardWindow : StarRankRewardWindow;
