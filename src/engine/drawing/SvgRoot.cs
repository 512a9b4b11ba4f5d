using System.Net;
using System.Text;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// The attributes of an XML file's root element, read from the start of the file alone. What lies before the root may
/// be a declaration, comments, processing instructions and a document type, whose internal subset is skipped.
/// </summary>
internal sealed class SvgRoot
{
    // Enough for the root element of every picture here; a longer one reads the whole file.
    private const int FirstRead = 4096;

    private readonly string text;
    private readonly string path;
    private int at;

    private SvgRoot(string text, string path) => (this.text, this.path) = (text, path);

    /// <summary>The line on which the root element begins, from 1.</summary>
    public int Line { get; private set; } = 1;

    public Dictionary<string, string> Attributes { get; } = [];

    /// <param name="path">The file as errors name it.</param>
    /// <exception cref="ContentException">The start of the file is not well-formed XML.</exception>
    public static SvgRoot Read(string file, string path)
    {
        using var stream = File.OpenRead(file);
        var start = new byte[FirstRead];
        int length = stream.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        var root = new SvgRoot(Encoding.UTF8.GetString(start, 0, length), path);
        if (root.TryRead() || length < start.Length)
        {
            return root.Finished();
        }

        // The root element goes on past the first read, which may also have cut a character in two.
        var whole = new SvgRoot(File.ReadAllText(file), path);
        whole.TryRead();
        return whole.Finished();
    }

    private SvgRoot Finished() => at < text.Length ? this : throw Error("the root element is never closed");

    /// <summary>False where the text ends before the root element does.</summary>
    private bool TryRead()
    {
        at = text.StartsWith('\uFEFF') ? 1 : 0;
        while (SkipSpace() && At("<?", "<!"))
        {
            if (At("<!--"))
            {
                SkipPast("-->");
            }
            else if (At("<?"))
            {
                SkipPast("?>");
            }
            else
            {
                SkipDocumentType();
            }
        }

        if (at >= text.Length)
        {
            return false;
        }

        if (text[at] != '<')
        {
            throw Error("the file does not begin with an element");
        }

        Line = LineAt(at);
        at++;
        SkipName();
        while (SkipSpace() && text[at] is not ('>' or '/'))
        {
            if (!ReadAttribute())
            {
                return false;
            }
        }

        return at < text.Length;
    }

    /// <returns>False where the text ends first.</returns>
    private bool ReadAttribute()
    {
        int nameStart = at;
        SkipName();
        string name = text[nameStart..at];
        if (name.Length == 0)
        {
            throw Error($"'{text[at]}' can't begin an attribute");
        }

        if (!SkipSpace())
        {
            return false;
        }

        if (text[at] != '=')
        {
            throw Error($"the attribute '{name}' has no value");
        }

        at++;
        if (!SkipSpace())
        {
            return false;
        }

        char quote = text[at];
        if (quote is not ('"' or '\''))
        {
            throw Error($"the value of '{name}' needs quotes");
        }

        int end = text.IndexOf(quote, at + 1);
        if (end < 0)
        {
            at = text.Length;
            return false;
        }

        string value = text[(at + 1)..end];
        at = end + 1;
        return Attributes.TryAdd(name, value.Contains('&') ? WebUtility.HtmlDecode(value) : value)
            ? true
            : throw Error($"the attribute '{name}' is given twice");
    }

    private void SkipDocumentType()
    {
        int subset = text.IndexOf('[', at);
        int close = text.IndexOf('>', at);
        if (subset >= 0 && (close < 0 || subset < close))
        {
            SkipPast("]");
        }

        SkipPast(">");
    }

    private void SkipPast(string end)
    {
        int found = text.IndexOf(end, at, StringComparison.Ordinal);
        at = found < 0 ? text.Length : found + end.Length;
    }

    private void SkipName()
    {
        while (at < text.Length && !char.IsWhiteSpace(text[at]) && text[at] is not ('=' or '>' or '/' or '<'))
        {
            at++;
        }
    }

    /// <returns>Whether any text is left.</returns>
    private bool SkipSpace()
    {
        while (at < text.Length && char.IsWhiteSpace(text[at]))
        {
            at++;
        }

        return at < text.Length;
    }

    private bool At(params ReadOnlySpan<string> starts)
    {
        foreach (string start in starts)
        {
            if (text.AsSpan(at).StartsWith(start, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private int LineAt(int index) => text.AsSpan(0, index).Count('\n') + 1;

    private ContentException Error(string problem) =>
        new($"{path}:{LineAt(Math.Min(at, text.Length))}: {problem}");
}
