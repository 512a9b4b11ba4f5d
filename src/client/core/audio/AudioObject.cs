/*
 * Times a sound by its own clock: Play sets the clock to zero, OnUpdate adds frame times until the
 * clip's length is passed, then the callbacks run, through which AudioService takes the copy back
 * into its pool. Stop halts that clock at once, even while a fade is still heard.
 */
namespace Mellowpop.Client.Core;

/// <summary>One copy of a sound, which reports when its clip has run out.</summary>
public sealed class AudioObject : Component
{
    private const float FADE_TIME_SECONDS = 1;

    private AudioSource audioSource = null!;
    private float playTime;
    private float curTime;
    private Action<AudioObject>? onPlayCompleted;
    private bool isPlaying;

    public bool IsPlaying => audioSource.IsPlaying;

    public AudioObject Play(Vector2 position = default)
    {
        Node.Position = position;
        // A looping clip has no end, so it is not timed and does not complete.
        isPlaying = !audioSource.Loop;
        curTime = 0;
        audioSource.Stop();
        audioSource.Play();
        return this;
    }

    /// <summary>A copy that is stopped does not complete.</summary>
    public void Stop(bool fadeOut)
    {
        isPlaying = false;
        if (fadeOut)
        {
            StartRoutine(Fade(1, 0, audioSource.Stop));
        }
        else
        {
            audioSource.Stop();
        }
    }

    /// <summary>Destroys the copy; what it still plays dies away over the fade's time instead of stopping dead.</summary>
    public void Discard()
    {
        audioSource.FadeOut(FADE_TIME_SECONDS);
        Node.Destroy();
    }

    public void FadeIn()
    {
        audioSource.Play();
        StartRoutine(Fade(0, 1, null));
    }

    /// <summary>
    /// Callbacks last for one completion but survive Stop, so stopped music can be played again
    /// without adding its callback twice.
    /// </summary>
    public void OnCompleted(Action<AudioObject>? action) => onPlayCompleted += action;

    protected override void OnCreated()
    {
        audioSource = Node.GetOrAdd<AudioSource>();
        playTime = audioSource.Clip?.Length ?? 0;
    }

    protected override void OnUpdate()
    {
        // The callbacks are cleared before they run, so one that plays this copy again can
        // register anew.
        if (isPlaying && (curTime += Time.Delta) > playTime)
        {
            (var completed, onPlayCompleted, isPlaying) = (onPlayCompleted, null, false);
            completed?.Invoke(this);
        }
    }

    private IEnumerator<Wait> Fade(float fromShare, float toShare, Action? then)
    {
        // A fade-out from 0.8 is at 0.8 * 0.75 = 0.6 after a quarter of a second.
        float volume = audioSource.Volume;
        for (var seconds = 0f; seconds < FADE_TIME_SECONDS; seconds += Time.Delta)
        {
            audioSource.Volume = volume * Calc.Lerp(fromShare, toShare, seconds / FADE_TIME_SECONDS);
            yield return Wait.NextFrame;
        }

        // Stopping comes before the volume is restored, or the faded sound would return at full
        // strength.
        then?.Invoke();
        audioSource.Volume = volume;
    }
}
