namespace Mellowpop.Engine.Scenes;

public static class NodeGroups
{
    public static void SetActive(this Node[] nodes, bool active)
    {
        foreach (var node in nodes)
        {
            node.Active = active;
        }
    }

    /// <summary>Shows the node at an index and hides the others; all of them when there is no such index.</summary>
    public static void ShowOnly(this Node[] nodes, int index)
    {
        for (var i = 0; i < nodes.Length; i++)
        {
            nodes[i].Active = i == index;
        }
    }
}
