using Mellowpop.Engine.Audio;

namespace Mellowpop.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private const string Recipes = """
        organ: { abstract: true, layers: [{ sustain: 1, release: 0.1 }] }
        tone: { level: 0.8, parts: { instrument: organ, notes: A4:4 } }
        wrong: { parts: { instrument: organ, notes: H4 } }
        """;

    private readonly ScratchAssets assets = new(("sounds/all.yaml", Recipes));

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
        Assert.InRange(tenthOfASecond.Max(Math.Abs), 0.9f, 0.99f);
    }

    [Fact]
    public void ASourcePlaysForTheClipsLengthWithoutADevice()
    {
        var source = new Node().Add(new AudioSource { Clip = Assets.Get<SoundClip>("tone"), PlayOnEnable = true });
        Host.RunUntil(() => !source.IsPlaying);

        Assert.Equal(0.5, Time.Now, 0.02);
    }

    [Fact]
    public void ABadNoteNamesItsLine() => Assert.Equal(
        "sounds/all.yaml:3: 'H4' is not a note",
        Assert.Throws<ContentException>(() => SoundClip.Load("wrong")).Message);
}
