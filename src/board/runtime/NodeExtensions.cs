namespace Mellowpop.Board.Runtime;

internal static class NodeExtensions
{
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
