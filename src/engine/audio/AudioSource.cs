namespace Mellowpop.Engine.Audio;

public enum AudioChannel
{
    Sound,
    Music,
}

/// <summary>
/// Plays one clip at a time. Whether it is playing follows the steps, not the audio device, so a game runs alike
/// with and without sound. It stops when its node is deactivated.
/// </summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private double seconds;

    /// <summary>Setting another clip stops the one that plays.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Stop();
            }
        }
    }

    public AudioChannel Channel { get; set; }

    public bool PlayOnEnable { get; set; }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>The playing speed: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Seconds into the clip. Set before <see cref="Play"/>, it is where playing starts.</summary>
    public float Position
    {
        get => (float)seconds;
        set
        {
            seconds = Math.Max(0, value);
            if (IsPlaying)
            {
                StartVoice();
            }
        }
    }

    public bool IsPlaying => Ticker.IsAwake;

    private Ticker Ticker => field ??= new Ticker(StepPhase.Layout, Tick);

    /// <summary>Starts again if it is playing, and goes on if it was paused.</summary>
    public void Play()
    {
        if (Clip is null || !IsRunning)
        {
            return;
        }

        seconds = IsPlaying ? 0 : seconds;
        Ticker.IsAwake = true;
        StartVoice();
        AudioMixer.Current.ReportStart(Clip);
    }

    public void Pause()
    {
        Ticker.IsAwake = false;
        EndVoice();
    }

    public void Stop()
    {
        Pause();
        seconds = 0;
    }

    /// <summary>
    /// Stops at once, as far as the steps go, and lets what was heard die away over the seconds given, on its own:
    /// neither a new clip nor the end of the node cuts it short.
    /// </summary>
    public void FadeOut(float seconds)
    {
        voice?.End(seconds);
        voice = null;
        Stop();
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisabled() => Stop();

    private void StartVoice()
    {
        EndVoice();
        voice = AudioMixer.Current.CreateVoice(Clip!, seconds);
        UpdateVoice();
    }

    private void EndVoice()
    {
        voice?.End();
        voice = null;
    }

    private void UpdateVoice() =>
        voice?.Set(Mute ? 0 : Calc.Clamp01(Volume) * AudioMixer.Current.VolumeOf(Channel), Math.Max(0, Pitch), Loop);

    private void Tick()
    {
        UpdateVoice();
        seconds += Time.UnscaledDelta * Math.Max(0, Pitch);
        if (seconds < Clip!.Length)
        {
            return;
        }

        if (Loop)
        {
            seconds %= Clip.Length;
        }
        else
        {
            // The device lags a little behind the steps: let the voice run out by itself.
            voice = null;
            Stop();
        }
    }
}
