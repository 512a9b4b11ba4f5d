namespace Mellowpop.Board.Presentation;

internal static class InterfaceEffects
{
    /// <summary>Shows an effect the way the display and the overlay do: in place, with no options.</summary>
    public static EliminateParticle? ShowEffect(this EliminateManager manager, string name, Vector2 position) =>
        manager.ShowBaseParticle(name, position, null, -1, -1, -1, EliminateItemType.None, false, false, 0);
}
