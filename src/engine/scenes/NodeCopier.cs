/*
 * Duplicates a node with its components and descendants in two passes that share one map from
 * originals to copies. The first builds the nodes and bare components and enters them in the map.
 * The second fills in component values, so a reference to something later in the tree already
 * finds its copy. Map and list are never emptied, so an instance serves a single copy.
 */
using System.Collections;

namespace Mellowpop.Engine.Scenes;

/// <summary>Copies a subtree. References into the subtree lead into the copy; assets are shared.</summary>
internal sealed class NodeCopier
{
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Kept apart from the map for the second pass, as copying plain objects adds entries to the
    /// map during that loop.
    /// </summary>
    private readonly List<Component> originals = [];

    public Node Copy(Node source, Node? parent)
    {
        // Inactive until the values are in, which keeps the nodes below it inactive in the tree
        // too.
        var root = new Node(source.Name) { Active = false };
        CopyTree(source, root);
        // Attached only after the walk: the parent may lie within the source, whose child list
        // must not change while it is looped over.
        root.SetParent(parent);
        foreach (var original in originals)
        {
            if (original is ICopiesItself special)
            {
                special.CopyTo((Component)copies[original]);
            }
            else
            {
                CopyMembers(original, copies[original]);
            }
        }

        root.Active = source.Active;
        return root;
    }

    private void CopyTree(Node source, Node copy)
    {
        copies[source] = copy;
        copy.Layer = source.Layer;
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) =
            (source.LocalPosition, source.LocalRotation, source.LocalScale);
        foreach (var component in source.Components)
        {
            copies[component] = copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
            originals.Add(component);
        }

        foreach (var child in source.Children)
        {
            CopyTree(child, new Node(child.Name, copy) { Active = child.Active });
        }
    }

    private void CopyMembers(object source, object copy)
    {
        foreach (var member in ContentMember.AllOf(source.GetType()))
        {
            // A delegate carried over would still call its original target.
            if (member.IsCloned && !member.Type.IsSubclassOf(typeof(Delegate)))
            {
                object? value = CopyValue(member.Get(source));
                if (!Equals(value, member.Get(copy)))
                {
                    member.Set(copy, value);
                }
            }
        }
    }

    /// <summary>
    /// The map is asked first, so a known node or component is swapped for its copy; what no case
    /// matches is shared.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null => null,
        _ when copies.TryGetValue(value, out object? copy) => copy,
        Array { Rank: 1 } array => CopyArray(array),
        IList list when ValueReader.IsGeneric(list.GetType(), typeof(List<>)) => CopyList(list),
        IDictionary map when ValueReader.IsGeneric(map.GetType(), typeof(Dictionary<,>)) => CopyMap(map),
        _ when ValueReader.IsPlainClass(value.GetType()) => CopyObject(value),
        _ => value,
    };

    private Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        for (int i = 0; i < copy.Length; i++)
        {
            copy.SetValue(CopyValue(source.GetValue(i)), i);
        }

        return copy;
    }

    private IList CopyList(IList source)
    {
        var copy = (IList)Activator.CreateInstance(source.GetType())!;
        foreach (object? item in source)
        {
            copy.Add(CopyValue(item));
        }

        return copy;
    }

    private IDictionary CopyMap(IDictionary source)
    {
        var copy = (IDictionary)Activator.CreateInstance(source.GetType())!;
        foreach (DictionaryEntry entry in source)
        {
            copy[entry.Key] = CopyValue(entry.Value);
        }

        return copy;
    }

    private object CopyObject(object source)
    {
        // Entered before its members are copied, so that an object leading back to itself finds
        // this copy instead of recursing without end.
        object copy = copies[source] = Activator.CreateInstance(source.GetType())!;
        CopyMembers(source, copy);
        return copy;
    }
}
