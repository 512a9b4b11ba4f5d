/*
 * Plays random runs of changes on a tree of nodes and compares two orders after them. One is what
 * the graphics really draw, noted by renderers that write down their number instead of painting.
 * The other is worked out anew from the tree by a plain recursive walk and a stable sort. Since
 * the graphics live on from one picture to the next, anything that they keep wrongly from an
 * earlier walk shows as a difference.
 */
using CsCheck;
using Mellowpop.Engine.Drawing;
using Mellowpop.Engine.Hosting;
using Mellowpop.Engine.Scenes;
using SkiaSharp;

namespace Mellowpop.Engine.Tests.Drawing;

/// <summary>
/// The drawing order after any run of changes to a tree is the order that the tree as it is now gives: the queue
/// walks again only where it changed, and copies the rest from its last walk.
/// </summary>
public sealed class DrawOrderTests : IDisposable
{
    private readonly Host host = new(new HostOptions { AssetFolders = [Assets.GameFolder] });
    private readonly Graphics graphics = Graphics.Start(scale: 0.1f);
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(72, 128));
    /// <summary>
    /// One list is shared by the renderers of all samples, so the sampling has to stay on a single
    /// thread.
    /// </summary>
    private readonly List<int> drawn = [];
    /// <summary>
    /// Counts on through all samples, so a number stands for one renderer and a leftover of an
    /// earlier tree would be seen.
    /// </summary>
    private int made;

    public DrawOrderTests() => new Node("camera").Add<Camera>();

    public void Dispose()
    {
        surface.Dispose();
        host.Dispose();
    }

    [Fact]
    public void AnyRunOfChangesDrawsInTheOrderOfTheTreeAsItIsNow()
    {
        // Each change is a number: which change, to which nodes, and a value.
        Gen.Int[0, int.MaxValue].Array[1, 40].Sample(changes =>
        {
            var top = new Node("top");
            List<Node> nodes = [top];
            for (var i = 1; i < 10; i++)
            {
                nodes.Add(Make(nodes[(i * 7) % i]));
            }

            try
            {
                foreach (var change in changes)
                {
                    Change(nodes, change);
                    // Destroyed nodes leave before the next change picks from the list. Change
                    // spares the top node, so the list does not run empty and the remainder by its
                    // count has a divisor.
                    nodes.RemoveAll(node => node.IsDestroyed);

                    // Some changes come together before the next picture.
                    if (change % 3 != 0)
                    {
                        Assert.Equal(Expected(top), Drawn());
                    }
                }

                // Catches up on a last change that was divisible by three and so had no picture of
                // its own.
                Assert.Equal(Expected(top), Drawn());
            }
            finally
            {
                // The host outlives the sample: nodes left in it would be drawn in the pictures of
                // the next one. This also runs when an assertion fails, as the search for a
                // shorter failing run goes on from there.
                top.DestroyNow();
            }
        }, iter: 500, threads: 1);
    }

    private Node Make(Node parent)
    {
        var node = new Node("node", parent);
        node.Add(new Noted(drawn, ++made));
        return node;
    }

    private void Change(List<Node> nodes, int change)
    {
        // One number gives everything. With ten nodes, 60 is kind 5 with value 5: node 5 moves
        // under node 5 / 7 = 0, the top. Kind 10, and a kind whose condition does not hold,
        // changes nothing.
        var (kind, value) = (change % 11, change / 11);
        var (node, other) = (nodes[value % nodes.Count], nodes[(value / 7) % nodes.Count]);
        var noted = node.Get<Noted>();
        var group = node.Get<SortingGroup>();
        switch (kind)
        {
            case 0 when node != nodes[0]:
                node.Active = !node.Active;
                break;
            case 1 when noted is not null:
                noted.Enabled = !noted.Enabled;
                break;
            case 2 when noted is not null:
                noted.Order = value % 3;
                break;
            // The first time the node gets a group; from then on the same kind switches that group
            // off and on.
            case 3 when group is null:
                node.Add<SortingGroup>().Order = value % 3;
                break;
            case 3:
                group.Enabled = !group.Enabled;
                break;
            case 4 when group is not null:
                group.Order = value % 3;
                break;
            // Moving a node under one that lies within it would close a loop in the tree.
            case 5 when node != nodes[0] && !other.IsWithin(node):
                node.SetParent(other);
                break;
            case 6:
                node.SiblingIndex = value % 4;
                break;
            case 7:
                nodes.Add(Make(node));
                break;
            case 8 when node != nodes[0]:
                node.DestroyNow();
                break;
            case 9 when noted is not null:
                noted.DestroyNow();
                break;
        }
    }

    private List<int> Drawn()
    {
        drawn.Clear();
        graphics.Draw(surface.Canvas, new SKRect(0, 0, 72, 128));
        // A copy, since the next picture clears the list.
        return [.. drawn];
    }

    /// <summary>By layer and order, and otherwise by the tree; a sorting group is one thing among the others.</summary>
    private static List<int> Expected(Node node)
    {
        List<(Sorted Item, List<int> Drawn)> parts = [];
        Add(node, parts);
        return Sort(parts);

        static void Add(Node node, List<(Sorted, List<int>)> parts)
        {
            if (!node.Active)
            {
                return;
            }

            List<(Sorted, List<int>)> inner = [];
            // With a group switched on, the node and what is below it gather in a list of their
            // own. Without one, or with one switched off, they go straight among the parts of the
            // parent.
            var own = node.Get<SortingGroup>() is { Enabled: true } ? inner : parts;
            if (node.Get<Noted>() is { Enabled: true } noted)
            {
                own.Add((noted, [noted.Number]));
            }

            foreach (var child in node.Children)
            {
                Add(child, own);
            }

            if (own == inner)
            {
                // The group enters with its contents already sorted, so an order inside it does
                // not count against what is outside. Nothing else was added to parts during the
                // walk, so its place among equals is that of its node.
                parts.Add((node.Get<SortingGroup>()!, Sort(inner)));
            }
        }

        // The sort is stable, so equals keep the order of the tree: orders 1, 0, 1 come out as
        // second, first, third.
        static List<int> Sort(List<(Sorted Item, List<int> Drawn)> parts) =>
        [
            .. parts.OrderBy(part => part.Item.SortingRank).ThenBy(part => part.Item.Order)
                .SelectMany(part => part.Drawn),
        ];
    }

    private sealed class Noted(List<int> drawn, int number) : Renderer
    {
        public int Number => number;

        protected internal override void Draw(Painter painter) => drawn.Add(number);
    }
}
