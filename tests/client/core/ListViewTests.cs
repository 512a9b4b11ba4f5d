/*
 * Runs one ListView through a series of changes to its observable list and, after each, compares
 * the data of the visible children with the list.
 */
using System.Collections.ObjectModel;
using Mellowpop.Engine.Binding;

namespace Mellowpop.Client.Tests.Core;

public sealed class ListViewTests
{
    [Fact]
    public void TheViewsFollowTheListBehindTheFixedChildrenAndAreReused()
    {
        using var host = new Host();
        var root = new Node("list") { Active = false };
        _ = new Node("header", root);
        var list = root.Add<ListView>();
        (list.content, list.itemTemplate) = (root, Template.Parse("View: {}"));
        root.Active = true;
        ObservableCollection<string> items = ["a", "b", "c"];
        list.Items = items;

        Action[] changes =
        [
            () => list.Items = items, () => items.Insert(1, "d"), () => items.RemoveAt(0), () => items.Move(0, 2),
            () => items[1] = "e", items.Clear, () => items.Add("f"), () => items.Add("g"), () => items.Insert(1, "h"),
        ];
        foreach (var change in changes)
        {
            change();
            var shown = root.Children.Where(child => child.Active).Select(child => child.Get<View>()?.DataContext);
            // The header is active but has no View, so it reads as null and has to stay first.
            Assert.Equal([null, .. items], shown);
        }

        // The list peaks at four items (a, d, b, c): four views and the header, with hidden views
        // taken up again.
        Assert.Equal(5, root.Children.Count);
    }
}
