using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// A fingerprint of the calls that paint a frame: the same calls on the same images give the same value. A frame
/// whose value is the last drawn one's would put the same pixels on the screen, and need not be drawn. The calls come
/// in parts, one a renderer or UI element, each with the pixels that it may touch, so that a frame in which few parts
/// differ need only be painted again where those lie.
/// </summary>
internal sealed class FrameDigest
{
    private const ulong Seed = 0x9E3779B97F4A7C15;
    private const ulong Multiplier = 0xBF58476D1CE4E5B9;
    private const int Turn = 27;

    /// <summary>What antialiasing may spill past a part's bounds, in pixels.</summary>
    private const float Spill = 2;

    /// <summary>Numbers for things that have no id of their own, kept while the thing lives.</summary>
    private readonly ConditionalWeakTable<object, StrongBox<ulong>> stamps = [];
    private ulong lastStamp;
    private ulong part;
    private bool isPartEmpty;
    private List<Part> parts = [];
    private List<Part> kept = [];

    /// <summary>
    /// The part's fingerprint without the maps of the drawings of plain fills that it turns, and which of
    /// <see cref="turns"/> that drawing is: <see cref="NoTurn"/> for none, <see cref="ManyTurns"/> for more than one.
    /// </summary>
    private ulong steady;
    private int turn;
    private List<Turned> turns = [];
    private List<Turned> keptTurns = [];
    private readonly TurnSweep sweep = new();
    private readonly List<SKRectI> swept = [];

    private const int NoTurn = -1;
    private const int ManyTurns = -2;

    /// <summary>For <see cref="FindChanges"/>: the rectangles found.</summary>
    private readonly RegionJoin found = new();

    /// <summary>For <see cref="FindChanges"/>: what later parts that have not changed cover, and what is left.</summary>
    private readonly SKRegion covered = new();
    private readonly SKRegion shown = new();

    /// <summary>For <see cref="FindChanges"/>: the rectangles that later parts which have not changed cover.</summary>
    private readonly List<SKRectI> holes = [];

    /// <summary>Adds what a part covers to a region, within the reach, and each rectangle of it whole to the list.</summary>
    public delegate void Covers(int part, SKRegion region, SKRectI reach, List<SKRectI> rectangles);

    /// <summary>The least share of the screen that a cover must take out of a changed part to be cut out.</summary>
    private const int HoleShare = 64;

    /// <summary>The most covers that are cut out of the changed parts: a window's panel, its cards or its buttons.</summary>
    private const int MostHoles = 16;

    /// <summary>The most covers of one part that are joined: those of a picture stretched in nine pieces, and more.</summary>
    private const int MostJoined = 16;

    /// <summary>The number of parts that have ended, which is the number of the part being painted.</summary>
    public int Ended => parts.Count;

    /// <summary>The fingerprint of the parts that have ended.</summary>
    public ulong Value { get; private set; }

    /// <summary>Whether something was painted that the fingerprint could not see, so that it must count as new.</summary>
    public bool IsBlind { get; private set; }

    /// <summary>
    /// Whether something was painted that changes by itself from step to step, with nothing in the scene set, so that
    /// the next frame must be painted on nothing to be known.
    /// </summary>
    public bool ChangesByItself { get; private set; }

    public void Reset()
    {
        (Value, IsBlind, ChangesByItself, part, isPartEmpty) = (Seed, false, false, Seed, true);
        (steady, turn) = (Seed, NoTurn);
        parts.Clear();
        turns.Clear();
    }

    public void Blind() => IsBlind = true;

    public void KeepsChanging() => ChangesByItself = true;

    /// <summary>Ends the part that is being painted, unless it painted nothing.</summary>
    /// <param name="touched">The pixels that it may have changed.</param>
    /// <param name="leavesState">Whether it leaves a clip, a layer or a save behind for the parts after it.</param>
    /// <param name="startsBare">Whether it began with nothing on the canvas but the frame's own save and clip.</param>
    public void EndPart(SKRect touched, bool leavesState, bool startsBare)
    {
        if (isPartEmpty && !leavesState)
        {
            return;
        }

        parts.Add(new(part, touched, leavesState, startsBare, steady, turn));
        Value = Mix(Value, part);
        (part, isPartEmpty, steady, turn) = (Seed, true, Seed, NoTurn);
    }

    /// <summary>Remembers the parts of the frame that has been drawn, for <see cref="FindChanges"/>.</summary>
    public void Keep()
    {
        (kept, parts) = (parts, kept);
        (keptTurns, turns) = (turns, keptTurns);
        parts.Clear();
        turns.Clear();
    }

    /// <summary>
    /// Mixes in the map of a drawing of plain fills, and where its gradients lie: a part that differs from the kept
    /// one in that map alone is painted again only where the drawing's edges pass between the two.
    /// </summary>
    /// <param name="transform">The map that the drawing is turned by.</param>
    /// <param name="toPixels">From the drawing's units to the target's pixels.</param>
    /// <param name="places">Where its gradients lie: the pixels between its edges keep their colours only while
    /// these stay as they were.</param>
    public void AddTurn(in Matrix3x2 transform, PlainFills fills, in Matrix3x2 toPixels, ReadOnlySpan<SKMatrix> places)
    {
        var before = steady;
        Add(transform);
        steady = before;
        foreach (var place in places)
        {
            steady = Mix(Mix(Mix(steady, Words(place.ScaleX, place.SkewX)), Words(place.TransX, place.SkewY)),
                Words(place.ScaleY, place.TransY));
        }

        turn = turn == NoTurn && fills.Edges != null ? turns.Count : ManyTurns;
        turns.Add(new(fills, toPixels));

        static ulong Words(float a, float b) =>
            BitConverter.SingleToUInt32Bits(a) | ((ulong)BitConverter.SingleToUInt32Bits(b) << 32);
    }

    /// <summary>
    /// Sets a region to the pixels in which this frame may differ from the kept one, within the given ones: where
    /// parts differ, both frames' bounds of them, or all pixels if a part that differs leaves a clip or a layer to
    /// those after it. Left out are the rows at the top and bottom and the right ends of those bounds that a later
    /// part, the same in both frames, paints opaque: what lies under it shows in neither. The rectangles that it is
    /// made of, which may overlap, go to a list too.
    /// </summary>
    /// <param name="cover">
    /// Adds to a region the pixels that the part of a number paints opaque for certain, and to a list the rectangles
    /// that it adds; asked of the parts that are the same in both frames, from the last to the first. Where
    /// such rectangles lie within a changed part's bounds, as the panel of a window or the cards on it do within the
    /// rays behind them, what lies around them is painted again and not what lies under them.
    /// </param>
    /// <remarks>
    /// A part that differs only in the map of its one drawing of plain fills, as rays that turn, gives the pixels
    /// that the drawing's edges pass between the two frames rather than its bounds: its gradients' places are in
    /// its fingerprint, so every other pixel of it is as it was.
    /// </remarks>
    public void FindChanges(SKRectI pixels, SKRegion changed, List<SKRectI> rects, Covers cover)
    {
        changed.SetEmpty();
        rects.Clear();
        covered.SetEmpty();
        holes.Clear();
        found.Clear();
        var least = (long)pixels.Width * pixels.Height / HoleShare;
        var reach = ChangedReach(pixels);
        for (var i = Math.Max(parts.Count, kept.Count) - 1; i >= 0; i--)
        {
            Part? now = i < parts.Count ? parts[i] : null, then = i < kept.Count ? kept[i] : null;
            if (now?.Value == then?.Value)
            {
                var found = holes.Count;
                cover(i, covered, reach, holes);
                JoinHoles(found);
                KeepLargeHoles(found, least);
                continue;
            }

            if (now is { LeavesState: true } || then is { LeavesState: true })
            {
                changed.SetRect(pixels);
                rects.Clear();
                rects.Add(pixels);
                return;
            }

            // What turns or pulses in its place touches the same pixels in both frames, which are listed once.
            var (was, isNow) = (Within(then?.Touched, pixels), Within(now?.Touched, pixels));
            if (AddSwept(now, then, SKRectI.Union(was, isNow), pixels, rects))
            {
                continue;
            }

            Add(rects, isNow, pixels);
            if (was != isNow)
            {
                Add(rects, was, pixels);
            }
        }

        found.Into(changed);
    }

    /// <summary>
    /// The bounds of the pixels of the parts that differ from the kept ones, in either frame: no rectangle that is
    /// looked for among the covers reaches past them, so that the covers need be gathered only within them.
    /// </summary>
    private SKRectI ChangedReach(SKRectI pixels)
    {
        var reach = SKRectI.Empty;
        for (var i = Math.Max(parts.Count, kept.Count) - 1; i >= 0; i--)
        {
            if (ChangedAt(i, out var now, out var then))
            {
                // As the sweep of a turned part is bounded.
                reach = Join(reach, SKRectI.Union(Within(then?.Touched, pixels), Within(now?.Touched, pixels)));
            }
        }

        return reach;

        static SKRectI Join(SKRectI a, SKRectI b) =>
            b.Width <= 0 || b.Height <= 0 ? a : a.Width <= 0 || a.Height <= 0 ? b : SKRectI.Union(a, b);
    }

    /// <summary>
    /// Adds, of a part that differs from the kept one only in the map of its one drawing of plain fills, the pixels
    /// that the drawing's edges pass between the two, within the bounds; false if it is not such a part.
    /// </summary>
    private bool AddSwept(Part? now, Part? then, SKRectI bounds, SKRectI pixels, List<SKRectI> rects)
    {
        if (now is not { Turn: >= 0 } a || then is not { Turn: >= 0 } b || a.Steady != b.Steady)
        {
            return false;
        }

        var (drawn, was) = (turns[a.Turn], keptTurns[b.Turn]);
        if (drawn.Fills != was.Fills || bounds.Width <= 0 || bounds.Height <= 0)
        {
            return false;
        }

        swept.Clear();
        if (drawn.Fills.Edges is not { } edges || !sweep.Add(edges, was.ToPixels, drawn.ToPixels, bounds, swept))
        {
            return false;
        }

        foreach (var rect in swept)
        {
            Add(rects, rect, pixels);
        }

        return true;
    }

    /// <summary>
    /// Where a backdrop of this frame may end, against the kept one: at the start of the part that changed most, or
    /// of the last part before it that begins bare; -1 if there is none, or a part before it that changed leaves a
    /// clip or a layer behind. Sets a region to the pixels in which the parts before that end differ from the kept,
    /// and gives the sum of the areas that it was made of, which the region's bounds may far exceed.
    /// </summary>
    public int FindBackdrop(SKRectI pixels, SKRegion stale, out long staleArea)
    {
        stale.SetEmpty();
        staleArea = 0;
        var (most, largest) = (0L, -1);
        for (var i = Math.Max(parts.Count, kept.Count) - 1; i >= 0; i--)
        {
            if (ChangedAt(i, out var now, out var then))
            {
                var area = Area(now?.Touched) + Area(then?.Touched);
                (most, largest) = area >= most ? (area, i) : (most, largest);
            }
        }

        var end = Math.Min(largest, parts.Count - 1);
        while (end > 0 && !parts[end].StartsBare)
        {
            end--;
        }

        for (var i = 0; i < end; i++)
        {
            if (!ChangedAt(i, out var now, out var then))
            {
                continue;
            }

            if (now is { LeavesState: true } || then is { LeavesState: true })
            {
                stale.SetEmpty();
                staleArea = 0;
                return -1;
            }

            staleArea += Add(stale, now?.Touched, pixels) + Add(stale, then?.Touched, pixels);
        }

        return end > 0 ? end : -1;
    }

    /// <summary>
    /// Where the pixels kept in front of a backdrop that ends at a part may end: at the first part after it that
    /// changed, if it begins bare and some parts that have not changed lie between, the first of them bare too; -1
    /// otherwise. What those parts paint opaque hides all that lies under it, so that there the pixels up to that end
    /// are as they were.
    /// </summary>
    public int FindFront(int split)
    {
        if (split < 0)
        {
            return -1;
        }

        for (var i = split + 1; i < parts.Count; i++)
        {
            if (ChangedAt(i, out _, out _))
            {
                return i > split + 1 && parts[i].StartsBare && parts[split + 1].StartsBare ? i : -1;
            }
        }

        return -1;
    }

    public void Add(ulong value)
    {
        (part, steady) = (Mix(part, value), Mix(steady, value));
        isPartEmpty = false;
    }

    public void Add(float value) => Add(BitConverter.SingleToUInt32Bits(value));

    // A transform and a rectangle are mixed in with every draw: their words are taken as they lie, with the count of
    // their bytes after them as for any other run of bytes.
    public void Add(in Matrix3x2 matrix) => AddWords(in Unsafe.As<Matrix3x2, Words3>(ref Unsafe.AsRef(in matrix)));

    public void Add(SKRect rect) => AddWords(in Unsafe.As<SKRect, Words2>(ref rect));

    public void Add(SKRectI rect) => AddWords(in Unsafe.As<SKRectI, Words2>(ref rect));

    public void Add<T>(ReadOnlySpan<T> values)
        where T : unmanaged => Add(MemoryMarshal.AsBytes(values));

    /// <summary>Mixes in the identity of an object that does not change while it lives; null counts too.</summary>
    public void AddIdentity(object? thing)
    {
        if (thing == null)
        {
            Add(0UL);
            return;
        }

        if (!stamps.TryGetValue(thing, out var stamp))
        {
            stamps.Add(thing, stamp = new(++lastStamp));
        }

        Add(stamp.Value);
    }

    private static ulong Mix(ulong state, ulong value)
    {
        var mixed = (value ^ (value >> 31)) * Multiplier;
        return (ulong.RotateLeft(state ^ mixed, Turn) * Seed) + mixed;
    }

    private static long Area(SKRectI rect) => rect.Width > 0 && rect.Height > 0 ? (long)rect.Width * rect.Height : 0;

    private static long Area(SKRect? touched) =>
        touched is { IsEmpty: false } rect ? (long)(rect.Width * rect.Height) : 0;

    private bool ChangedAt(int i, out Part? now, out Part? then)
    {
        (now, then) = (i < parts.Count ? parts[i] : null, i < kept.Count ? kept[i] : null);
        return now?.Value != then?.Value;
    }

    /// <summary>Adds the pixels that a part may have touched, with what antialiasing spills, to a region.</summary>
    /// <returns>The area of what it added.</returns>
    private static long Add(SKRegion region, SKRect? touched, SKRectI pixels)
    {
        var within = Within(touched, pixels);
        region.Op(within, SKRegionOperation.Union);
        return Area(within);
    }

    /// <summary>The whole pixels that a part may have touched, with what antialiasing spills, or empty.</summary>
    private static SKRectI Within(SKRect? touched, SKRectI pixels)
    {
        if (touched is not { IsEmpty: false } rect)
        {
            return SKRectI.Empty;
        }

        rect.Inflate(Spill, Spill);
        return SKRectI.Intersect(SKRectI.Ceiling(rect, outwards: true), pixels);
    }

    private void Add(List<SKRectI> rects, SKRectI within, SKRectI pixels)
    {
        if (within.Width > 0 && within.Height > 0)
        {
            AddAround(rects, within, 0, (long)pixels.Width * pixels.Height / HoleShare);
        }
    }

    /// <summary>
    /// Joins the covers from the given one on, which are one part's, where two make a rectangle together: a picture
    /// stretched in nine pieces, as a card is, covers each piece alone, but one rectangle in all.
    /// </summary>
    private void JoinHoles(int from)
    {
        // A part that covers in many pieces, as a board's tiles do, is not searched for rectangles that they make.
        for (var joined = holes.Count - from <= MostJoined; joined;)
        {
            joined = false;
            for (var i = from; i < holes.Count; i++)
            {
                for (var j = holes.Count - 1; j > i; j--)
                {
                    var (a, b) = (holes[i], holes[j]);
                    if ((a.Top == b.Top && a.Bottom == b.Bottom && a.Left <= b.Right && b.Left <= a.Right)
                        || (a.Left == b.Left && a.Right == b.Right && a.Top <= b.Bottom && b.Top <= a.Bottom))
                    {
                        holes[i] = SKRectI.Union(a, b);
                        holes.RemoveAt(j);
                        joined = true;
                    }
                }
            }
        }
    }

    /// <summary>Forgets the covers from the given one on that are too small to be worth cutting out, and past the most.</summary>
    private void KeepLargeHoles(int from, long least)
    {
        for (var i = holes.Count - 1; i >= from; i--)
        {
            if (Area(holes[i]) < least || i >= MostHoles)
            {
                holes.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Adds a rectangle but for the covers that take enough out of it, from the given one on: the bands above and below
    /// the first such cover, and the pieces to its left and right, each cut by the covers after it.
    /// </summary>
    private void AddAround(List<SKRectI> rects, SKRectI within, int from, long least)
    {
        for (var i = from; i < holes.Count; i++)
        {
            var cut = SKRectI.Intersect(within, holes[i]);
            if (Area(cut) < least)
            {
                continue;
            }

            AddAround(rects, new(within.Left, within.Top, within.Right, cut.Top), i + 1, least);
            AddAround(rects, new(within.Left, cut.Bottom, within.Right, within.Bottom), i + 1, least);
            AddAround(rects, new(within.Left, cut.Top, cut.Left, cut.Bottom), i + 1, least);
            AddAround(rects, new(cut.Right, cut.Top, within.Right, cut.Bottom), i + 1, least);
            return;
        }

        AddShown(rects, within);
    }

    /// <summary>Adds what shows of a rectangle, that later parts that are the same in both frames leave uncovered.</summary>
    private void AddShown(List<SKRectI> rects, SKRectI within)
    {
        if (within.Width <= 0 || within.Height <= 0)
        {
            return;
        }

        if (!covered.Intersects(within))
        {
            found.Add(within);
            rects.Add(within);
            return;
        }

        // What shows keeps the rectangle's left edge, where its rows start, from which Skia steps through an image.
        shown.SetRect(within);
        shown.Op(covered, SKRegionOperation.Difference);
        if (!shown.IsEmpty)
        {
            var kept = shown.Bounds;
            kept.Left = within.Left;
            found.Add(kept);
            rects.Add(kept);
        }
    }

    private void Add(ReadOnlySpan<byte> bytes)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (var word in words)
        {
            Add(word);
        }

        for (var i = words.Length * sizeof(ulong); i < bytes.Length; i++)
        {
            Add(bytes[i] | ((ulong)i << 8));
        }

        Add((ulong)bytes.Length);
    }

    private void AddWords(in Words2 words)
    {
        part = Mix(Mix(Mix(part, words.First), words.Second), 2 * sizeof(ulong));
        steady = Mix(Mix(Mix(steady, words.First), words.Second), 2 * sizeof(ulong));
        isPartEmpty = false;
    }

    private void AddWords(in Words3 words)
    {
        part = Mix(Mix(Mix(Mix(part, words.First), words.Second), words.Third), 3 * sizeof(ulong));
        steady = Mix(Mix(Mix(Mix(steady, words.First), words.Second), words.Third), 3 * sizeof(ulong));
        isPartEmpty = false;
    }

    private readonly record struct Words2(ulong First, ulong Second);

    private readonly record struct Words3(ulong First, ulong Second, ulong Third);

    /// <param name="Steady">The fingerprint without the map of its drawing of plain fills.</param>
    /// <param name="Turn">Which of the frame's turned drawings of plain fills it paints, if one alone.</param>
    private readonly record struct Part(
        ulong Value, SKRect Touched, bool LeavesState, bool StartsBare, ulong Steady, int Turn);

    /// <summary>A drawing of plain fills and the map from its units to the target's pixels.</summary>
    private readonly record struct Turned(PlainFills Fills, Matrix3x2 ToPixels);
}
