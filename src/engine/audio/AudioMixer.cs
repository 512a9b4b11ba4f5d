namespace Mellowpop.Engine.Audio;

/// <summary>Sums what plays into one mono stream. Without an output nothing is rendered or mixed.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    // -1.5 dBFS: the half decibel under -1 keeps the peaks between the samples, which a player's converter draws,
    // under it too. At 0.95 a bonus time's cascade reached -0.3 dBFS between samples.
    private const float Ceiling = 0.84f;
    private const float RecoveryPerSample = 1 / (0.3f * SampleRate);

    private readonly List<Voice> voices = [];
    private readonly float[] channelVolumes = [1, 1];
    private float limiterGain = 1;

    /// <summary>Raised on the main thread whenever a source starts a clip.</summary>
    public event Action<SoundClip>? Started;

    public static AudioMixer Current => PerHost.Get<AudioMixer>();

    /// <summary>
    /// What the buffers of the music's notes take, in bytes: those of the pieces that play, and those kept for the
    /// next piece.
    /// </summary>
    public (long Playing, long Waiting) NoteBufferBytes =>
        NoteBuffers.Held is var (taken, idle) ? (taken * sizeof(float), idle * sizeof(float)) : default;

    /// <summary>
    /// What the music's note buffers come back down to, in bytes, once no piece dies away beside another: one piece's
    /// worth.
    /// </summary>
    public static long NoteBufferBytesHeld => NoteBuffers.HeldSamples * sizeof(float);

    /// <summary>Those that the music's pieces render their notes into, one after another.</summary>
    internal NoteBuffers NoteBuffers { get; } = new();

    /// <summary>Set by whoever will call <see cref="Mix"/> regularly.</summary>
    public bool HasOutput { get; set; }

    public float VolumeOf(AudioChannel channel) => channelVolumes[(int)channel];

    public void SetVolume(AudioChannel channel, float volume) => channelVolumes[(int)channel] = Calc.Clamp01(volume);

    /// <summary>Fills the buffer with the next samples. Any one thread may call this.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (voices)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].MixInto(output))
                {
                    voices[i].Close();
                    voices.RemoveAt(i);
                }
            }
        }

        Limit(output);
    }

    internal void ReportStart(SoundClip clip) => Started?.Invoke(clip);

    internal Voice? CreateVoice(SoundClip clip, double startSeconds)
    {
        if (!HasOutput)
        {
            return null;
        }

        var voice = new Voice(clip.Open(), startSeconds);
        lock (voices)
        {
            voices.Add(voice);
        }

        return voice;
    }

    // A big cascade starts dozens of sounds at once: duck the sum rather than clip it.
    private void Limit(Span<float> output)
    {
        foreach (ref float sample in output)
        {
            limiterGain = Math.Min(Math.Min(1, limiterGain + RecoveryPerSample), Ceiling / Math.Abs(sample));
            sample *= limiterGain;
        }
    }
}
