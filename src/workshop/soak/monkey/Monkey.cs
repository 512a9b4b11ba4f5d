using Mellowpop.Client.Account;
using Mellowpop.Engine.Input;

namespace Mellowpop.Workshop.Soak;

/// <summary>
/// A player without a plan, for one running game. It prefers the controls that it has tried least, so that it gets
/// everywhere, and checks the game after each act.
/// </summary>
internal sealed partial class Monkey
{
    private const string HomeTab = "foot/bar/tabs/home";

    /// <summary>Past the last level, the league's round button on the home page offers the play while a race runs,
    /// and its entry the race's window or the joining otherwise.</summary>
    private const string LeagueRound = "pager/pages/home/panel/MainMenuWindow/bottom/league/round";

    private const string LeagueEntry = "pager/pages/home/panel/MainMenuWindow/bottom/league/entry";
    private const float LongestMapScroll = 500;

    /// <summary>The rolls of an act below this are random input, which a keen player leaves out.</summary>
    private const int KeenRolls = 14;

    /// <summary>Of a keen player, who takes one of these when a window offers it, in most acts.</summary>
    private static readonly HashSet<string> GoOnControls =
        ["play", "playBeside", "retry", "continue", "start", "video", "free", "box", "buy"];

    private const string Accept = "accept";

    /// <summary>Of the bars over the top and the foot of the map.</summary>
    private const float MapBarHeight = 160;

    private static readonly string[] Words =
    [
        "Ann", "  ", "a\"b\\c", "<color=#f00>x", "{0}{", "名前のテスト", "😀😀", "x,y;z|~$",
        "'; DROP TABLE--", new('W', 80),
    ];

    private readonly Trial trial;
    private readonly GameDriver driver;
    private readonly Ledger ledger;
    private readonly Watchdog watchdog;
    private readonly Dictionary<string, int> tries = [];
    private HashSet<string> shown = [];

    public Monkey(Trial trial, GameDriver driver)
    {
        (this.trial, this.driver) = (trial, driver);
        (ledger, watchdog, board) = (new(trial.Note, trial.Count, driver.Game), new(driver), new(driver));
        EventManager.AddEvent(MatchEventConst.GameWindowOpenEvent, CountWindows);
        EventManager.AddEvent(MatchEventConst.GameWindowCloseEvent, CountWindows);
    }

    /// <summary>False where the player must stay the same: the code that deletes the account is then mistyped.</summary>
    public bool DeletesAccount { get; init; } = true;

    /// <summary>False for a damaged level or table, where it is enough that the player can leave the board.</summary>
    public bool ExpectsSoundContent { get; init; } = true;

    /// <summary>
    /// True for a player on a good day, who means to play: taps nothing at random, goes on from each window where it
    /// can and takes what it offers, plays the level that it stands at, and is given the moves to win it.
    /// </summary>
    public bool IsKeen { get; set; }

    /// <summary>
    /// Of the controls that a path names, which the monkey takes in most acts when one is on the screen. A monkey that
    /// prefers some seeks no level on the map.
    /// </summary>
    public Func<string, bool>? Prefers { get; init; }

    /// <summary>Is told after each act, once the game has been checked.</summary>
    public Action? Acted { get; init; }

    private Host Host => driver.Host;

    private GameStart Game => driver.Game;

    /// <summary>Stops early if the game asks to end.</summary>
    public void Play(int acts)
    {
        for (; acts > 0 && !Host.IsQuitRequested; acts--)
        {
            Act();
            Host.Run(trial.Pick(0, 0, 0.05f, 0.2f, 0.4f, 0.7f, trial.OneIn(10) ? 5 : 1));
            trial.Count("Player: acts");
            watchdog.Verify();
            if (ExpectsSoundContent)
            {
                ledger.Verify(Game);
                Trial.Require(!driver.Log.Errors.Any(), $"An error was logged: {driver.Log.Errors.FirstOrDefault()}");
            }

            Acted?.Invoke();
        }
    }

    private static string PathOf(Node node) => node.Parent is null ? node.Name : $"{PathOf(node.Parent)}/{node.Name}";

    private static bool IsOnScreen(Vector2 point) => point == Vector2.Clamp(point, Vector2.Zero, Screen.Size);

    private void Act()
    {
        if (IsKeen && driver.Publisher.Card is { } card)
        {
            TakeOffer(card.Node);
            return;
        }

        int roll = trial.Chance.Range(IsKeen ? KeenRolls : 0, 100);
        Action act = roll switch
        {
            < 6 => TapAnywhere,
            < 12 => DragAnywhere,
            < KeenRolls => UseOtherInput,
            < 94 when IsAtBoard => PlayBoard,
            < 35 when Game.GameState == GameState.MainMenu && Prefers is null => TapLevel,
            < 94 when IsKeen && Game.GameState == GameState.MainMenu => TapLevel,
            _ => WorkControl,
        };
        act();
    }

    /// <summary>As a keen player: takes what is offered, and watches an ad, which has nothing to accept, to the end.
    /// </summary>
    private void TakeOffer(Node card)
    {
        if (card.FindDeep(Accept) is { } accept && IsTappable(accept))
        {
            Tap(accept.ScreenCentre(), "accept");
        }
        else
        {
            trial.Note("watch the ad");
            Host.Run(1);
        }
    }

    private Vector2 AnyPoint() => new(trial.Chance.Range(0f, Screen.Width), trial.Chance.Range(0f, Screen.Height));

    private void TapAnywhere() => Tap(AnyPoint(), "the screen");

    private void Tap(Vector2 point, string what)
    {
        int times = trial.Pick(1, 1, 1, 2, 3);
        trial.Note($"tap {what} at {point:F0} x{times}");
        for (; times > 0; times--)
        {
            Host.Click(point);
            Host.Run(times > 1 ? trial.Pick(0, 0.1f, 0.3f) : 0);
        }
    }

    private void DragAnywhere()
    {
        var from = AnyPoint();
        var to = trial.OneIn(2) ? AnyPoint() : AnyPoint() with { X = from.X };
        trial.Note($"drag {from:F0} to {to:F0}");
        Host.Drag(from, to, trial.Pick(1, 4, 12, 40));
    }

    private void UseOtherInput()
    {
        var (name, use) = trial.Pick<(string, Action)>(
            ("turn the wheel", () => Host.TurnWheel(AnyPoint(), trial.Chance.Range(-9f, 9f))),
            ("press a key", () => Host.PressKey(trial.Pick(Key.Escape, Key.Enter, Key.Backspace, Key.Space))),
            ("minimise", Minimise),
            ("run low on memory", Host.ReportLowMemory));
        trial.Note(name);
        use();
    }

    private static bool IsTappable(Node? node) => node is { ActiveInTree: true } && node.IsReachable();

    private void Minimise()
    {
        Host.ReportPaused(true);
        Host.Run(1);
        Host.ReportPaused(false);
    }

    /// <summary>As a player who means to play: turns to the home page and scrolls the map to the level first.</summary>
    private void TapLevel()
    {
        int back = IsKeen ? 0 : trial.Pick(0, 0, 0, 1, 2);
        int level = Math.Clamp(Game.PlayerManager.GetPlayerLevel() - back, 1, Game.MaxLevel);
        if (Game.PlayerManager.GetPlayerLevel() > Game.MaxLevel && driver.Windows.GetShowNormalWindow() == 0
            && driver.Windows.FindWindowInShowDictionary(UIWindowNameType.NavigationWindow)?.Node is { } pages
            && new[] { LeagueRound, LeagueEntry }.Select(pages.Find).FirstOrDefault(IsTappable) is { } league)
        {
            // The home page may be turned away, and its league with it.
            if (IsOnScreen(league.ScreenCentre()))
            {
                Tap(league.ScreenCentre(), "the league");
            }
            else if (pages.Find(HomeTab) is { } home)
            {
                Tap(home.ScreenCentre(), HomeTab);
            }

            return;
        }

        if (Game.MapService.Map is not { IsActive: true } map || driver.Windows.GetShowNormalWindow() > 0)
        {
            WorkControl();
            return;
        }

        var point = map.MapCamera.WorldToScreen(map.GetLevelButton(level).Position);
        if (IsOnScreen(point) && Math.Abs(point.Y - (Screen.Height / 2)) < (Screen.Height / 2) - MapBarHeight)
        {
            Tap(point, $"level {level}");
        }
        else if (point.X != Math.Clamp(point.X, 0, Screen.Width)
            && driver.Windows.FindWindowInShowDictionary(UIWindowNameType.NavigationWindow)?.Node.Find(HomeTab)
                is { } home)
        {
            Tap(home.ScreenCentre(), HomeTab);
        }
        else
        {
            float rise = Math.Clamp((Screen.Height / 2) - point.Y, -LongestMapScroll, LongestMapScroll);
            var from = new Vector2(Screen.Width / 2, (Screen.Height - rise) / 2);
            trial.Note($"scroll the map by {rise:F0} to level {level}");
            Host.Drag(from, from + (Vector2.UnitY * rise), frames: 20);
        }
    }

    private void WorkControl()
    {
        var controls = Scene.FindAll<Control>()
            .Where(control => control.IsRunning && Canvas.Of(control.Node) is not null)
            .Where(control => IsOnScreen(control.Node.ScreenCentre()) && control.Node.IsReachable())
            .Select(control => (Control: control, Path: PathOf(control.Node)))
            .ToList();
        if (controls.Count == 0)
        {
            TapAnywhere();
            return;
        }

        // A draw in which a control's chance falls with the root of its tries. A keen player mostly goes on.
        var goOn = controls.FindIndex(each => GoOnControls.Contains(each.Control.Node.Name));
        var preferred = Prefers is null ? [] : controls.FindAll(each => Prefers(each.Path));
        var drawn = preferred.Count > 0 && !trial.OneIn(4) ? preferred : controls;
        var (chosen, path) = IsKeen && goOn >= 0 && !trial.OneIn(4)
            ? controls[goOn]
            : drawn.MaxBy(each => Math.Log(trial.Chance.Value) * Math.Sqrt(1 + tries.GetValueOrDefault(each.Path)));
        tries[path] = tries.GetValueOrDefault(path) + 1;
        Tap(chosen.Node.ScreenCentre(), path.Replace("Canvas/UIRoot/", ""));
        if (chosen is InputField { IsFocused: true })
        {
            trial.Count("Player: texts typed");
            Host.PressKey(Key.A, trial.Pick(KeyModifiers.Control, KeyModifiers.None));
            var deletion = driver.Windows.FindShown<AccountDeleteViewModel>(UIWindowNameType.AccountDeleteWindow);
            int slip = DeletesAccount ? trial.Pick(0, 1) : 1;
            Host.Type(deletion is null ? trial.Pick(Words) : $"{deletion.randomCode + slip}");
        }
    }

    private void CountWindows()
    {
        HashSet<string> now = [.. driver.Windows.ShownWindows.Select(window => $"{window.UIWindowNameType}")];
        foreach (string window in now.Except(shown))
        {
            trial.Note($"[{window}]");
            trial.Count($"Windows shown: {window}");
        }

        shown = now;
    }
}
