using Mellowpop.Board.Model;
using Mellowpop.Board.Runtime;
using Mellowpop.Engine.Content;
using Mellowpop.Engine.Drawing;
using Mellowpop.Engine.Hosting;
using Mellowpop.LevelCompiler;
using Mellowpop.Workshop.Play;

namespace Mellowpop.Board.Tests;

/// <summary>
/// A drawn level (see assets/levels/README.md) that is played with the game's own content. It starts at rest, has
/// thirty moves and a goal out of reach unless its keys say otherwise, and gets no help from the dynamic strategy.
/// </summary>
internal sealed class PlayedBoard : BoardDriver, IDisposable
{
    /// <summary>Names a folder for <see cref="SavePicture"/>. Without it nothing is drawn.</summary>
    private const string PictureFolderVariable = "MELLOWPOP_PICTURES";

    private static readonly string? PictureFolder = Environment.GetEnvironmentVariable(PictureFolderVariable);
    private static readonly (string Key, string Value)[] UsualKeys = [("moves", "30"), ("goals", "{ Match6: 999 }")];

    private readonly Legend legend;

    /// <param name="board">The drawing; null when the keys hold it, or pages.</param>
    /// <param name="keys">Further keys of the level, as YAML.</param>
    /// <param name="prepare">The client's calls before the level is shown.</param>
    public PlayedBoard(
        string? board, string keys = "", Action<Eliminate>? prepare = null, int seed = 1,
        LevelDifficulty difficulty = LevelDifficulty.Normal, bool settle = true)
        : base(new Host(new HostOptions { Seed = seed, Logger = new MemoryLog() }))
    {
        string source = Source(board, keys);
        legend = Compiler.ReadPages(ContentParser.Parse(source, "level").AsMap())[0].Legend;
        if (PictureFolder is not null)
        {
            Graphics.Start();
        }

        Facade.SetDynamicStrategyPropEnable(false);
        Facade.AddGameWinnedEvent(_ => IsWinReported = true);
        Facade.AddGameLosedEvent((_, _) => IsLossReported = true);
        prepare?.Invoke(Facade);
        Show(1, source, difficulty);

        Facade.AddOnOneInteractionDoneListener(HoldBackReshuffle);
        new Ticker(StepPhase.Timers, HoldBackReshuffle).IsAwake = true;
        if (settle)
        {
            Settle();
        }
    }

    /// <summary>Off at first, so that a small board without a move stays as the test left it.</summary>
    public bool Reshuffles { get; set; }

    public bool IsWinReported { get; private set; }

    public bool IsLossReported { get; private set; }

    public MemoryLog Log => (MemoryLog)Host.Options.Logger;

    public int MovesLeft => Facade.GetCurrentStepCount();

    public int GoalLeft(EliminateItemType kind) => Manager.TargetCount(kind, includePreCount: true);

    public EliminateItem? Item(string cell, EliminateLayer layer = EliminateLayer.Middle) =>
        Cell(cell).GetItemInLayer(layer);

    /// <summary>
    /// Compares the items with a drawing in the level's symbols; a cell of a larger element has that element's.
    /// "." is a piece of any colour, "_" an empty cell and "?" anything. Lives, walls and exits are not compared.
    /// </summary>
    public void AssertBoard(string expected)
    {
        var drawing = new Drawing(new ContentText("expected", 0, expected));
        var actual = Rows();
        bool isAlike = drawing.Height == actual.Length && drawing.Width == actual[0].Length
            && drawing.Cells.All(cell => Fits(actual[^(cell.Key.H + 1)][cell.Key.W], cell.Value));
        Assert.True(isAlike, $"Expected\n{expected}\nbut the board is\n{this}");
        Assert.Empty(Log.Errors);
    }

    public void SavePicture(string name)
    {
        if (PictureFolder is null)
        {
            return;
        }

        using var image = Graphics.Start().Capture();
        using var png = image.Encode();
        Directory.CreateDirectory(PictureFolder);
        File.WriteAllBytes(Path.Combine(PictureFolder, $"{name}.png"), png.ToArray());
    }

    public override string ToString() => string.Join('\n', Rows().Select(row => string.Join(' ', row)));

    public void Dispose() => Host.Dispose();

    private static string Source(string? board, string keys)
    {
        var missing = UsualKeys.Where(usual => !$"\n{keys}".Contains($"\n{usual.Key}:"));
        string drawing = board is null ? "" : $"board: |\n  {board.ReplaceLineEndings("\n  ")}";
        return string.Join('\n', [keys, .. missing.Select(usual => $"{usual.Key}: {usual.Value}"), drawing]);
    }

    private static bool Fits(string actual, string expected)
    {
        const string Colours = "rgbypo";
        var symbols = actual.Select(symbol => expected.Contains('.') && Colours.Contains(symbol) ? '.' : symbol);
        return expected == "?" || symbols.Order().SequenceEqual(expected.Order());
    }

    private void HoldBackReshuffle() => Manager.shouldRefresh &= Reshuffles;

    private string[][] Rows()
    {
        var page = Manager.currentPage;
        int bottom = page.Cells[0].hIndex, top = page.Cells[^1].hIndex;
        int left = page.Cells.Min(cell => cell.wIndex), right = page.Cells.Max(cell => cell.wIndex);
        return
        [
            .. from h in Enumerable.Range(bottom, top - bottom + 1).Reverse()
               select Enumerable.Range(left, right - left + 1).Select(w => Symbols(page.CellAt(h, w))).ToArray(),
        ];
    }

    private string Symbols(EliminateGrid? cell) =>
        cell is null ? "-"
        : cell.IsGridEmpty() ? "_"
        : string.Concat(cell.items.OfType<EliminateItem>().Select(Symbol).Distinct());

    private string Symbol(EliminateItem item) =>
        Symbol(item.itemType) ?? Symbol(item.itemController?.itemType) ?? $"({item.itemType})";

    private string? Symbol(EliminateItemType? kind) => legend.Symbols
        .Where(symbol => legend.Find(symbol) is [var only] && only["item"] is { } item
            && item.As<EliminateItemType>() == kind)
        .Select(symbol => symbol.ToString())
        .FirstOrDefault();
}
