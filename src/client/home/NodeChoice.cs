namespace Mellowpop.Client.Home;

internal static class NodeChoice
{
    /// <summary>Activates the node at an index and deactivates the others.</summary>
    public static void ShowOnly(this Node[] nodes, int index)
    {
        for (var i = 0; i < nodes.Length; i++)
        {
            nodes[i].Active = i == index;
        }
    }
}
