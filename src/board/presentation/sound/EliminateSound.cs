namespace Mellowpop.Board.Presentation;

/// <summary>The level music and the sound effects, pooled and throttled so that cascades don't pile up.</summary>
internal sealed partial class EliminateSound : Component
{
    // Restarting the clock keeps the gaps between starts exact in single precision.
    private const float LongestClockSeconds = 100000;

    private const float MusicFadeSeconds = 1;

    /// <summary>The level music. Each level shown takes the next one.</summary>
    public SoundClip[] backgrounds = [];

    /// <summary>
    /// By the board's background, the piece that plays in place of each of <see cref="backgrounds"/>, in their order:
    /// a season, or a league's board, has music of its own. A background without any plays those themselves. Named,
    /// so that a piece is read only when a level plays it.
    /// </summary>
    public Dictionary<string, string[]> variants = [];

    /// <summary>The background of the board that <see cref="InitialSound"/> picks the music for.</summary>
    public string background = "";

    /// <summary>The variants of each effect. Most have one; a few have one for each life of their item.</summary>
    public Dictionary<EliminateSoundType, SoundClip[]> effects = [];

    /// <summary>The parent of all sources; the component's own node when unset.</summary>
    public Node? instanceHook;

    private Dictionary<EliminateSoundType, OneSound[]> sounds = [];
    private int backgroundIndex = -1;
    private AudioSource? currentBackgroundAudioSource;
    private float soundCurrentTime;

    private Node Hook => instanceHook ?? Node;

    private IEnumerable<OneSound> AllVariants => sounds.Values.SelectMany(variants => variants);

    /// <summary>Picks the level's music, without starting it, and empties the effect pools.</summary>
    public void InitialSound()
    {
        if (backgrounds.Length > 0)
        {
            backgroundIndex = (backgroundIndex + 1) % backgrounds.Length;
            currentBackgroundAudioSource = NewSource(Music(backgroundIndex), Hook);
            currentBackgroundAudioSource.Loop = true;
            currentBackgroundAudioSource.Channel = AudioChannel.Music;
        }

        sounds = effects
            .Where(effect => effect.Key > EliminateSoundType.Background)
            .ToDictionary(
                effect => effect.Key,
                effect => Array.ConvertAll(effect.Value, clip => new OneSound(clip, Hook)));
        soundCurrentTime = 0;
    }

    public void PlayBackground()
    {
        if (currentBackgroundAudioSource is { IsPlaying: false } music)
        {
            music.Play();
        }
    }

    public void MuteBackground() => currentBackgroundAudioSource?.Stop();

    /// <summary>Stops the music as <see cref="MuteBackground"/> does, but lets it die away rather than cut it.</summary>
    public void FadeBackground() => currentBackgroundAudioSource?.FadeOut(MusicFadeSeconds);

    public void ClearBackground()
    {
        currentBackgroundAudioSource?.Node.Destroy();
        currentBackgroundAudioSource = null;
    }

    /// <param name="soundType">The effect.</param>
    /// <param name="position">Where in the world it happens.</param>
    /// <param name="timeControl">False plays it however recently it last started.</param>
    /// <param name="index">The variant. One that the effect does not have plays nothing.</param>
    public void PlaySound(EliminateSoundType soundType, Vector2 position, bool timeControl, int index = 0)
    {
        var sound = Variant(soundType, index);
        if (!timeControl)
        {
            sound?.ResetTime();
        }

        sound?.PlaySound(soundCurrentTime, position);
    }

    /// <summary>Plays the sound of an item that was hit at this life index; -1 where no life applies.</summary>
    public void PlaySound(EliminateItemType itemType, Vector2 position, bool timeControl, int lifeCount)
    {
        var (soundType, variant) = ItemSounds.Of(itemType, lifeCount);
        PlaySound(soundType, position, timeControl, variant);
    }

    public void StopSound(EliminateSoundType soundType, int index = 0) => Variant(soundType, index)?.StopSound();

    /// <summary>Destroys every effect source.</summary>
    public void Clear()
    {
        foreach (var sound in AllVariants)
        {
            sound.Clear();
        }
    }

    protected override void OnUpdate()
    {
        soundCurrentTime += Time.Delta;
        if (soundCurrentTime <= LongestClockSeconds)
        {
            return;
        }

        soundCurrentTime = 0;
        foreach (var sound in AllVariants)
        {
            sound.ResetTime();
        }
    }

    private static AudioSource NewSource(SoundClip clip, Node parent)
    {
        var source = new Node("sound", parent).Add<AudioSource>();
        source.Clip = clip;
        return source;
    }

    private SoundClip Music(int index) =>
        variants.TryGetValue(background, out var names) && index < names.Length
            ? Assets.Get<SoundClip>(names[index])
            : backgrounds[index];

    private OneSound? Variant(EliminateSoundType soundType, int index) =>
        sounds.TryGetValue(soundType, out var variants) && index >= 0 && index < variants.Length
            ? variants[index]
            : null;
}
