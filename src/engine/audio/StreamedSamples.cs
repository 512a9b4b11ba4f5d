namespace Mellowpop.Engine.Audio;

/// <summary>
/// A long piece for one voice: a few blocks ahead of where it plays are rendered off the audio thread, and the
/// loop's beginning follows its end. A block is replaced only once the voice has played past it.
/// </summary>
internal sealed class StreamedSamples : ClipSamples, IThreadPoolWorkItem
{
    // Blocks read ahead; one more is kept for the block on its way in.
    private const int Ahead = 6;

    // Blocks are rendered a few at a time, so that the pool wakes for every few that the voice plays past, unless
    // one of the next two is missing, as when a piece starts or is moved.
    private const int Batch = 3;
    private const int Soon = 2;

    private readonly ScoreStream stream;
    private readonly float gain;
    private readonly Lock gate = new();
    private readonly int[] slotBlocks = [.. Enumerable.Repeat(-1, Ahead + 1)];
    private readonly Half[][] slots = [.. Enumerable.Range(0, Ahead + 1).Select(_ => new Half[ScoreStream.BlockSamples])];
    private readonly Half[]?[] window = new Half[Ahead][];
    private readonly float[] wet = new float[ScoreStream.BlockSamples];
    private Half[] spare = new Half[ScoreStream.BlockSamples];
    private int wanted;
    private bool isFilling;
    private bool isClosed;

    public StreamedSamples(
        Score score, float gain, int keptSamples = ScoreStream.KeptSamples, NoteBuffers? buffers = null)
    {
        stream = new ScoreStream(score, keptSamples, buffers);
        this.gain = gain;
    }

    public override int Length => stream.Length;

    public override float this[int index] =>
        (float)window[Distance(index / ScoreStream.BlockSamples)]![index % ScoreStream.BlockSamples];

    public override void ReadFrom(int index)
    {
        lock (gate)
        {
            wanted = index / ScoreStream.BlockSamples;
            int missing = 0;
            bool isNeededSoon = false;
            for (int i = 0; i < Ahead; i++)
            {
                int slot = Array.IndexOf(slotBlocks, Block(i));
                window[i] = slot < 0 ? null : slots[slot];
                missing += slot < 0 ? 1 : 0;
                isNeededSoon |= slot < 0 && i < Soon;
            }

            if ((missing >= Batch || isNeededSoon) && !isFilling && !isClosed)
            {
                isFilling = true;
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            }
        }
    }

    public override bool Has(int index) =>
        Distance(index / ScoreStream.BlockSamples) is var ahead && ahead < Ahead && window[ahead] is not null;

    public override ReadOnlySpan<Half> RunAt(int index, out int start)
    {
        int block = index / ScoreStream.BlockSamples;
        start = block * ScoreStream.BlockSamples;
        return Distance(block) is var ahead && ahead < Ahead && window[ahead] is { } samples
            ? samples.AsSpan(0, stream.BlockLength(block))
            : [];
    }

    /// <summary>The notes' buffers go back for the next piece, at once or once the block in hand is rendered.</summary>
    public override void Close()
    {
        lock (gate)
        {
            if (isClosed)
            {
                return;
            }

            isClosed = true;
            if (isFilling)
            {
                return;
            }
        }

        stream.Close();
    }

    void IThreadPoolWorkItem.Execute() => Fill();

    private int Block(int ahead) => (wanted + ahead) % stream.Blocks;

    private int Distance(int block) => (block - wanted + stream.Blocks) % stream.Blocks;

    private bool IsWanted(int block) => block >= 0 && Distance(block) < Ahead;

    private void Fill()
    {
        while (NextMissing() is { } block)
        {
            var samples = spare.AsSpan(0, stream.BlockLength(block));
            stream.Finished(block, gain, wet.AsSpan(0, samples.Length), samples);
            lock (gate)
            {
                int slot = 0;
                while (IsWanted(slotBlocks[slot]))
                {
                    slot++;
                }

                (slots[slot], spare) = (spare, slots[slot]);
                slotBlocks[slot] = block;
            }
        }
    }

    private int? NextMissing()
    {
        lock (gate)
        {
            for (int i = 0; i < Ahead && !isClosed; i++)
            {
                if (Array.IndexOf(slotBlocks, Block(i)) < 0)
                {
                    return Block(i);
                }
            }

            isFilling = false;
            if (!isClosed)
            {
                return null;
            }
        }

        // Closed while this was rendering: it was left to close here.
        stream.Close();
        return null;
    }
}
