using System.Collections.Concurrent;
using CsvHelper;
using Mellowpop.Board.Runtime;
using Mellowpop.Engine.Input;

namespace Mellowpop.Workshop.Play;

/// <summary>
/// Plays the board alone, as its client and a finger would. Cells are named as in level sources: "b3" is the second
/// column of the third row from the top.
/// </summary>
internal class BoardDriver
{
    private const float Patience = 60;
    private const int SwipeFrames = 2;

    // Between two stages of a move, such as a cascade and the belts' turn, the board is idle for a frame or two.
    private const int QuietFrames = 12;

    private static readonly CsvReaderOptions TextFormat = new() { Separator = ',', CommentPrefix = '#' };

    // A play test starts a board for each run, so the texts of a language and asset folders are read once a process.
    private static readonly ConcurrentDictionary<string, Dictionary<string, string>> TextsRead = [];

    public BoardDriver(Host host)
    {
        Host = host;
        bool isLoaded = false;
        Facade.InitialEliminate((_, isComplete) => isLoaded = isComplete);
        Speak("en");
        RunUntil(() => isLoaded, "the resources to load");
    }

    /// <summary>Plays the board that a running game has set up.</summary>
    public BoardDriver(GameDriver game) => Host = game.Host;

    public Host Host { get; }

    public Eliminate Facade { get; } = Eliminate.instance;

    public EliminateManager Manager => Facade.GetManager();

    public bool IsOver => Manager.isWin || Manager.isLose;

    public bool IsQuiet => IsOver
        || (Manager is { lastStateIsIdle: true, isPageMove: false, IsStarting: false, waitToGenerateCount: 0 }
            && !Manager.IsRefreshing(shouldReset: false) && !Manager.IsGridsFallLocked()
            && !Manager.gamingUI.IsPropReacting() && !Manager.GetMover().IsSomethingFalling(shouldReset: false));

    public Picture? Background => Manager.ShownBackground;

    /// <summary>The level is won and its moves left still turn into specials, which a tap may skip.</summary>
    public bool IsInBonusTime => Manager.isWin && !Manager.IsWinBonusEnd();

    /// <summary>The middle cell of the lowest row, where the won window's main button comes to lie.</summary>
    public EliminateGrid LowestMiddleCell => Manager.currentPage.Cells.OrderBy(cell => cell.hIndex)
        .ThenBy(cell => Math.Abs(cell.wIndex - EliminateConstant.MAX_GRID_WIDTH / 2)).First();

    /// <summary>Gives the next level its texts from this column of the text tables.</summary>
    public void Speak(string language)
    {
        var key = string.Join('\n', [.. Host.Options.AssetFolders, language]);
        var texts = TextsRead.GetOrAdd(key, _ => Read(language));
        Facade.AddGetLocalizationTextEvent(id => texts.GetValueOrDefault($"{id}"));
    }

    /// <summary>Starts a level, in place of whose shipped text a <paramref name="source"/> may be given.</summary>
    public void Show(
        int level, string? source = null, LevelDifficulty difficulty = LevelDifficulty.NotSet, int playCount = 1)
    {
        string? text = source is null ? null : Compiler.Compile(source);
        Facade.SetLoadLevelABData(_ => text);
        if (Facade.Retry(level, playCount, difficulty) is not LoadingState.OK and var state)
        {
            throw new ContentException($"Level {level} can't be shown: {state}.");
        }
    }

    public EliminateGrid Cell(string name)
    {
        var page = Manager.currentPage;
        int top = page.Cells[^1].hIndex, left = page.Cells.Min(cell => cell.wIndex);
        return page.CellAt(top + 1 - int.Parse(name[1..]), left + name[0] - 'a')
            ?? throw new ContentException($"There is no cell at {name}.");
    }

    public Vector2 ScreenPosition(EliminateGrid cell) => Manager.baseCamera.WorldToScreen(cell.Node.Position);

    /// <summary>Only the gesture: the swap has just begun when this returns.</summary>
    public void StartSwipe(string from, string to) => StartSwipe(Cell(from), Cell(to));

    public void StartTap(string cell) => Host.Click(ScreenPosition(Cell(cell)));

    public void Swipe(string from, string to)
    {
        StartSwipe(from, to);
        Settle();
    }

    public void Tap(string cell)
    {
        StartTap(cell);
        Settle();
    }

    /// <summary>Begins the move that the tutorial or the hint suggests, or else taps a special piece.</summary>
    public void StartHintedMove()
    {
        var hint = Manager.tutoral.TutoralHintInfo() ?? Manager.rules.FindMostHint();
        if (hint is { switchFromGrid: { } from, switchToGrid: { } to } && from != to)
        {
            StartSwipe(from, to);
            return;
        }

        var cells = Manager.currentPage.Cells;
        Host.Click(ScreenPosition(hint?.switchFromGrid ?? Array.Find(cells, cell => cell.CanDoubleTap()) ?? cells[0]));
    }

    /// <summary>Runs until the board waits for the player, or the level is won or lost.</summary>
    public void Settle()
    {
        int quiet = 0;
        RunUntil(() => (quiet = IsQuiet ? quiet + 1 : 0) > QuietFrames, "the board to rest");
    }

    public void RunUntil(Func<bool> condition, string awaited)
    {
        if (!Host.RunUntil(condition, Patience))
        {
            throw new TimeoutException($"Waited {Patience} s in vain for {awaited}.");
        }
    }

    private static Dictionary<string, string> Read(string language)
    {
        Dictionary<string, string> texts = [];
        foreach (string name in Assets.List("tables/texts", ".csv"))
        {
            using var table = CsvReader.FromText(Assets.ReadText($"tables/texts/{name}.csv")!, TextFormat);
            int column = table.Headers.ToList().IndexOf(language);
            while (table.Read())
            {
                texts[table.GetString(0)] = table.GetString(column);
            }
        }

        return texts;
    }

    private void StartSwipe(EliminateGrid from, EliminateGrid to) =>
        Host.Drag(ScreenPosition(from), ScreenPosition(to), SwipeFrames);
}
