/*
 * Keeps the booster slots from the moment the window shows until the level starts. Derived classes
 * call RefreshToolState when showing and MakeSetup when the player presses play. Show and Hide
 * pair up the listener for boosters bought while the window is open. Hide also clears the choices,
 * so MakeSetup has to read them before that.
 */
namespace Mellowpop.Client.Level;

/// <summary>What the windows that start a level share: the three booster slots.</summary>
public abstract class LevelStartViewModel : WindowViewModel
{
    /// <summary>
    /// The order here is the order of Tools, and the window matches its buttons to the slots by
    /// index. A new kind needs a button there too.
    /// </summary>
    private static readonly OrderedDictionary<KnapsackItemType, PrePropType> Boosters = new()
    {
        [KnapsackItemType.PreBomb] = PrePropType.Bomb,
        [KnapsackItemType.PreMissle] = PrePropType.Missle,
        [KnapsackItemType.PreSame] = PrePropType.Exchange,
    };

    public int levelID;

    public IReadOnlyList<ToolViewModel> Tools { get; } =
        [.. Boosters.Keys.Select(kind => new ToolViewModel(kind, num: 0, enable: false))];

    protected static bool HasLife => Game.PlayerLifeService.CheckLifeAvailableOnEnterGame();

    public override void Show()
    {
        base.Show();
        EventManager.AddEvent<KnapsackItemType, int>(MatchEventConst.GameBuyPropInPanelEvent, OnBuyPropMessage);
    }

    public override void Hide()
    {
        base.Hide();
        EventManager.RemoveEvent<KnapsackItemType, int>(MatchEventConst.GameBuyPropInPanelEvent, OnBuyPropMessage);
        // The slots outlive a single show, so the ticks and unlimited buffs are cleared to keep
        // them out of the next one.
        foreach (var tool in Tools)
        {
            tool.Use = false;
            tool.RemoveInfiniteBuf();
        }
    }

    protected void RefreshToolState(EliminateLevelType levelType)
    {
        foreach (var tool in Tools)
        {
            tool.HardLevelType = levelType;
            tool.Refresh(Game.PlayerManager.GetEnablePreProp());
        }
    }

    /// <summary>A start with the chosen boosters. They are remembered now and paid for once the board is up.</summary>
    protected EliminateLevelSetupInfo MakeSetup(bool isWatchVideo)
    {
        foreach (var tool in Tools)
        {
            // Goes through the unticked slots as well, passing false for them.
            tool.Choose(tool.Use);
        }

        return new EliminateLevelSetupInfo
        {
            level = levelID,
            isWatchVideo = isWatchVideo,
            freeProps = [.. Tools.Where(tool => tool.Use).Select(tool => Boosters[tool.ItemType])],
        };
    }

    /// <summary>
    /// A purchase of a kind that has no slot is ignored. For the others the stock is read afresh
    /// from the knapsack instead of adding changeNum, and the slot is then chosen at once, so the
    /// player need not tap it again.
    /// </summary>
    private void OnBuyPropMessage(KnapsackItemType propType, int changeNum)
    {
        if (Tools.FirstOrDefault(slot => slot.ItemType == propType) is { } tool)
        {
            tool.Num = Game.KnapsackItemMgr.GetPropCountByItemType(propType);
            tool.Choose(true);
        }
    }
}
