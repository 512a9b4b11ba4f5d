namespace Mellowpop.Client.Events;

/// <summary>A race's strip in the window before a level.</summary>
public abstract class RaceStrip : Component
{
    /// <summary>The window before the level, whose input a join holds.</summary>
    public LevelViewModel? levelviewmodel { get; set; }

    [NotCloned]
    public bool Visible { get => Node.Active; set => Node.Active = value; }
}
