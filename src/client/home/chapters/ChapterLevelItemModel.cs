/*
 * Turns a level number and its data into a cell's state, and passes its click to the map service.
 */
namespace Mellowpop.Client.Home;

/// <summary>A level's cell. One without data is locked.</summary>
public sealed partial class ChapterLevelItemModel(int level, LevelButtonInfo? levelData) : ObservableObject
{
    public int LevelID => level;

    /// <summary>
    /// With PlayerLevel 7, level 7 is open and level 8 locked.
    /// </summary>
    public bool Enable => levelData?.PlayerLevel >= level;

    public bool HasStar(int index) => levelData?.HasStar(index) ?? false;

    [RelayCommand]
    private void OnJoinLevel()
    {
        this.PlayButtonClick();
        GameStart.Instance.MapService.OnLevelButtonClick(level);
    }
}
