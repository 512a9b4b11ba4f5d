/*
 * Builds a row model per chapter at each showing and feeds the rows to a virtual list through the
 * callbacks set in Init. A clicked row flips its own Open and then reports here, where the row
 * open before is folded and the list reloaded. Hide drops the rows again, and entering a level
 * closes the window.
 */
namespace Mellowpop.Client.Home;

/// <summary>The levels by chapters, of which one at a time is unfolded.</summary>
public sealed partial class ChapterViewModel : WindowViewModel
{
    public const int ChapterItemCountOnePage = 20;

    private const float OpenHeight = 600;
    private const float ClosedHeight = 120;

    private readonly LevelDataSource levelData = new();
    private readonly EventListeners listeners;
    private ChapterItemModel? curOpenChapterItem;
    private VirtualList listView = null!;

    public ChapterViewModel() => listeners = new((MatchEventConst.GameEnterEliminateGameEvent, OnJoinLevelEvent));

    [ObservableProperty]
    public partial string Title { get; set; } = "";

    public List<ChapterItemModel> Items { get; } = [];

    public MainMenuTopViewModel TopViewModel { get; } = new();

    public Action? OnWindowHide { get; set; }

    public void Init(VirtualList list)
    {
        listView = list;
        list.FillRow = OnFillItem;
        list.RowHeightOf = OnHeightItem;
        list.RowCount = OnItemCount;
    }

    public override void Show()
    {
        base.Show();
        listeners.Add();
        TopViewModel.Show();
        Title = Text(Texts.ChaptersTitle);
        InitChapterItems();
    }

    public override void Hide()
    {
        base.Hide();
        TopViewModel.Hide();
        // Show appends its rows, so those of this showing must go, or the next would list each
        // chapter twice.
        Items.ForEach(item => item.Items.Clear());
        Items.Clear();
        curOpenChapterItem = null;
        listeners.Remove();
        OnWindowHide?.Invoke();
    }

    /// <summary>
    /// A window that was never made gets no Hide, so the opener is answered here.
    /// </summary>
    internal override void OnWindowNotMade() => OnWindowHide?.Invoke();

    private void InitChapterItems()
    {
        int level = Game.PlayerManager.GetPlayerLevel();
        // Rounds up, so a last, partly filled chapter gets a row: 45 levels give 64 / 20 = 3, and
        // 40 give 59 / 20 = 2. At least one row remains.
        int count = Math.Max(1, (Game.MaxLevel + ChapterItemCountOnePage - 1) / ChapterItemCountOnePage);
        Items.AddRange(Enumerable.Range(1, count)
            .Select(id => new ChapterItemModel(id, levelData, level, OnOpenChapterItemEvent)));
        // Null when the player's level lies past the last chapter; the list then scrolls to the
        // top.
        curOpenChapterItem = Items.FindLast(item => item.Open);
        listView.Reload();
        listView.ScrollTo(Math.Max(0, Items.FindLastIndex(item => item.Open)));
    }

    private int OnItemCount() => Items.Count;

    private float OnHeightItem(int index) => Items[index].Open ? OpenHeight : ClosedHeight;

    private void OnFillItem(int index, Node row)
    {
        // The row is tied to the model first; Show then fills the collection it displays, with
        // nothing if folded.
        row.Require<ChapterItem>().InitialView(Items[index]);
        Items[index].Show();
    }

    private void OnOpenChapterItemEvent(ChapterItemModel row)
    {
        // The row has already flipped Open, so a second click on the open one only clears the
        // field.
        if (curOpenChapterItem != row)
        {
            curOpenChapterItem?.Open = false;
        }

        curOpenChapterItem = row.Open ? row : null;
        listView.Reload();
    }

    private void OnJoinLevelEvent(int level) => Close();
}
