namespace Mellowpop.Board.Runtime;

internal static class NodeExtensions
{
    /// <summary>Hides an object at once and destroys it at the end of the frame.</summary>
    public static void Discard(this Node node)
    {
        node.Active = false;
        node.Destroy();
    }

    public static Node RequireChild(this Node node, string path) =>
        node.Find(path) ?? throw new InvalidOperationException($"'{node.Name}' needs a child '{path}'.");

    /// <summary>Sets a texture on the material of the object's renderer.</summary>
    public static void SetTexture(this Node node, string name, RenderTexture? texture) =>
        node.Require<Renderer>().Material?.SetTexture(name, texture);

    public static void SetActive(this IEnumerable<Component> components, bool isActive)
    {
        foreach (var component in components) component.Node.Active = isActive;
    }
}
