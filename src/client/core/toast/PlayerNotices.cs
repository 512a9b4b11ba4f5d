namespace Mellowpop.Client.Core;

/// <summary>
/// Tells the player, over every window, what happened to their progress that they would not see otherwise: that it
/// can't be saved, until it can again, and that the server's copy was made again. What happens before the windows
/// exist is told once they do.
/// </summary>
public sealed class PlayerNotices
{
    // Until the trouble ends, which takes it away.
    private const float TroubleSeconds = 24 * 60 * 60;
    private const float NewsSeconds = 4;

    private static readonly Dictionary<SaveTrouble, int> TroubleTexts = new()
    {
        [SaveTrouble.DiskFull] = Texts.SaveDiskFull,
        [SaveTrouble.ReadOnly] = Texts.SaveReadOnly,
        [SaveTrouble.Other] = Texts.SaveFailed,
    };

    private readonly List<(int Text, float Seconds)> pending = [];
    private readonly TimerHandle afterNews = new();
    private TipsToast? shown;
    private int shownText;
    private bool isReady;

    public PlayerNotices(PlayerManager player)
    {
        Preferences.TroubleChanged += OnTrouble;
        player.RegisteredAgain += () => Tell(Texts.BackupRemade, NewsSeconds);
    }

    /// <summary>The text id of what is on the screen now; null when nothing is.</summary>
    public int? Shown => shown?.View.IsAlive() == true ? shownText : null;

    /// <summary>The windows and texts exist: tells what has waited.</summary>
    public void Ready()
    {
        isReady = true;
        if (Preferences.Trouble != SaveTrouble.None && pending.Count == 0)
        {
            OnTrouble(Preferences.Trouble);
        }

        foreach (var (text, seconds) in pending)
        {
            Tell(text, seconds);
        }

        pending.Clear();
    }

    private void OnTrouble(SaveTrouble now)
    {
        afterNews.Cancel();
        bool isOver = now == SaveTrouble.None;
        Tell(TroubleTexts.GetValueOrDefault(now, Texts.SavedAgain), isOver ? NewsSeconds : TroubleSeconds);
    }

    private void Tell(int text, float seconds)
    {
        if (!isReady)
        {
            pending.Add((text, seconds));
            return;
        }

        Log.Info($"Told the player: {LanguageService.Current.GetLocalText(text)}");
        shown?.Cancel();
        shown = TipsToast.Show(LanguageService.Current.GetLocalText(text), seconds);
        shownText = text;

        // News passes, and a trouble that still stands is told again after it.
        if (seconds < TroubleSeconds && Preferences.Trouble != SaveTrouble.None)
        {
            Timers.After(seconds, () => OnTrouble(Preferences.Trouble), afterNews);
        }
    }
}
