namespace Mellowpop.Client.Events;

/// <summary>One lane of the space mission window, which knows the stage that its rocket climbs.</summary>
public sealed class SpaceMissionItemModel : SkyRaceItemModel
{
    public int Stage { get; set; }
}
