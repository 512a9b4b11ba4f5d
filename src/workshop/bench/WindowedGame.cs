using System.Diagnostics;
using Mellowpop.Desktop;
using Mellowpop.Desktop.Startup;
using Mellowpop.Desktop.Windowing;
using Microsoft.Extensions.Logging;

namespace Mellowpop.Workshop.Bench;

/// <summary>The whole game with its window and sound, drawn after its steps and run as fast as it goes.</summary>
internal sealed class WindowedGame : IDisposable
{
    private const float PopupSeconds = 3;

    /// <summary>All but the home screen and the pages that its bottom bar turns to.</summary>
    private static readonly UIWindowNameType[] Popups =
    [
        .. Enum.GetValues<UIWindowNameType>().Except([
            UIWindowNameType.NavigationWindow, UIWindowNameType.MainMenuWindow, UIWindowNameType.NavigationShopWindow,
            UIWindowNameType.RankingView, UIWindowNameType.TeamWindow, UIWindowNameType.SettingWindow,
        ]),
    ];

    private FrameLoop loop = null!;
    private AudioDevice sound = null!;
    private FrameTime? stepsStart;
    private FrameTime presenting;

    private static FrameTime Now => new(Stopwatch.GetTimestamp() * 1e3 / Stopwatch.Frequency, ThreadClock.Milliseconds);

    /// <summary>Returns at the home screen of a player at this level.</summary>
    public WindowedGame(int level, DrawingDevice drawing = DrawingDevice.Auto)
        : this(new GameSetup { Level = level }, drawing)
    {
    }

    /// <summary>Returns at the home screen of the player that the setup makes, who enters the game.</summary>
    public WindowedGame(GameSetup setup, DrawingDevice drawing = DrawingDevice.Auto)
    {
        Window = new(new() { Height = Screen.Height, VSync = false, Drawing = drawing });
        try
        {
            Driver = new GameDriver(setup with
            {
                EntersGame = true,
                Logs = LogLevel.Warning,
                Prepare = setup.Prepare + SkipPopups,
                Attach = Attach,
            });
            WaitForHome();
            Driver.Run(PopupSeconds);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>
    /// Raised after each frame that is drawn, with what its steps and its drawing took, and the steps since the last
    /// one: a frame that would have shown nothing new is not drawn, and its steps count with the next.
    /// </summary>
    public event Action<FrameTime>? Drawn;

    public GameWindow Window { get; }

    public GameDriver Driver { get; }

    /// <summary>The share of the window's pixels that the last frame painted.</summary>
    public double PaintedShare
    {
        get
        {
            if (loop.Painted is not { } painted)
            {
                return 0;
            }

            var area = 0L;
            using var rects = painted.CreateRectIterator();
            while (rects.Next(out var rect))
            {
                area += (long)rect.Width * rect.Height;
            }

            var whole = Window.Viewport;
            return area / (whole.Width * whole.Height);
        }
    }

    /// <summary>The first of the windows over the home screen that is shown, if any is.</summary>
    public UIWindowNameType? ShownPopup => Array.FindIndex(Popups, Driver.Shows) is >= 0 and var shown
        ? Popups[shown]
        : null;

    /// <summary>
    /// What the last frame raised by <see cref="Drawn"/> took of the main thread's processor time, in milliseconds: its
    /// steps, its drawing, and handing what it drew over to GL, which for GL sends it on to the driver.
    /// </summary>
    public (double Steps, double Drawing, double HandOver) LastParts { get; private set; }

    /// <summary>Above 1 frames are dropped, as on a slow machine.</summary>
    public int StepsPerFrame { get; set; } = 1;

    public void Draw()
    {
        var drawing = Now;
        if (!loop.DrawFrame())
        {
            return;
        }

        var end = Now;
        if (stepsStart is { } start)
        {
            LastParts = (drawing.CpuMs - start.CpuMs, presenting.CpuMs - drawing.CpuMs, end.CpuMs - presenting.CpuMs);
            Drawn?.Invoke(new(end.WallMs - start.WallMs, end.CpuMs - start.CpuMs));
        }

        // What those who listen do is not the game's.
        stepsStart = Now;
    }

    /// <summary>Returns with the step that has built the board.</summary>
    public void Load(int level)
    {
        var isLoaded = false;
        Driver.Host.Invoke(() => Driver.Game.StartGame(new() { level = level }, () => isLoaded = true));
        Driver.RunUntil(() => isLoaded);
    }

    public BoardDriver WaitForBoard()
    {
        WaitForLoadingToEnd(GameState.Game);
        var board = new BoardDriver(Driver);
        board.Settle();
        return board;
    }

    public void WaitForHome()
    {
        Driver.WaitFor(UIWindowNameType.MainMenuWindow);
        WaitForLoadingToEnd(GameState.MainMenu);
    }

    /// <summary>Leaves the home screen bare.</summary>
    public void CloseAllPopups()
    {
        while (ShownPopup is { } shown)
        {
            Driver.Host.Invoke(() => Driver.Windows.HideWindow(shown));
            Driver.Run(PopupSeconds);
        }
    }

    public void Dispose()
    {
        sound?.Dispose();
        Driver?.Dispose();
        Window.Dispose();
    }

    /// <summary>The boosters are unlocked already, so that no window opens to show one.</summary>
    public static void SkipPopups(GameStart game)
    {
        var player = game.PlayerManager;
        player.SetEnableHammer(true);
        player.SetEnableHorizon(true);
        player.SetEnableFilter(true);
    }

    private void WaitForLoadingToEnd(GameState state) => Driver.RunUntil(() =>
        Driver.Game.GameState == state && Driver.Windows.IsIdle
        && !Driver.Windows.IsWindowDisplaying(UIWindowNameType.GameLoadingWindow));

    private void Attach(Host host)
    {
        Preparation.Start();
        NativeHeap.KeepTrimmed();
        LevelGarbage.CollectOnLeaving(NativeHeap.TrimSoon);
        LevelGarbage.AgeOnEntering();
        loop = new FrameLoop(host, Window);
        Window.Presenting += () => presenting = Now;
        sound = new AudioDevice(AudioMixer.Current);
        host.Stepped += () =>
        {
            if (host.Frame % StepsPerFrame == 0)
            {
                Draw();
            }
        };
    }
}
