namespace Mellowpop.Board.Model;

internal static class NodePlacement
{
    /// <summary>Puts the node exactly on its parent: no offset, no turn, no scale.</summary>
    public static void ResetLocal(this Node node) => node.PlaceLocal(Vector2.Zero, 0);

    /// <summary>Gives the node a place and a turn relative to its parent, at its natural size.</summary>
    public static void PlaceLocal(this Node node, Vector2 position, float rotation)
    {
        node.LocalPosition = position;
        node.LocalRotation = rotation;
        node.LocalScale = Vector2.One;
    }
}
