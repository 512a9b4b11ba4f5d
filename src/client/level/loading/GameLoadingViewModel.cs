namespace Mellowpop.Client.Level;

/// <summary>Runs one processor from start to finish, between a fade in and a fade out.</summary>
public sealed partial class GameLoadingViewModel : WindowViewModel
{
    private const float FadeInSeconds = 0.1f;
    private const float FadeOutSeconds = 0.3f;

    /// <summary>Clearing it ends the run early.</summary>
    public IGameLoadingProcessor? Processor { get; set; }

    [ObservableProperty]
    public partial float Process { get; set; }

    [ObservableProperty]
    public partial float BgAlhpa { get; set; }

    /// <summary>The window stays transparent.</summary>
    [ObservableProperty]
    public partial bool IsHide { get; set; }

    public override void Show()
    {
        base.Show();
        BgAlhpa = 0;
        if (Processor is not null)
        {
            Routine.Start(StartProcessor());
        }
    }

    public override void Hide()
    {
        base.Hide();
        Processor = null;
    }

    private IEnumerator<Wait> StartProcessor()
    {
        Process = 0;
        if (!IsHide)
        {
            yield return Fade(1, FadeInSeconds);
        }

        Processor?.OnEnter();
        yield return Wait.NextFrame;
        Processor?.Start();
        while (Processor?.IsDone() == false)
        {
            Process = Processor.Process;
            yield return Wait.NextFrame;
        }

        Process = 1;

        // Making the board takes a long step, and the steps that then catch up with the clock are not drawn: the
        // cover lifts and the board comes in once they are done, so that both are seen rather than cut.
        yield return Wait.CaughtUp;
        Processor?.OnExit();

        // Drawing the board for the first time can take long too: the lift goes on only in the steps that are seen.
        var cover = BgAlhpa;
        for (var lifted = 0f; lifted < FadeOutSeconds; lifted += Time.SeenDelta)
        {
            BgAlhpa = cover * (1 - (lifted / FadeOutSeconds));
            yield return Wait.NextFrame;
        }

        BgAlhpa = 0;
        HideRequest.Raise();
    }

    private Wait Fade(float to, float seconds)
    {
        Tween.Value(BgAlhpa, to, seconds, alpha => BgAlhpa = alpha);
        return Wait.Seconds(seconds);
    }
}
