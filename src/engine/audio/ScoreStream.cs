namespace Mellowpop.Engine.Audio;

/// <summary>
/// Renders a score a block at a time, sample for sample as <see cref="Score.Render"/> does, so that a long piece is
/// never held whole. Blocks in turn cost one block each; any other block starts the room again from the beginning.
/// </summary>
internal sealed class ScoreStream
{
    public const int BlockSamples = 8192;

    // The notes' sounds kept for their next strike, in samples: the music repeats a few notes many times.
    private const int KeptSamples = 1 << 18;

    private readonly Score score;
    private readonly (int Start, int Length, Strike Strike)[] strikes;
    private readonly Dictionary<(Instrument, Note), (float[] Sound, int Used)> sounds = [];
    private readonly float[] leadIn = new float[BlockSamples];
    private Reverb? room;
    private int nextBlock = -1;
    private int kept;
    private int rendering;

    public ScoreStream(Score score)
    {
        this.score = score;
        strikes = [.. score.Strikes().Select(strike => (
            (int)(strike.Note.Start * AudioMixer.SampleRate),
            (int)(strike.Layer.SoundingSeconds(strike.Sound) * AudioMixer.SampleRate),
            strike))];
    }

    public int Length => score.SampleCount;

    public int Blocks => (Length + BlockSamples - 1) / BlockSamples;

    /// <summary>The loudest sample of the whole piece before it is brought to its level: one pass through it.</summary>
    public static float Peak(Score score)
    {
        var stream = new ScoreStream(score);
        float[] block = new float[BlockSamples];
        float peak = 0;
        for (int i = 0; i < stream.Blocks; i++)
        {
            var wet = block.AsSpan(0, stream.BlockLength(i));
            stream.Wet(i, wet);
            foreach (float sample in wet)
            {
                peak = Math.Max(peak, Math.Abs(sample));
            }
        }

        return peak;
    }

    public int BlockLength(int block) => Math.Min(BlockSamples, Length - (block * BlockSamples));

    /// <summary>The block's finished samples.</summary>
    public void Finished(int block, float gain, Span<float> wet, Span<Half> finished)
    {
        Wet(block, wet);
        int start = block * BlockSamples;
        for (int i = 0; i < wet.Length; i++)
        {
            finished[i] = (Half)score.Finished(wet[i], start + i, gain);
        }
    }

    /// <summary>The block with its room, before it is brought to its level.</summary>
    public void Wet(int block, Span<float> wet)
    {
        if (score.Reverb > 0 && block != nextBlock)
        {
            StartRoom(block);
        }

        Dry(block * BlockSamples, wet);
        if (room is { } ringing)
        {
            for (int i = 0; i < wet.Length; i++)
            {
                wet[i] = ringing.Wet(wet[i], score.Reverb);
            }
        }

        nextBlock = block + 1;
    }

    // The room hears the loop's last second first, and then every block up to this one.
    private void StartRoom(int block)
    {
        room = new Reverb();
        for (int start = Length - Reverb.LeadIn(Length, score.IsLoop); start < Length; start += BlockSamples)
        {
            Hear(start, leadIn.AsSpan(0, Math.Min(BlockSamples, Length - start)));
        }

        for (int i = 0; i < block; i++)
        {
            Hear(i * BlockSamples, leadIn.AsSpan(0, BlockLength(i)));
        }
    }

    private void Hear(int start, Span<float> samples)
    {
        Dry(start, samples);
        foreach (float sample in samples)
        {
            room!.Hear(sample);
        }
    }

    // What rings past the end of a loop sounds over its beginning, as often as it goes round.
    private void Dry(int from, Span<float> mix)
    {
        mix.Clear();
        rendering++;
        int to = from + mix.Length;
        foreach (var (start, length, strike) in strikes)
        {
            int end = score.IsLoop ? start + length : Math.Min(start + length, Length);
            for (int round = start / Length * Length; round < end; round += Length)
            {
                int first = Math.Max(from + round, start), last = Math.Min(to + round, end);
                if (first >= last)
                {
                    continue;
                }

                var sound = Sound(strike);
                for (int i = first; i < last; i++)
                {
                    mix[i - round - from] += sound[i - start] * strike.Note.Gain;
                }

                if (!score.IsLoop)
                {
                    break;
                }
            }
        }

        Forget();
    }

    private float[] Sound(Strike strike)
    {
        var key = (strike.Layer, strike.Sound);
        if (!sounds.TryGetValue(key, out var entry))
        {
            float[] sound = [];
            strike.Layer.Play(strike.Sound, ref sound);
            entry = (sound, rendering);
            kept += sound.Length;
        }

        sounds[key] = entry with { Used = rendering };
        return entry.Sound;
    }

    // Past the budget, the sounds this block did not strike go.
    private void Forget()
    {
        if (kept <= KeptSamples)
        {
            return;
        }

        foreach (var (key, (sound, used)) in sounds)
        {
            if (used < rendering)
            {
                sounds.Remove(key);
                kept -= sound.Length;
            }
        }
    }
}
