namespace Mellowpop.Client.Events;

/// <summary>The list in the seafaring festival's colours.</summary>
public sealed class SeafaringFestivalStarRankWindow : StarRankWindow;
