namespace Mellowpop.Engine.Audio;

/// <summary>
/// Renders a score a block at a time, sample for sample as <see cref="Score.Render"/> does, so that a long piece is
/// never held whole. Blocks in turn cost one block each; any other block starts the room again from the beginning.
/// </summary>
internal sealed class ScoreStream
{
    public const int BlockSamples = 8192;

    /// <summary>
    /// The notes' sounds kept between their strikes, in samples (4 MB). Past it, those struck again last go first: the
    /// piece says when each one comes back. Twice as much made the home screen's piece cost two thirds as much of the
    /// processor to render, some 0.3% of a core instead of 0.5%, for 4.5 MB more held all the time it plays.
    /// </summary>
    public const int KeptSamples = 1 << 20;

    /// <summary>
    /// Buffers of forgotten sounds are kept up to this many samples (4 MB), for sounds as long or shorter, so that a
    /// sound made again makes no garbage.
    /// </summary>
    public const int SparedSamples = 1 << 20;

    private readonly Score score;
    private readonly int keptSamples;
    private readonly NoteBuffers buffers;
    private readonly (int Start, int Length, int Sound, Strike Strike)[] strikes;
    private readonly (Instrument Layer, Note Note)[] heard;

    /// <summary>For each sound, the blocks that it sounds in, in order.</summary>
    private readonly int[][] uses;
    private readonly float[]?[] sounds;

    /// <summary>For each sound, the last rendering that it sounded in.</summary>
    private readonly int[] struck;

    /// <summary>For each sound kept, whether its buffer holds its samples yet.</summary>
    private readonly bool[] rendered;
    private readonly List<float[]> spares = [];
    private readonly List<int> held = [];
    private readonly float[] leadIn = new float[BlockSamples];
    private Reverb? room;
    private int nextBlock = -1;
    private int kept;
    private int rendering;
    private int forgetting;
    private bool rehearsing;
    private Comparison<int>? furthestFirst;

    /// <param name="keptSamples">How many samples of the notes' sounds may be kept for their next strikes.</param>
    /// <param name="buffers">
    /// Where the notes' buffers are taken from and given back to once it is closed; without, its own.
    /// </param>
    public ScoreStream(Score score, int keptSamples = KeptSamples, NoteBuffers? buffers = null)
    {
        this.score = score;
        this.keptSamples = keptSamples;
        this.buffers = buffers ?? new NoteBuffers();
        Dictionary<(Instrument, Note), int> known = [];
        strikes = [.. score.Strikes().Select(strike =>
        {
            var key = (strike.Layer, strike.Layer.Heard(strike.Sound));
            if (!known.TryGetValue(key, out int sound))
            {
                known[key] = sound = known.Count;
            }

            return (
                (int)(strike.Note.Start * AudioMixer.SampleRate),
                (int)(strike.Layer.SoundingSeconds(strike.Sound) * AudioMixer.SampleRate),
                sound,
                strike);
        })];
        heard = [.. known.Keys];
        sounds = new float[heard.Length][];
        struck = new int[heard.Length];
        rendered = new bool[heard.Length];
        uses = Uses();
        MakeFirstBuffers();
        Rehearse();
    }

    public int Length => score.SampleCount;

    public int Blocks => (Length + BlockSamples - 1) / BlockSamples;

    private int LeadInStart => Length - Reverb.LeadIn(Length, score.IsLoop);

    /// <summary>The peak and loudness of the whole piece before it is brought to its level: one pass through it.</summary>
    public static MixLevel Measure(Score score, NoteBuffers? buffers = null)
    {
        var stream = new ScoreStream(score, buffers: buffers);
        var meter = new Loudness();
        float[] block = new float[BlockSamples];
        try
        {
            for (int i = 0; i < stream.Blocks; i++)
            {
                var wet = block.AsSpan(0, stream.BlockLength(i));
                stream.Wet(i, wet);
                meter.Hear(wet);
            }
        }
        finally
        {
            stream.Close();
        }

        return meter.Level;
    }

    /// <summary>The samples of the buffers held for sounds to be heard again.</summary>
    public int KeptSamplesHeld => kept;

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
            ringing.Wet(wet, score.Reverb);
        }

        nextBlock = block + 1;
    }

    // The room hears the loop's last second first, and then every block up to this one. It is made once: a loop starts
    // it again each time round, which made 24 KB of garbage over a screen at rest.
    private void StartRoom(int block)
    {
        room ??= new Reverb();
        room.Clear();
        for (int start = LeadInStart; start < Length; start += BlockSamples)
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
        room!.Hear(samples);
    }

    // What rings past the end of a loop sounds over its beginning, as often as it goes round.
    private void Dry(int from, Span<float> mix)
    {
        if (!rehearsing)
        {
            mix.Clear();
        }

        rendering++;
        int to = from + mix.Length;
        foreach (var (start, length, sound, strike) in strikes)
        {
            int end = score.IsLoop ? start + length : Math.Min(start + length, Length);
            for (int round = start / Length * Length; round < end; round += Length)
            {
                int first = Math.Max(from + round, start), last = Math.Min(to + round, end);
                if (first >= last)
                {
                    continue;
                }

                var samples = Sound(sound);
                if (!rehearsing)
                {
                    AddScaled(
                        mix.Slice(first - round - from, last - first),
                        samples.AsSpan(first - start, last - first),
                        strike.Note.Gain);
                }

                if (!score.IsLoop)
                {
                    break;
                }
            }
        }

        Forget(from / BlockSamples);
    }

    // Each sample is the same sum and product as one at a time, so the vectors change nothing of what is heard.
    private static void AddScaled(Span<float> into, ReadOnlySpan<float> from, float gain)
    {
        int i = 0;
        for (; i <= into.Length - Vector<float>.Count; i += Vector<float>.Count)
        {
            (new Vector<float>(into[i..]) + (new Vector<float>(from[i..]) * gain)).CopyTo(into[i..]);
        }

        for (; i < into.Length; i++)
        {
            into[i] += from[i] * gain;
        }
    }

    private float[] Sound(int sound)
    {
        struck[sound] = rendering;
        var (layer, note) = heard[sound];
        if (sounds[sound] is { } kept)
        {
            if (!rendered[sound] && !rehearsing)
            {
                layer.Play(note, ref kept);
                rendered[sound] = true;
            }

            return kept;
        }

        int length = (int)(layer.SoundingSeconds(note) * AudioMixer.SampleRate);
        // The shortest buffer kept that is long enough; the sound is read no further than its own length.
        int spare = NoteBuffers.ShortestAtLeast(spares, length);

        float[] samples;
        if (spare >= 0)
        {
            samples = spares[spare];
            spares.RemoveAt(spare);
        }
        else
        {
            samples = buffers.Take(length);
        }

        if (!rehearsing)
        {
            layer.Play(note, ref samples);
        }

        rendered[sound] = !rehearsing;
        sounds[sound] = samples;
        held.Add(sound);
        this.kept += samples.Length;
        return samples;
    }

    // Past the budget, of the sounds that this block did not strike those whose next strike is furthest off go.
    private void Forget(int block)
    {
        if (kept > keptSamples)
        {
            ForgetFurthest(block);
        }

        int spareSamples = 0;
        foreach (var buffer in spares)
        {
            spareSamples += buffer.Length;
        }

        // What is kept and spared stays within both budgets, counted by the buffers' own lengths: the first buffers,
        // all spare, become those kept as their sounds are struck. The shortest go first: a long buffer takes any
        // sound, and one let go would be made again for the next long sound.
        while (spares.Count > 0 && kept + spareSamples > keptSamples + SparedSamples)
        {
            int shortest = 0;
            for (int i = 1; i < spares.Count; i++)
            {
                shortest = spares[i].Length < spares[shortest].Length ? i : shortest;
            }

            spareSamples -= spares[shortest].Length;
            buffers.Give(spares[shortest]);
            spares.RemoveAt(shortest);
        }
    }

    // One struck in this block stays and the next goes: stopping at it kept every sound past the budget whenever the
    // sound furthest off rang in the block at hand.
    private void ForgetFurthest(int block)
    {
        forgetting = block;
        held.Sort(furthestFirst ??= (one, other) => NextUse(other, forgetting).CompareTo(NextUse(one, forgetting)));
        int staying = 0;
        for (int i = 0; i < held.Count; i++)
        {
            int sound = held[i];
            if (kept > keptSamples && struck[sound] < rendering)
            {
                var buffer = sounds[sound]!;
                spares.Add(buffer);
                sounds[sound] = null;
                kept -= buffer.Length;
            }
            else
            {
                held[staying++] = sound;
            }
        }

        held.RemoveRange(staying, held.Count - staying);
    }

    /// <summary>
    /// Gives every buffer back for the next piece. Rendering again after it takes them anew, so that it is only a
    /// waste, never a fault.
    /// </summary>
    public void Close()
    {
        foreach (int sound in held)
        {
            buffers.Give(sounds[sound]!);
            sounds[sound] = null;
        }

        foreach (var spare in spares)
        {
            buffers.Give(spare);
        }

        kept = 0;
        held.Clear();
        spares.Clear();
    }

    /// <summary>How many blocks after this one the sound is next struck, round the loop; never again is last.</summary>
    private int NextUse(int sound, int block)
    {
        var blocks = uses[sound];
        int at = Array.BinarySearch(blocks, block + 1);
        at = at < 0 ? ~at : at;
        return at < blocks.Length ? blocks[at] - block
            : score.IsLoop ? blocks[0] + Blocks - block
            : int.MaxValue;
    }

    // The buffers of the sounds first struck, as many as are kept and spared, are made with the stream, before it
    // plays: made as they came, they were garbage of a resting screen all through the piece's first time round.
    private void MakeFirstBuffers()
    {
        int made = 0;
        foreach (int sound in Enumerable.Range(0, heard.Length).Where(sound => uses[sound].Length > 0)
            .OrderBy(sound => uses[sound][0]))
        {
            var (layer, note) = heard[sound];
            int length = (int)(layer.SoundingSeconds(note) * AudioMixer.SampleRate);
            if (made + length > keptSamples + SparedSamples)
            {
                break;
            }

            spares.Add(buffers.Take(length));
            made += spares[^1].Length;
        }
    }

    // Which sounds each block strikes and forgets is fixed by the score and the budgets, so that bookkeeping alone,
    // without rendering, goes once round a loop and takes the buffers that its first time round would have taken as
    // it came to them: two long notes of the map's piece were garbage of a resting screen some 20 s into it. The piece
    // then plays on from where that left it, as it does every time round after the first; a sound left kept is
    // rendered where it is first heard.
    private void Rehearse()
    {
        if (!score.IsLoop)
        {
            return;
        }

        rehearsing = true;
        for (int start = score.Reverb > 0 ? LeadInStart : Length; start < Length; start += BlockSamples)
        {
            Dry(start, leadIn.AsSpan(0, Math.Min(BlockSamples, Length - start)));
        }

        for (int i = 0; i < Blocks; i++)
        {
            Dry(i * BlockSamples, leadIn.AsSpan(0, BlockLength(i)));
        }

        rehearsing = false;
    }

    private int[][] Uses()
    {
        var blocks = Array.ConvertAll(heard, _ => new SortedSet<int>());
        foreach (var (start, length, sound, _) in strikes)
        {
            int end = score.IsLoop ? start + length : Math.Min(start + length, Length);
            for (int at = start; at < end;)
            {
                int sample = at % Length, block = sample / BlockSamples;
                blocks[sound].Add(block);
                at += Math.Min((block + 1) * BlockSamples, Length) - sample;
            }
        }

        return Array.ConvertAll(blocks, each => each.ToArray());
    }
}
