namespace Mellowpop.Client.Events;

/// <summary>The rules in the seafaring festival's colours.</summary>
public sealed class SeafaringFestivalStarRankRuleWindow : StarRankRuleWindow;
