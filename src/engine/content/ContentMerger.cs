/*
 * Builds the trees that inheritance needs by combining or rewriting others, sharing the subtrees
 * that stay as they were. Merge lays one map over another, and NestChildPaths uses it to join
 * children whose paths meet under one parent. Fill walks a tree and puts variables into map keys
 * and, through FillText, into texts. No state is kept between calls.
 */
using System.Text.RegularExpressions;

namespace Mellowpop.Engine.Content;

/// <summary>The tree operations behind inheritance. None changes what it is given.</summary>
public static partial class ContentMerger
{
    private const string Children = "children";

    /// <summary>Maps merge key by key; anything else in <paramref name="over"/> replaces.</summary>
    public static ContentMap Merge(ContentMap under, ContentMap over)
    {
        // A copy, since the loop writes into it. Keys of the lower map keep their place and new
        // ones follow: {a: 1, b: 2} under {b: 3, c: 4} gives a: 1, b: 3, c: 4.
        OrderedDictionary<string, ContentNode> entries = new(under.Entries);
        foreach (var (key, value) in over.Entries)
        {
            // A "~" replaces like any other value and stays in the result as a ContentNothing.
            entries[key] = under[key] is ContentMap lower && value is ContentMap upper ? Merge(lower, upper) : value;
        }

        return over with { Entries = entries };
    }

    /// <summary>Turns a child written as "a/b" into the child "b" of the child "a".</summary>
    public static ContentMap NestChildPaths(ContentMap node)
    {
        if (node[Children] is not ContentMap children)
        {
            return node;
        }

        var nested = children with { Entries = [] };
        foreach (var (path, child) in children.Entries)
        {
            string[] names = path.Split('/');
            var entry = Single(names[^1], child is ContentMap map ? NestChildPaths(map) : child);
            // Wraps from the inside out: "a/b" starts as {b: child} and becomes {a: {children: {b:
            // child}}}. A name without a slash skips the loop.
            for (int i = names.Length - 2; i >= 0; i--)
            {
                entry = Single(names[i], Single(Children, entry));
            }

            // Merging lets "a" and "a/b" add to the same child; where both set a key, the later
            // entry wins.
            nested = Merge(nested, entry);
        }

        return node with { Entries = new(node.Entries) { [Children] = nested } };
    }

    /// <summary>Replaces <c>$name</c> and <c>${name}</c>. A variable alone can become a list or map.</summary>
    /// <remarks>Loops, not queries: the code of queries over keys with values was compiled in each process.</remarks>
    public static ContentNode Fill(ContentNode node, ContentMap variables)
    {
        switch (node)
        {
            case ContentText text when text.Text.Contains('$'):
                return FillText(text, variables);
            case ContentList list:
                var items = new ContentNode[list.Items.Count];
                for (int i = 0; i < items.Length; i++)
                {
                    items[i] = Fill(list.Items[i], variables);
                }

                return list with { Items = items };
            case ContentMap map:
                OrderedDictionary<string, ContentNode> entries = new(map.Entries.Count);
                foreach (var (key, value) in map.Entries)
                {
                    entries.Add(Replace(key, variables), Fill(value, variables));
                }

                return map with { Entries = entries };
            default:
                return node;
        }
    }

    public static bool HasVariable(string text) => text.Contains('$') && Variable().IsMatch(text);

    /// <summary>
    /// A bare name ends at the first character that is no letter or digit, so "$size_big" reads
    /// "size" while "${size_big}" reads all of it.
    /// </summary>
    [GeneratedRegex(@"\$(?:(?<name>[a-zA-Z][a-zA-Z0-9]*)|\{(?<name>\w+)\})")]
    private static partial Regex Variable();

    private static ContentMap Single(string key, ContentNode value) =>
        new(value.File, value.Line, new() { [key] = value });

    private static ContentNode FillText(ContentText text, ContentMap variables)
    {
        var match = Variable().Match(text.Text);
        // A variable that fills the whole text gives its node itself, with that node's own file
        // and line. A failed match has length 0, which can't equal a text holding a "$".
        return match.Length == text.Text.Length && variables[match.Groups["name"].Value] is { } whole
            ? whole
            : text with { Text = Replace(text.Text, variables) };
    }

    /// <summary>
    /// An unknown variable stays as written. A list or map inside a longer text throws from AsText,
    /// and replaced text isn't searched again.
    /// </summary>
    private static string Replace(string text, ContentMap variables) => text.Contains('$')
        ? Variable().Replace(text, match => variables[match.Groups["name"].Value]?.AsText() ?? match.Value)
        : text;
}
