/*
 * Checks the copies of parsed content that are kept in a folder: that they read as the text does,
 * are replaced when damaged, are told apart by text and path, and are removed once a run no longer
 * uses them. Each test works in a temporary folder of its own and counts the files there to see
 * what was kept. Trees are compared through Describe, which writes a tree out as text, including
 * which nodes share their items.
 */
using System.Text;

namespace Mellowpop.Engine.Tests.Content;

public sealed class ParsedContentTests : IDisposable
{
    /// <summary>
    /// Inside this class the name hides System.IO.File, so calls to that are written out in full.
    /// </summary>
    private const string File = "templates/t.yaml";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("")]
    [InlineData("a: 1\nb: ~\nc: [x, '', { d: [1, 2] }]\ne:\n  f: |\n    two\n    lines\n")]
    [InlineData("base: &b { x: 1, y: [1, 2] }\nfirst: *b\nsecond: { z: *b }\nlist: [*b, *b]\n")]
    [InlineData("a: &n ~\nb: *n\nc: &t text\nd: [*t, *t]\ne: &l [1]\nf: *l\n")]
    public void AKeptCopyReadsAsTheTextDoesAndSharesWhatItsAliasesShare(string text)
    {
        var content = new ParsedContent(folder.FullName);
        string expected = Describe(ContentParser.Parse(text, File));

        // The first call starts from an empty folder and must leave one file; the second runs with
        // that file in place. The file is then read directly, to show that it holds the whole tree
        // itself.
        Assert.Equal(expected, Describe(content.Parse(Utf8(text), File)));
        var copy = Assert.Single(folder.GetFiles());
        Assert.Equal(expected, Describe(content.Parse(Utf8(text), File)));
        using var reader = new BinaryReader(copy.OpenRead(), Encoding.UTF8);
        Assert.Equal(expected, Describe(new ContentReader(reader, File).ReadDocument()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-3)]
    public void ADamagedCopyIsReadFromTheTextAgainAndReplaced(int keptBytes)
    {
        const string Text = "a: [1, 2]\nb: { c: d }\n";
        var content = new ParsedContent(folder.FullName);
        content.Parse(Utf8(Text), File);
        var copy = Assert.Single(folder.GetFiles());
        byte[] whole = System.IO.File.ReadAllBytes(copy.FullName);
        // 0 leaves an empty file and 5 only its first bytes; -3 cuts the last three bytes and adds
        // four others, so that the file is one byte longer than it was but ends wrongly.
        byte[] damaged = keptBytes >= 0 ? whole[..keptBytes] : [.. whole[..^-keptBytes], 9, 9, 9, 9];
        System.IO.File.WriteAllBytes(copy.FullName, damaged);

        Assert.Equal(Describe(ContentParser.Parse(Text, File)), Describe(content.Parse(Utf8(Text), File)));
        Assert.Equal(whole, System.IO.File.ReadAllBytes(copy.FullName));
    }

    [Fact]
    public void AnEditedFileOrAnotherPathIsNotTakenForTheKeptOne()
    {
        var content = new ParsedContent(folder.FullName);
        content.Parse(Utf8("a: 1"), File);

        Assert.Equal("2", content.Parse(Utf8("a: 2"), File).AsMap().Require("a").AsText());
        Assert.Equal("other.yaml", content.Parse(Utf8("a: 1"), "other.yaml").AsMap().Require("a").File);
        // One copy each for the first text, the edited text and the first text under the other
        // path.
        Assert.Equal(3, folder.GetFiles().Length);
    }

    [Fact]
    public void AByteOrderMarkIsNoPartOfTheTextReadOrKept()
    {
        var content = new ParsedContent(folder.FullName);
        byte[] marked = [.. Encoding.UTF8.GetPreamble(), .. Utf8("é: 1")];

        // The query is lazy: both parses run inside the comparison below, and so before the files
        // are counted.
        var keys = Enumerable.Range(0, 2).Select(_ => content.Parse(marked, File).AsMap().Entries.First().Key);
        Assert.Equal(["é", "é"], keys);
        Assert.Single(folder.GetFiles());
    }

    [Fact]
    public void TextThatCantBeReadIsRefusedEveryTimeAndNotKept()
    {
        var content = new ParsedContent(folder.FullName);
        string expected = Assert.Throws<ContentException>(() => ContentParser.Parse("a: [1, 2", File)).Message;

        // Tried twice, so that a first failure can't change what the second call reports.
        Assert.All(
            Enumerable.Range(0, 2),
            _ => Assert.Equal(
                expected, Assert.Throws<ContentException>(() => content.Parse(Utf8("a: [1, 2"), File)).Message));
        Assert.Empty(folder.GetFiles());
    }

    [Fact]
    public void OnlyTheCopiesThatTheLastRunUsedAreKept()
    {
        var clock = new SetClock(new DateTimeOffset(2026, 1, 5, 12, 0, 0, TimeSpan.Zero));
        var content = new ParsedContent(folder.FullName, clock);
        content.Parse(Utf8("a: 1"), File);
        content.Parse(Utf8("b: 1"), "read.yaml");
        content.Parse(Utf8("c: 1"), "gone.yaml");
        string beside = Path.Combine(folder.FullName, "written.content.12.3");
        System.IO.File.WriteAllText(beside, "");
        // The file system stamps files with the real time, so this one is set to the test's clock,
        // an hour before the next run begins.
        System.IO.File.SetLastWriteTimeUtc(beside, clock.GetUtcNow().UtcDateTime);

        clock.Now += TimeSpan.FromHours(1);
        var nextRun = clock.Now;
        content.Parse(Utf8("a: 2"), File);
        content.Parse(Utf8("b: 1"), "read.yaml");
        // The first run left three copies and the file beside them. The second added one for the
        // edited text and used that of read.yaml again, which must count as use though it was
        // written earlier. Removing the old text's copy and that of gone.yaml leaves three files.
        ParsedContent.RemoveUnused(folder.FullName, nextRun);

        Assert.Equal(3, folder.GetFiles().Length);
        Assert.True(System.IO.File.Exists(beside), "a copy that another process is still writing stays");
        content.Parse(Utf8("a: 2"), File);
        content.Parse(Utf8("b: 1"), "read.yaml");
        // Both texts still have their copies, so parsing them adds no file, while gone.yaml below
        // has to be written again.
        Assert.Equal(3, folder.GetFiles().Length);
        content.Parse(Utf8("c: 1"), "gone.yaml");
        Assert.Equal(4, folder.GetFiles().Length);
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>Every node with its line and key, and which item lists it shares with a node before it.</summary>
    private static string Describe(ContentNode root)
    {
        // Lists are compared by reference, so two with equal contents count as shared only if they
        // are the same object.
        Dictionary<object, int> seen = new(ReferenceEqualityComparer.Instance);
        StringBuilder text = new();
        Add(root, 0);
        return text.ToString();

        void Add(ContentNode node, int depth)
        {
            text.Append(' ', depth).Append($"{node.GetType().Name} {node.File}:{node.Line} key={node.Key ?? "-"}");
            object? items = node switch
            {
                ContentList list => list.Items,
                ContentMap map => map.Entries,
                _ => null,
            };
            if (node is ContentText { Text: var value })
            {
                text.Append($" '{value}'");
            }

            // Items met before are named by their number and not walked again. For a root map
            // whose base holds a list y and whose first is an alias of base, the root's items are
            // #0, base's #1 and y's #2, and first reads as the same items as #1.
            if (items is not null && seen.TryGetValue(items, out int earlier))
            {
                text.AppendLine($" same items as #{earlier}");
                return;
            }

            if (items is not null)
            {
                // The count is read before the entry is added, so numbering starts at 0.
                seen[items] = seen.Count;
                text.Append($" items #{seen[items]}");
            }

            text.AppendLine();
            // Items of a list have no key and get an empty one; a node that is neither map nor
            // list has no children, so the loop is skipped.
            foreach (var (key, child) in (node as ContentMap)?.Entries.Select(entry => (entry.Key, entry.Value))
                     ?? (node as ContentList)?.Items.Select(item => ("", item)) ?? [])
            {
                text.Append(' ', depth + 1).AppendLine(key);
                Add(child, depth + 2);
            }
        }
    }

    /// <summary>
    /// Time stands still until a test moves it, which puts the two runs exactly an hour apart.
    /// </summary>
    private sealed class SetClock(DateTimeOffset now) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = now;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
