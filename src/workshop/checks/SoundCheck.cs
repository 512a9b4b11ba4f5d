using Mellowpop.Board.Presentation;
using Mellowpop.Client.Level;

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

    /// <summary>The boards' backgrounds that have music of their own.</summary>
    public static IEnumerable<string> BoardMusicBackgrounds => BoardSoundsTemplate.variants.Keys;

    /// <summary>A background's music is pieces, one for each of the boards' own, of a background that there is.</summary>
    public static void VerifyBoardMusic(string background)
    {
        var sounds = BoardSoundsTemplate;
        string[] pieces = sounds.variants[background];
        string? problem = (LevelBackground.Names.Contains(background), pieces.Length == sounds.backgrounds.Length) switch
        {
            (false, _) => $"no board has the background '{background}'",
            (_, false) => $"'{background}' has {pieces.Length} pieces of music for {sounds.backgrounds.Length}",
            _ => pieces.FirstOrDefault(piece => Assets.Find<SoundClip>(piece) is not { IsStreamed: true }) is { } bad
                ? $"'{background}' names '{bad}', which is no piece of music"
                : null,
        };
        if (problem is not null)
        {
            throw new ContentException($"The template 'e_sound': {problem}.");
        }
    }

    private static EliminateSound BoardSoundsTemplate =>
        Template.Get("e_sound").CreateInactive().Require<EliminateSound>();

    public static void VerifyBoardHas(string type)
    {
        var sounds = BoardSoundsTemplate;
        if (sounds.effects.GetValueOrDefault(Enum.Parse<EliminateSoundType>(type)) is not { Length: > 0 })
        {
            throw new ContentException($"The template 'e_sound' has no sound for {type}.");
        }
    }
}
