using Mellowpop.Engine.Audio;

namespace Mellowpop.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private const string Recipes = """
        organ: { abstract: true, layers: [{ sustain: 1, release: 0.1 }] }
        tone: { level: 0.8, parts: { instrument: organ, notes: A4:4 } }
        wrong: { parts: { instrument: organ, notes: H4 } }
        ringing:
          reverb: 0.3
          parts: { instrument: { layers: [{ decay: 2 }, { decay: 2, gain: 0.01 }] }, notes: A4 }
        song:
          step: 0.1
          form: [low, high, { section: low, transpose: 12 }]
          sections:
            low: { steps: 2, parts: { instrument: organ, notes: A4:2 } }
            high: { steps: 4, parts: { instrument: organ, notes: . . A5:2 } }
        tune:
          loop: true
          reverb: 0.4
          step: 0.1
          form: [low, high]
          sections:
            low: { steps: 2, parts: { instrument: organ, notes: A4:2 } }
            high:
              steps: 6
              parts:
                - { instrument: organ, notes: . C5+E5 A5:4 }
                - { instrument: { layers: [{ decay: 0.5 }] }, notes: . . . . . E6 }
        turns: { loop: true, step: 0.2, parts: { instrument: organ, notes: A4 . . . C5 . . . E5 . . . A4:2 } }
        late: { loop: true, step: 1, parts: { instrument: organ, notes: A4:9 B4:9 C5:9 D5:9 E5:9 G5:30 A4:9 } }
        long: { loop: true, step: 0.1, parts: { instrument: organ, notes: A4:210 } }
        written: { loop: true, step: 0.1, parts: { instrument: organ, notes: C5:210 } }
        leveled: { abstract: true, loop: true, length: 21.2, loudness: -30, level: 0.9, step: 0.1 }
        soft: { base: leveled, parts: { instrument: organ, notes: A4:209, gain: 0.1 } }
        full: { base: leveled, parts: { instrument: organ, notes: A2+E3+C5:209 } }
        held: { base: leveled, loudness: -3, level: 0.5, parts: { instrument: organ, notes: A4:209 } }
        ten: { abstract: true, step: 1, parts: { instrument: organ, notes: A4:10 } }
        ten0: { base: ten }
        ten1: { base: ten }
        ten2: { base: ten }
        ten3: { base: ten }
        ten4: { base: ten }
        ten5: { base: ten }
        """;

    private const float WrittenPeak = 3;

    private const float Audible = 0.01f;

    // Sounds are rendered on other threads, which a busy machine may keep waiting for long.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly ScratchAssets assets = new(
        ("sounds/all.yaml", Recipes), (MusicLevels.FileName, $"written: {{ peak: {WrittenPeak}, loudness: -20 }}"));

    private Host Host => assets.Host;

    public void Dispose() => assets.Dispose();

    [Fact]
    public void ManySourcesMixToTheWrittenPitchWithoutClipping()
    {
        AudioMixer.Current.HasOutput = true;
        var clip = Assets.Get<SoundClip>("tone");
        SpinWait.SpinUntil(() => clip.Samples.IsCompleted);
        for (int i = 0; i < 5; i++)
        {
            new Node().Add(new AudioSource { Clip = clip, Pitch = 2, PlayOnEnable = true });
        }

        float[] tenthOfASecond = new float[AudioMixer.SampleRate / 10];
        AudioMixer.Current.Mix(tenthOfASecond);

        Assert.InRange(tenthOfASecond.Zip(tenthOfASecond.Skip(1)).Count(pair => pair is ( < 0, >= 0)), 87, 88);
        Assert.InRange(tenthOfASecond.Max(Math.Abs), 0.8f, 0.85f);
    }

    // Faded out, a sound dies away from where it was over the time given, though its node goes at once; stopped, it
    // ends within a few milliseconds. The level is read at the end of each tenth of a second that follows.
    [Theory]
    [InlineData(0.3f, new[] { 0.67f, 0.33f, 0, 0 })]
    [InlineData(0, new[] { 0f, 0, 0, 0 })]
    public void AFadedSoundDiesAwayOverItsTimeAfterItsNodeHasGone(float fadeSeconds, float[] levels)
    {
        AudioMixer.Current.HasOutput = true;
        var source = new Node().Add(
            new AudioSource { Clip = Assets.Get<SoundClip>("tone"), Loop = true, PlayOnEnable = true });
        float[] tenth = new float[AudioMixer.SampleRate / 10];
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                AudioMixer.Current.Mix(tenth);
                return tenth.Any(sample => sample != 0);
            },
            Patience));
        float full = tenth.Max(Math.Abs);

        if (fadeSeconds > 0)
        {
            source.FadeOut(fadeSeconds);
        }
        else
        {
            source.Stop();
        }

        source.Node.Destroy();
        Host.Step();
        foreach (float expected in levels)
        {
            AudioMixer.Current.Mix(tenth);
            Assert.Equal(expected, tenth[^(AudioMixer.SampleRate / 100)..].Max(Math.Abs) / full, 0.05f);
        }
    }

    [Fact]
    public void ASourcePlaysForTheClipsLengthWithoutADevice()
    {
        var source = new Node().Add(new AudioSource { Clip = Assets.Get<SoundClip>("tone"), PlayOnEnable = true });
        Host.RunUntil(() => !source.IsPlaying);

        Assert.Equal(0.5, Time.Now, 0.02);
    }

    [Fact]
    public async Task ASongPlaysItsSectionsInTheOrderOfItsFormAndEachInTheKeyThatTheFormGives()
    {
        var song = Assets.Get<SoundClip>("song");
        Assert.Equal(0.8f, song.Length, 0.001f);
        float[] samples = Array.ConvertAll(await song.Samples, sample => (float)sample);

        Assert.Equal(
            [440, 0, 880, 880],
            new[] { (0.05f, 0.2f), (0.32f, 0.4f), (0.45f, 0.6f), (0.7f, 0.78f) }
                .Select(span => Hertz(span.Item1, span.Item2)));

        // To the nearest 220 Hz; a span without sound has none.
        int Hertz(float from, float to)
        {
            var part = samples[(int)(from * AudioMixer.SampleRate)..(int)(to * AudioMixer.SampleRate)];
            int rises = part.Max(Math.Abs) < Audible ? 0 : part.Zip(part.Skip(1)).Count(pair => pair is ( < 0, >= 0));
            return (int)(Math.Round(rises / (to - from) / 220) * 220);
        }
    }

    [Fact]
    public async Task ASoundEndsSoonAfterItHasGoneQuietAndNotBefore()
    {
        var ringing = Assets.Get<SoundClip>("ringing");
        float[] samples = Array.ConvertAll(await ringing.Samples, sample => (float)sample);
        float peak = samples.Max(Math.Abs);
        float LastAbove(float share) =>
            (float)Array.FindLastIndex(samples, sample => Math.Abs(sample) > peak * share) / AudioMixer.SampleRate;
        float lastLoud = LastAbove(0.01f);
        float lastHeard = LastAbove(0.005f);

        Assert.InRange(ringing.Length - lastHeard, 0, 0.25f);
        Assert.True(ringing.Length - lastLoud > 0.03f, "it is cut while it can still be heard");
    }

    // A loop rings over its own beginning, also the second time round; a piece may start anywhere. With room for
    // hardly any of its notes' sounds, a stream renders them again as they come back, also into the buffers of others
    // as long.
    [Theory]
    [InlineData("tune", 0, ScoreStream.KeptSamples)]
    [InlineData("tune", 0.55f, ScoreStream.KeptSamples)]
    [InlineData("ringing", 0, ScoreStream.KeptSamples)]
    [InlineData("song", 0.3f, ScoreStream.KeptSamples)]
    [InlineData("turns", 0.3f, 20000)]
    [InlineData("tune", 0.55f, 1)]
    [InlineData("song", 0, 1)]
    public async Task AStreamedPieceSoundsAsTheWholeRenderedOne(string name, float startShare, int keptSamples)
    {
        var clip = Assets.Get<SoundClip>(name);
        Half[] whole = await clip.Samples;
        var score = new Score(SoundClip.Catalog.Find(name)!);
        var streamed = new StreamedSamples(score, score.GainFor(ScoreStream.Measure(score)), keptSamples);

        int start = (int)(startShare * whole.Length), end = score.IsLoop ? 2 * whole.Length : whole.Length;
        for (int i = start; i < end; i++)
        {
            int index = i % whole.Length;
            Assert.True(SpinWait.SpinUntil(
                () =>
                {
                    streamed.ReadFrom(index);
                    return streamed.Has(index);
                },
                Patience));
            Assert.Equal((float)whole[index], streamed[index]);
        }
    }

    // The buffers of its notes' sounds are made when the stream is: its first time round, heard over a screen at
    // rest, makes no garbage but a few bytes for each sound's noise, also where a sound longer than those first struck
    // comes once they fill the budgets. The room of the first block is made with it, and a loop's rings again from it
    // each time round.
    [Theory]
    [InlineData("song", 1)]
    [InlineData("tune", 3)]
    [InlineData("late", 2)]
    public void AStreamedPieceMakesNoGarbageAsItGoesRound(string name, int rounds)
    {
        var stream = new ScoreStream(new Score(SoundClip.Catalog.Find(name)!));
        float[] wet = new float[ScoreStream.BlockSamples];
        stream.Wet(0, wet.AsSpan(0, stream.BlockLength(0)));
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i < rounds * stream.Blocks; i++)
        {
            int block = i % stream.Blocks;
            stream.Wet(block, wet.AsSpan(0, stream.BlockLength(block)));
        }

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024);
    }

    // Past its budget a stream keeps the sounds of the block at hand alone, also where the one struck again last rang
    // in it. Here two ring together only over the loop's beginning, where the last rings past its end; the longest
    // lasts half a second.
    [Fact]
    public void AStreamPastItsBudgetKeepsTheSoundsOfTheBlockAtHandAlone()
    {
        var stream = new ScoreStream(new Score(SoundClip.Catalog.Find("turns")!), keptSamples: 1);
        float[] wet = new float[ScoreStream.BlockSamples];
        int oneSound = (AudioMixer.SampleRate / 2) + 4096;
        for (int i = 0; i < 2 * stream.Blocks; i++)
        {
            int block = i % stream.Blocks;
            stream.Wet(block, wet.AsSpan(0, stream.BlockLength(block)));
            Assert.InRange(stream.KeptSamplesHeld, 0, block == 0 ? 2 * oneSound : oneSound);
        }
    }

    // A level's sounds come and go with its kinds of pieces: played through every level, all of them were kept.
    [Fact]
    public void RenderedSoundsAreKeptUpToTheirBudgetTheLeastLatelyPlayedGoingFirst()
    {
        var (tone, tens) = (Assets.Get<SoundClip>("tone"), Enumerable.Range(0, 6).Select(i => $"ten{i}")
            .Select(Assets.Get<SoundClip>).ToList());
        Assert.True(tens.Sum(clip => clip.Length) * AudioMixer.SampleRate * sizeof(short) > SoundClip.KeptBytes);
        tone.Open();
        var (toneSamples, firstSamples) = (tone.Samples, tens[0].Samples);
        foreach (var clip in tens)
        {
            clip.Open();
            // Played between the others, it stays.
            tone.Open();
        }

        Assert.Same(toneSamples, tone.Samples);
        Assert.NotSame(firstSamples, tens[0].Samples);
        var lastSamples = tens[^1].Samples;
        tens[^1].Open();
        Assert.Same(lastSamples, tens[^1].Samples);
    }

    [Fact]
    public async Task ALongPieceIsHeardFromItsBeginning()
    {
        AudioMixer.Current.HasOutput = true;
        var clip = Assets.Get<SoundClip>("long");
        new Node().Add(new AudioSource { Clip = clip, Loop = true, PlayOnEnable = true });

        float[] chunk = new float[1024];
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                AudioMixer.Current.Mix(chunk);
                return chunk.Any(sample => sample != 0);
            },
            Patience));
        Assert.Equal(Array.ConvertAll((await clip.Samples)[..chunk.Length], sample => (float)sample), chunk);
    }

    // The music's memory does not come and go with its pieces: one stopped gives its notes' buffers back, and the next
    // renders into them.
    [Fact]
    public void APieceAfterAnotherRendersIntoTheBuffersOfTheFirst()
    {
        var mixer = AudioMixer.Current;
        mixer.HasOutput = true;
        var source = new AudioSource { Clip = Assets.Get<SoundClip>("long"), Loop = true, PlayOnEnable = true };
        new Node().Add(source);
        float[] chunk = new float[1024];
        bool MixUntil(Func<bool> isDone) => SpinWait.SpinUntil(
            () =>
            {
                mixer.Mix(chunk);
                return isDone();
            },
            TimeSpan.FromSeconds(10));

        Assert.True(MixUntil(() => chunk.Any(sample => sample != 0)));
        long made = mixer.NoteBuffers.MadeSamples;
        source.Stop();
        Assert.True(MixUntil(() => mixer.NoteBuffers.Held.Taken == 0));
        Assert.True(mixer.NoteBuffers.Held.Idle > 0);

        source.Clip = Assets.Get<SoundClip>("written");
        source.Play();
        Assert.True(MixUntil(() => chunk.Any(sample => sample != 0)));
        Assert.Equal(made, mixer.NoteBuffers.MadeSamples);
        Assert.Equal(0, mixer.NoteBuffers.Held.Idle);
    }

    // Pieces that take more than is held while they play together come back down to it once one has stopped, and
    // the next piece takes what is left.
    [Fact]
    public void BuffersGivenBackPastWhatIsHeldGo()
    {
        var buffers = new NoteBuffers();
        int half = (int)(NoteBuffers.HeldSamples / 2);
        float[][] first = [buffers.Take(half), buffers.Take(half / 2)];
        float[][] second = [buffers.Take(half), buffers.Take(half)];
        Assert.Equal((half * 3L) + (half / 2), buffers.Held.Taken);

        Array.ForEach(first, buffers.Give);
        Assert.Equal((NoteBuffers.HeldSamples, 0), buffers.Held);
        Array.ForEach(second, buffers.Give);
        Assert.Equal((0, NoteBuffers.HeldSamples), buffers.Held);

        Assert.All(Enumerable.Range(0, 2), _ => Assert.Equal(half, buffers.Take(1).Length));
        Assert.Equal((half * 3L) + (half / 2), buffers.MadeSamples);
    }

    // Here the peak written down is not the real one, to show that the piece goes by it and not by a pass of its own.
    [Fact]
    public async Task ALongPieceIsBroughtToItsLevelByThePeakWrittenDownForIt()
    {
        var clip = Assets.Get<SoundClip>("written");
        Half[] whole = await clip.Samples;
        var streamed = await clip.Open();
        float share = clip.Measure().Peak / WrittenPeak;

        Assert.True(clip.IsStreamed);
        Assert.InRange(share, 0.05f, 0.5f);
        for (int i = 0; i < ScoreStream.BlockSamples; i++)
        {
            Assert.True(SpinWait.SpinUntil(
                () =>
                {
                    streamed.ReadFrom(i);
                    return streamed.Has(i);
                },
                Patience));
            Assert.Equal((float)whole[i] * share, streamed[i], 0.002f);
        }
    }

    // Pieces of other mixes play as loud as one another, but never past the peak of their level.
    [Theory]
    [InlineData("soft", -30, 0.048)]
    [InlineData("full", -30, 0.088)]
    [InlineData("held", -9.7, 0.5)]
    public void APieceIsBroughtToItsLoudnessUnderItsPeak(string name, float lufs, float peak)
    {
        AudioMixer.Current.HasOutput = true;
        var meter = new Loudness();
        Assets.Get<SoundClip>(name).PlayThrough(
            run => meter.Hear(Array.ConvertAll(run.ToArray(), sample => (float)sample)));

        Assert.Equal(lufs, meter.Integrated, 0.2f);
        Assert.Equal(peak, meter.Peak, 0.005f);
    }

    // A tone at 20 dB under full scale reads 23 below, as meters do; the weighting cuts the lowest notes, and the
    // silence after a tone is not counted.
    [Theory]
    [InlineData(997, 0.1f, 0, -23)]
    [InlineData(997, 1, 0, -3)]
    [InlineData(997, 0.1f, 6, -23.2)]
    [InlineData(30, 0.1f, 0, -32)]
    [InlineData(6000, 0.1f, 0, -19.7)]
    public void TheMeterReadsAsTheEarHears(float hertz, float amplitude, float silentSeconds, float lufs)
    {
        float[] samples = new float[(int)((3 + silentSeconds) * AudioMixer.SampleRate)];
        for (int i = 0; i < 3 * AudioMixer.SampleRate; i++)
        {
            samples[i] = amplitude * MathF.Sin(MathF.Tau * hertz * i / AudioMixer.SampleRate);
        }

        Assert.Equal(lufs, Loudness.Of(samples).Integrated, 0.15f);
    }

    // Without a sound device a clip's notes are read when it is first played or measured.
    [Fact]
    public void ABadNoteNamesItsLine() => Assert.Equal(
        "sounds/all.yaml:3: 'H4' is not a note",
        Assert.Throws<ContentException>(() => SoundClip.Load("wrong")!.Length).Message);

    [Fact]
    public void RepeatedNotesAreTheNotesWrittenOutAgain()
    {
        const string bar = "C4+E4:2 . 220!0.5 | G#3";
        var style = new NoteStyle(Start: 1, Step: 0.25f, Gain: 0.8f, Transpose: 2);

        var repeated = Notation.Read(new ContentText("t", 1, bar), style, repeat: 3);

        Assert.Equal(Notation.Read(new ContentText("t", 1, $"{bar} {bar} {bar}"), style, repeat: 1), repeated);
        Assert.Equal(12, repeated.Length);
        Assert.Equal((3.5f, 0.5f, 0.8f), (repeated[8].Start, repeated[8].Seconds, repeated[8].Gain));
        Assert.Equal(new Note(4.25f, 0.25f, 220 * MathF.Pow(2, 2 / 12f), 0.4f), repeated[10]);
    }
}
