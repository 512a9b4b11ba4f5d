namespace Mellowpop.Board.Common;

/// <summary>Small steps that the board takes with its scene objects.</summary>
internal static class NodeExtensions
{
    /// <summary>A child that the node's template has to provide.</summary>
    public static Node Child(this Node node, string path) =>
        node.Find(path) ?? throw new InvalidOperationException($"'{node.Name}' has no child '{path}'.");

    /// <summary>A shown copy of a hidden model, upright and unscaled at a world position.</summary>
    public static Node ShowCopy(this Node model, Node? parent, Vector2 position)
    {
        var copy = model.PlaceCopy(parent, position);
        copy.Active = true;
        return copy;
    }

    /// <summary>Like <see cref="ShowCopy"/>, but the copy stays as hidden or shown as its model.</summary>
    public static Node PlaceCopy(this Node model, Node? parent, Vector2 position)
    {
        var copy = model.Clone(parent);
        copy.LocalRotation = 0;
        copy.LocalScale = Vector2.One;
        copy.Position = position;
        return copy;
    }

    /// <summary>Hides the node at once; it is gone at the end of the frame.</summary>
    public static void Discard(this Node node)
    {
        node.Active = false;
        node.Destroy();
    }

    /// <summary>Puts the node exactly on its parent: no offset, no turn, no scale.</summary>
    public static void ResetLocal(this Node node) => node.PlaceLocal(Vector2.Zero, 0);

    /// <summary>Gives the node a place and a turn relative to its parent, at its natural size.</summary>
    public static void PlaceLocal(this Node node, Vector2 position, float rotation)
    {
        node.LocalPosition = position;
        node.LocalRotation = rotation;
        node.LocalScale = Vector2.One;
    }

    /// <summary>Listens to the button on or below a node.</summary>
    public static void OnClick(this Node node, Action handler) =>
        (node.GetInChildren<Button>(includeInactive: true) ?? node.Require<Button>()).Clicked += handler;

    /// <summary>Sets a texture on the material of the object's renderer.</summary>
    public static void SetTexture(this Node node, string name, RenderTexture? texture) =>
        node.Require<Renderer>().Material.SetTexture(name, texture);

    public static void SetActive(this IEnumerable<Component> components, bool isActive)
    {
        foreach (var component in components)
        {
            component.Node.Active = isActive;
        }
    }
}
