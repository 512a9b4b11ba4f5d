using System.Collections.ObjectModel;

namespace Mellowpop.Client.Home;

/// <summary>A chapter's row. It has cells only while it is unfolded.</summary>
public sealed partial class ChapterItemModel : ObservableObject
{
    private const int Length = ChapterViewModel.ChapterItemCountOnePage;

    private readonly IDataSource levelData;
    private readonly Action<ChapterItemModel> onOpenItemEvent;

    /// <param name="attchLevel">The player's level. The chapter that holds it starts unfolded.</param>
    public ChapterItemModel(int id, IDataSource levelData, int attchLevel, Action<ChapterItemModel> onOpenItemEvent)
    {
        (ChapterID, this.levelData, this.onOpenItemEvent) = (id, levelData, onOpenItemEvent);
        Enable = attchLevel >= FirstLevel;
        Open = Enable && attchLevel < FirstLevel + Length;
    }

    [ObservableProperty]
    public partial bool Open { get; set; }

    public int ChapterID { get; }

    public bool Enable { get; }

    public ObservableCollection<ChapterLevelItemModel> Items { get; } = [];

    private int FirstLevel => (ChapterID - 1) * Length + 1;

    public void Show()
    {
        Items.Clear();
        foreach (int level in Enumerable.Range(FirstLevel, Open ? Length : 0))
        {
            Items.Add(new ChapterLevelItemModel(level, levelData.GetLevelData(level)));
        }
    }

    /// <summary>Drops the cells. The height of the row is the list's business.</summary>
    public void RefreshUISize() => Items.Clear();

    [RelayCommand]
    private void OnOpen()
    {
        this.PlayButtonClick();
        if (Enable)
        {
            Open = !Open;
            onOpenItemEvent(this);
        }
    }
}
