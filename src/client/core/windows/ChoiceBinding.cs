namespace Mellowpop.Client.Core;

public static class ChoiceBinding
{
    /// <summary>Shows the one node at the index, and none for an index outside the list.</summary>
    public static void BindChoice<T>(this BindingSet<T> bindings, Node[] nodes, Func<T, int> index)
        where T : class => bindings.Bind(index, nodes.ShowOnly);
}
