namespace Mellowpop.Client.Home;

/// <summary>
/// A side column of the home screen's shortcuts. It scrolls them when they are more than its height holds, but only
/// the shortcuts themselves take the pointer: a press or drag between them, or below the last, reaches the map.
/// </summary>
public sealed class EntryColumn : ScrollView
{
    protected override bool Hits(Vector2 local) => false;
}
