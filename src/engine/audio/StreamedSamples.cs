namespace Mellowpop.Engine.Audio;

/// <summary>
/// A long piece for one voice: a few blocks ahead of where it plays are rendered off the audio thread, and the
/// loop's beginning follows its end. A block is replaced only once the voice has played past it.
/// </summary>
internal sealed class StreamedSamples : ClipSamples
{
    // Blocks read ahead; one more is kept for the block on its way in.
    private const int Ahead = 5;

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

    public StreamedSamples(Score score, float gain)
    {
        stream = new ScoreStream(score);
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
            bool isMissing = false;
            for (int i = 0; i < Ahead; i++)
            {
                int slot = Array.IndexOf(slotBlocks, Block(i));
                window[i] = slot < 0 ? null : slots[slot];
                isMissing |= slot < 0;
            }

            if (isMissing && !isFilling)
            {
                isFilling = true;
                _ = Task.Run(Fill);
            }
        }
    }

    public override bool Has(int index) =>
        Distance(index / ScoreStream.BlockSamples) is var ahead && ahead < Ahead && window[ahead] is not null;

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
                int slot = Array.FindIndex(slotBlocks, held => !IsWanted(held));
                (slots[slot], spare) = (spare, slots[slot]);
                slotBlocks[slot] = block;
            }
        }
    }

    private int? NextMissing()
    {
        lock (gate)
        {
            for (int i = 0; i < Ahead; i++)
            {
                if (Array.IndexOf(slotBlocks, Block(i)) < 0)
                {
                    return Block(i);
                }
            }

            isFilling = false;
            return null;
        }
    }
}
