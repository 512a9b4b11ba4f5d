namespace Mellowpop.Client.Events;

/// <summary>The tip in the seafaring festival's colours.</summary>
public sealed class SeafaringFestivalStarRankTipWindow : StarRankTipWindow;
