namespace Mellowpop.Client.Events;

/// <summary>
/// The strip of a weekend race at the bottom of the window before a level: a join panel while the race can be
/// joined, and then the members, those who have finished beyond the finish marker. A join that gets no answer
/// leaves the window usable again after a few seconds.
/// </summary>
public abstract class RaceButtomWindow<TService> : RaceStrip
    where TService : GroupRaceService<TService>
{
    private const float SlideSeconds = 0.5f;

    public Node joinGo = null!;
    public Node raceGo = null!;
    public Label titleText = null!;
    public Label tipText = null!;
    public Button startBtn = null!;
    public Label startText = null!;
    public Node loadingGo = null!;
    public Node finishGo = null!;
    public SkyRaceButtomItem[] items = [];

    private TService? service;

    protected abstract int TipText { get; }

    protected abstract int Title { get; }

    protected abstract int Target { get; }

    public void Show(TService race)
    {
        service = race;
        startBtn.Clicked -= OnClickStart;
        startBtn.Clicked += OnClickStart;
        bool canJoin = race.State == RaceStateType.ActivityTime;
        (joinGo.Active, raceGo.Active) = (canJoin, race.State >= RaceStateType.RaceTime);
        if (canJoin)
        {
            (tipText.Text, startText.Text) = (this.GetLocalText(TipText), this.GetLocalText(Texts.RaceStart));
            (startText.Node.Active, loadingGo.Active) = (true, false);
        }
        else if (raceGo.Active)
        {
            ShowRanking();
        }

        titleText.Text = this.GetLocalText(race.State is RaceStateType.RaceFinishUnReward
            or RaceStateType.ActivityFinishUnReward ? Texts.EventNoCountdown : Title);
        OnShown(race);
    }

    /// <summary>The start button of the join panel.</summary>
    public void OnClickStart()
    {
        this.PlayButtonClick();
        var window = levelviewmodel;
        if (service is null || window is null || !window.Interaction)
        {
            return;
        }

        if (GameStart.Instance.PlayerManager.GetPlayerNick().Length > 0)
        {
            Routine.Start(JoinRoutine(service, window));
        }
        else
        {
            window.Close();
            GameStart.Instance.UIManager.OpenSetPlayerInfoWindow(_ => OpenStart());
        }
    }

    /// <summary>The join has been answered: the strip slides out and comes back with the members.</summary>
    public void StartToRacing()
    {
        if (service is not { State: > RaceStateType.ActivityTime })
        {
            return;
        }

        var rect = Node.Require<UiRect>();
        var (home, height) = (rect.At, rect.ActualSize.Y);
        Tween.Value(0, height, SlideSeconds, at => rect.At = home + new Vector2(0, at)).OnComplete(() =>
        {
            (joinGo.Active, raceGo.Active) = (false, true);
            ShowRanking();
            Tween.Value(height, 0, SlideSeconds, at => rect.At = home + new Vector2(0, at)).SetTarget(this);
        }).SetTarget(this);
    }

    /// <summary>The race's own join window, after the nickname window.</summary>
    protected abstract void OpenStart();

    /// <summary>What the strip shows beyond the common part.</summary>
    protected virtual void OnShown(TService race)
    {
    }

    private IEnumerator<Wait> JoinRoutine(TService race, LevelViewModel window)
    {
        window.Interaction = false;
        (startText.Node.Active, loadingGo.Active) = (false, true);
        return JoinWait.Run(
            joined => race.Join(() =>
            {
                StartToRacing();
                joined();
            }),
            _ =>
            {
                window.Interaction = true;
                (startText.Node.Active, loadingGo.Active) = (true, false);
            });
    }

    // Finished members stand beyond the finish marker, the first place furthest.
    private void ShowRanking()
    {
        var rows = service!.RankList;
        finishGo.SiblingIndex = int.MaxValue;
        int siblings = items.Length + 1;
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i];
            item.Node.Active = i < rows.Count;
            if (!item.Node.Active)
            {
                continue;
            }

            var row = rows[i];
            (item.UserID, item.PlayerName, item.LvNum, item.HeadUrl) =
                (row.userId, row.nickname.Length > 0 ? row.nickname : this.GetLocalText(Texts.RankingNameless),
                    row.lvNum, row.headUrl);
            (item.RankNo, item.IsGoldName, item.IsMySelf, item.Target) =
                (row.rank, row.isGoldPass, row.rank == service.mySelfRankNo, Target);
            item.Node.SiblingIndex = siblings - row.rank - 1 - (row.lvNum >= Target ? 0 : 1);
            item.Show();
        }
    }
}
