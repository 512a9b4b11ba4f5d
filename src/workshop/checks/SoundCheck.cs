using Mellowpop.Board.Presentation;

namespace Mellowpop.Workshop.Checks;

internal static class SoundCheck
{
    private const float QuietestPeak = 0.02f;
    private const float LoudestPeak = 0.9f;

    // A jump of more than this share of the peak, from silence or from a loop's end, clicks.
    private const float ClickShare = 0.05f;

    public static IEnumerable<string> BoardSounds => Enum.GetValues<EliminateSoundType>()
        .Where(type => type > EliminateSoundType.Background)
        .Select(type => $"{type}");

    public static void Verify(string name)
    {
        float[] samples = Array.ConvertAll(Assets.Get<SoundClip>(name).Samples.Result, sample => (float)sample);
        float peak = samples.Max(Math.Abs);
        if (!samples.All(float.IsFinite) || peak is < QuietestPeak or > LoudestPeak)
        {
            throw new ContentException($"The sound '{name}' is silent or clipped: its peak is {peak}.");
        }

        // A sound ends faded out, so this is a jump at its start, or where a loop goes round.
        if (MathF.Abs(samples[^1] - samples[0]) > ClickShare * peak)
        {
            throw new ContentException(
                $"The sound '{name}' clicks: it starts at {samples[0]} and ends at {samples[^1]}, of a peak of {peak}.");
        }
    }

    /// <summary>A sound that the client plays by name has a template to play it.</summary>
    public static void VerifyClientHas(string name) =>
        Template.Get(AssetPaths.ToContentName(AudioService.PathOf(name)));

    public static void VerifyBoardHas(string type)
    {
        var sounds = Template.Get("e_sound").CreateInactive().Require<EliminateSound>();
        if (sounds.effects.GetValueOrDefault(Enum.Parse<EliminateSoundType>(type)) is not { Length: > 0 })
        {
            throw new ContentException($"The template 'e_sound' has no sound for {type}.");
        }
    }
}
