using System.Buffers.Binary;

namespace Mellowpop.Engine.Storage;

/// <summary>
/// Reads the log in which SQLite keeps a database's latest commits until they are copied into the file. SQLite takes
/// the log's frames up to the first one that fails its checksum and drops the rest without a word, and then writes
/// over them; so a damaged frame with a whole commit after it means commits lost that nobody is told of. This finds
/// such a frame, and must look before SQLite opens the database. A last frame that is cut short or half written, with
/// nothing whole after it, is what a kill in the middle of a commit leaves, and is no damage: that commit never
/// finished. Nor are frames that fail before whole ones of a commit that never finished.
/// </summary>
/// <remarks>
/// The local server compiles this file as its own, since it depends on no project of the game.
/// The log: a header of 32 bytes (magic, version, page size, checkpoint number, two salts, a checksum), then frames of
/// a 24-byte header (page number, size after a commit, the two salts, a checksum) and a page. Each checksum runs on
/// from the one before it, the first from the header's, over the frame header's first 8 bytes and the page. Numbers
/// are big-endian; the words that the checksum adds up are so only where the magic's lowest bit is set.
/// </remarks>
internal static class WriteAheadLog
{
    public const string Suffix = "-wal";

    private const int HeaderBytes = 32;
    private const int FrameHeaderBytes = 24;
    private const int SummedHeaderBytes = 24;
    private const int SummedFrameHeaderBytes = 8;
    private const int SaltsAt = 16;
    private const int FrameSaltsAt = 8;
    private const int SaltBytes = 8;
    private const int SizeAfterCommitAt = 4;
    private const int SumAt = 24;
    private const int FrameSumAt = 16;
    private const uint Magic = 0x377F0682;
    private const uint Version = 3007000;
    private const int SmallestPage = 512;
    private const int LargestPage = 65536;

    /// <summary>Why the log beside the database is damaged, or null if it is whole, absent or only cut short.</summary>
    /// <param name="database">The database's path; the log is this with <see cref="Suffix"/>.</param>
    /// <exception cref="IOException">The log can't be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The log can't be read.</exception>
    public static string? FindDamage(string database)
    {
        string path = database + Suffix;
        if (!File.Exists(path))
        {
            return null;
        }

        var log = File.ReadAllBytes(path);
        if (log.Length < HeaderBytes)
        {
            return null;
        }

        var header = log.AsSpan(0, HeaderBytes);
        uint magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        var named = new Reading((magic & 1) == 1, (int)BinaryPrimitives.ReadUInt32BigEndian(header[8..]));
        bool isNamed = (magic & ~1u) == Magic && BinaryPrimitives.ReadUInt32BigEndian(header[4..]) == Version
            && IsPageSize(named.PageSize) && IsWhole(header, named);

        // A header that fails its checksum makes SQLite drop the whole log. The frames may still be whole, under a
        // byte order or a page size that the damage hid, and are looked for under each.
        IEnumerable<Reading> readings = isNamed
            ? [named]
            : from bigEndian in new[] { false, true }
              from size in PageSizes()
              select new Reading(bigEndian, size);
        return readings.Select(reading => Damage(log, reading)).FirstOrDefault(damage => damage is not null)
            is { } place
            ? $"The log {Path.GetFileName(path)} is damaged {place}, and what was saved after that would be lost."
            : null;
    }

    /// <summary>
    /// Where the first frame that is not whole lies, if a whole one follows it and that one ends a commit, or the one
    /// that is not whole does.
    /// </summary>
    private static string? Damage(byte[] log, Reading reading)
    {
        var header = log.AsSpan(0, HeaderBytes);
        var sum = Sum.Stored(header[SumAt..]);
        var headerSum = Sum.Of(header[..SummedHeaderBytes], default, reading.BigEndian);
        int? broken = headerSum == sum ? null : 0;
        int frameBytes = FrameHeaderBytes + reading.PageSize;
        int frames = (log.Length - HeaderBytes) / frameBytes;

        // A damaged header may hold the damage in its salts; the first frame's are the log's, if it is whole.
        var salts = broken is null || frames == 0
            ? header.Slice(SaltsAt, SaltBytes)
            : log.AsSpan(HeaderBytes + FrameSaltsAt, SaltBytes);

        // Only a commit lost is damage. A commit that was cut off may leave frames that fail their checksums with
        // whole ones after them: where it wrote a page a second time, it writes over that page's frame and sums the
        // frames again only as it ends.
        bool brokeACommit = false;

        // Where the damage lies in a stored checksum and not in what it sums, the next frame sums on from what that
        // checksum should have been.
        Sum? instead = broken is null ? null : headerSum;
        for (int frame = 1; frame <= frames; frame++)
        {
            var bytes = log.AsSpan(HeaderBytes + ((frame - 1) * frameBytes), frameBytes);
            var stored = Sum.Stored(bytes[FrameSumAt..]);
            var summed = SumOf(bytes, sum, reading);
            bool isOfThisLog = bytes.Slice(FrameSaltsAt, SaltBytes).SequenceEqual(salts)
                && BinaryPrimitives.ReadUInt32BigEndian(bytes) != 0;
            bool isWhole = isOfThisLog
                && (summed == stored || (instead is { } from && SumOf(bytes, from, reading) == stored));
            bool isCommit = BinaryPrimitives.ReadUInt32BigEndian(bytes[SizeAfterCommitAt..]) != 0;
            if (isWhole && broken is { } first && (isCommit || brokeACommit))
            {
                return first == 0 ? "in its header" : $"at frame {first} of {frames}";
            }

            if (broken is null && !isWhole)
            {
                (broken, brokeACommit) = (frame, isCommit);
            }

            (sum, instead) = (stored, isWhole ? null : summed);
        }

        return null;
    }

    /// <summary>The checksum of a frame: its header's first 8 bytes and its page, on from the one before.</summary>
    private static Sum SumOf(ReadOnlySpan<byte> frame, Sum before, Reading reading)
    {
        var header = Sum.Of(frame[..SummedFrameHeaderBytes], before, reading.BigEndian);
        return Sum.Of(frame[FrameHeaderBytes..], header, reading.BigEndian);
    }

    private static bool IsWhole(ReadOnlySpan<byte> header, Reading reading) =>
        Sum.Of(header[..SummedHeaderBytes], default, reading.BigEndian) == Sum.Stored(header[SumAt..]);

    private static bool IsPageSize(int size) => size is >= SmallestPage and <= LargestPage && int.IsPow2(size);

    private static IEnumerable<int> PageSizes()
    {
        for (int size = SmallestPage; size <= LargestPage; size *= 2)
        {
            yield return size;
        }
    }

    private readonly record struct Reading(bool BigEndian, int PageSize);

    /// <summary>The two words of a checksum, which always add on from the ones before.</summary>
    private readonly record struct Sum(uint First, uint Second)
    {
        public static Sum Stored(ReadOnlySpan<byte> bytes) =>
            new(BinaryPrimitives.ReadUInt32BigEndian(bytes), BinaryPrimitives.ReadUInt32BigEndian(bytes[4..]));

        /// <param name="bytes">A multiple of 8 bytes long.</param>
        public static Sum Of(ReadOnlySpan<byte> bytes, Sum from, bool bigEndian)
        {
            var (first, second) = from;
            for (int at = 0; at + 8 <= bytes.Length; at += 8)
            {
                first += Word(bytes[at..], bigEndian) + second;
                second += Word(bytes[(at + 4)..], bigEndian) + first;
            }

            return new(first, second);
        }

        private static uint Word(ReadOnlySpan<byte> bytes, bool bigEndian) => bigEndian
            ? BinaryPrimitives.ReadUInt32BigEndian(bytes)
            : BinaryPrimitives.ReadUInt32LittleEndian(bytes);
    }
}
