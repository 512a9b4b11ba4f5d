namespace Mellowpop.Client.Core;

/// <summary>
/// Tells the player, over every window, what happened to their progress that they would not see otherwise: that it
/// can't be saved, until it can again, that the server's copy was made again, and what became of parts of the save
/// that could not be read. What happens before the windows exist is told once they do. News comes one at a time.
/// </summary>
public sealed class PlayerNotices
{
    // Until the trouble ends, which takes it away.
    private const float TroubleSeconds = 24 * 60 * 60;
    private const float NewsSeconds = 4;

    // Long enough to read a list of what was lost and where its copy is.
    private const float DamageSeconds = 9;


    private static readonly Dictionary<SaveTrouble, int> TroubleTexts = new()
    {
        [SaveTrouble.DiskFull] = Texts.SaveDiskFull,
        [SaveTrouble.ReadOnly] = Texts.SaveReadOnly,
        [SaveTrouble.Other] = Texts.SaveFailed,
    };

    private static readonly Dictionary<SaveTrouble, int> UnsoldTexts = new()
    {
        [SaveTrouble.DiskFull] = Texts.UnsoldDiskFull,
        [SaveTrouble.ReadOnly] = Texts.UnsoldReadOnly,
        [SaveTrouble.Other] = Texts.UnsoldSaveFailed,
    };

    private static readonly Dictionary<SaveDamageOutcome, int> DamageTexts = new()
    {
        [SaveDamageOutcome.Restored] = Texts.SaveRestored,
        [SaveDamageOutcome.StartedAfresh] = Texts.SaveStartedAfresh,
        [SaveDamageOutcome.AwaitingServer] = Texts.SaveAwaitingServer,
    };

    private readonly Queue<Notice> news = [];
    private readonly TimerHandle afterNews = new();
    private TipsToast? shown;
    private int shownText;
    private bool isReady;

    public PlayerNotices(PlayerManager player)
    {
        Preferences.TroubleChanged += OnTrouble;
        player.RegisteredAgain += () => Tell(new(Texts.BackupRemade, NewsSeconds));
        player.SaveDamaged += damage => Tell(new(DamageTexts[damage.Outcome], DamageSeconds, damage));
    }

    /// <summary>The template of the notices of damage: taller than a toast, for their longer texts.</summary>
    public static string NoticeView => WindowService.PathOf(nameof(NoticeView));

    /// <summary>The text id of what is on the screen now; null when nothing is.</summary>
    public int? Shown => shown?.View.IsAlive() == true ? shownText : null;

    /// <summary>The text of a notice of damage to the save, in the current language.</summary>
    public static string Words(SaveDamage damage)
    {
        var language = LanguageService.Current;
        return string.Format(
            CultureInfo.InvariantCulture,
            language.GetLocalText(DamageTexts[damage.Outcome]),
            SavePartWords.List(damage.Parts, language.GetLocalText),
            damage.Copy);
    }

    /// <summary>The windows and texts exist: tells what has waited.</summary>
    public void Ready()
    {
        isReady = true;
        ShowNextNews();
    }

    /// <summary>
    /// Tells why nothing could be bought, and that nothing was paid. A player who taps again while it is told is told
    /// again from that tap, not once more after it for each tap.
    /// </summary>
    public void TellUnsold(SaveTrouble trouble)
    {
        Notice notice = new(UnsoldTexts[trouble], NewsSeconds);
        if (IsNewsUp && news.Count == 0 && shownText == notice.Text)
        {
            Show(notice);
            Timers.After(notice.Seconds, ShowNextNews, afterNews);
        }
        else if (!news.Contains(notice))
        {
            Tell(notice);
        }
    }

    private bool IsNewsUp => afterNews.IsActive;

    private void OnTrouble(SaveTrouble now)
    {
        if (now == SaveTrouble.None)
        {
            Tell(new(Texts.SavedAgain, NewsSeconds));
        }
        else if (isReady && !IsNewsUp)
        {
            // Else it is told again once the news has passed.
            Show(new(TroubleTexts[now], TroubleSeconds));
        }
    }

    private void Tell(Notice notice)
    {
        news.Enqueue(notice);
        if (isReady && !IsNewsUp)
        {
            ShowNextNews();
        }
    }

    /// <summary>The next news, or else the trouble that still stands.</summary>
    private void ShowNextNews()
    {
        if (news.TryDequeue(out var notice))
        {
            Show(notice);
            Timers.After(notice.Seconds, ShowNextNews, afterNews);
        }
        else if (Preferences.Trouble is not SaveTrouble.None and var trouble)
        {
            Show(new(TroubleTexts[trouble], TroubleSeconds));
        }
    }

    private void Show(Notice notice)
    {
        string text = notice.Damage is { } damage ? Words(damage) : LanguageService.Current.GetLocalText(notice.Text);
        Log.Info($"Told the player: {text}");
        shown?.Cancel();
        shown = TipsToast.Show(notice.Damage is null ? null : NoticeView, null, text, notice.Seconds);
        shownText = notice.Text;
    }

    private sealed record Notice(int Text, float Seconds, SaveDamage? Damage = null);
}
