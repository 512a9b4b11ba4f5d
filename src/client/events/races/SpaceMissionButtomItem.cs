namespace Mellowpop.Client.Events;

/// <summary>A member in the space mission's strip; only the first place has a medal.</summary>
public sealed class SpaceMissionButtomItem : SkyRaceButtomItem;
