namespace Mellowpop.Engine.Audio;

/// <summary>
/// The buffers that the music's notes are rendered into, shared by every piece: a piece takes them as it opens and
/// gives them back as it stops, so that the next one plays in the same memory. Made for each piece, they came and
/// went with it, 8 MB at a time. Any thread may call it.
/// </summary>
internal sealed class NoteBuffers
{
    /// <summary>
    /// What is held, taken and given back, in samples: the sounds kept and spared of one piece (8 MB). While a level's
    /// music dies away as the map's starts, for a second or so, the two take more; what the one that ends gives back
    /// past it then goes, the shortest first. Holding two pieces' worth for that second kept 8 MB more all the time.
    /// </summary>
    public const long HeldSamples = (long)ScoreStream.KeptSamples + ScoreStream.SparedSamples;

    // Lengths are made in steps of this many samples (16 KB), so that sounds a little longer or shorter in another
    // piece take the same buffer.
    private const int Step = 4096;

    private readonly Lock gate = new();
    private readonly List<float[]> idle = [];
    private long idleSamples;
    private long takenSamples;
    private long madeSamples;

    /// <summary>The samples of the buffers held: those that pieces playing took, and those left for the next.</summary>
    public (long Taken, long Idle) Held
    {
        get
        {
            lock (gate)
            {
                return (takenSamples, idleSamples);
            }
        }
    }

    /// <summary>The samples of all buffers ever made.</summary>
    public long MadeSamples
    {
        get
        {
            lock (gate)
            {
                return madeSamples;
            }
        }
    }

    /// <summary>Where the shortest of <paramref name="buffers"/> holding at least <paramref name="length"/> samples
    /// lies, or -1 if none does.</summary>
    internal static int ShortestAtLeast(List<float[]> buffers, int length)
    {
        int best = -1;
        for (int i = 0; i < buffers.Count; i++)
        {
            if (buffers[i].Length >= length && (best < 0 || buffers[i].Length < buffers[best].Length))
            {
                best = i;
            }
        }

        return best;
    }

    /// <summary>The shortest buffer held that is long enough, or a new one if none is.</summary>
    public float[] Take(int length)
    {
        lock (gate)
        {
            int best = ShortestAtLeast(idle, length);

            float[] buffer;
            if (best >= 0)
            {
                buffer = idle[best];
                idle.RemoveAt(best);
                idleSamples -= buffer.Length;
            }
            else
            {
                buffer = new float[(length + Step - 1) / Step * Step];
                madeSamples += buffer.Length;
            }

            takenSamples += buffer.Length;
            Trim();
            return buffer;
        }
    }

    public void Give(float[] buffer)
    {
        lock (gate)
        {
            takenSamples -= buffer.Length;
            idle.Add(buffer);
            idleSamples += buffer.Length;
            Trim();
        }
    }

    // The shortest go first: a long buffer takes any sound, and one let go would be made again for the next long one.
    private void Trim()
    {
        while (idle.Count > 0 && idleSamples + takenSamples > HeldSamples)
        {
            int shortest = 0;
            for (int i = 1; i < idle.Count; i++)
            {
                shortest = idle[i].Length < idle[shortest].Length ? i : shortest;
            }

            idleSamples -= idle[shortest].Length;
            idle.RemoveAt(shortest);
        }
    }
}
