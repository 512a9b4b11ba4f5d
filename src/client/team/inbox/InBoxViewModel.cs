/*
 * Keeps the inbox list in step with the team service. Show draws the mails the service already
 * holds, then asks for the unread ones; each change event copies them into Items again and reloads
 * the list. A row's claim goes to the backend, and only success starts the reward flight, after
 * which a timer reloads the rows and gives input back. Init must run before Show, since both Show
 * and Hide use the list.
 */
using Mellowpop.Backend.Records;

namespace Mellowpop.Client.Team;

/// <summary>The lives that team mates gave, collected one at a time, each confirmed by the backend first.</summary>
public sealed partial class InBoxViewModel : WindowViewModel<InBoxViewModel>
{
    private const float ClaimSeconds = 0.5f;

    private readonly TradeUnionService tradeUnionService = Game.TradeUnionService;
    private VirtualList listView = null!;
    private TeamGetRewardView getRewardView = null!;
    /// <summary>
    /// True from a confirmed claim until its timer ends; meanwhile change events leave the rows
    /// alone.
    /// </summary>
    private bool isPlayAnim;

    [ObservableProperty]
    public partial string TitleText { get; set; } = "";

    /// <summary>Said while there is nothing to collect.</summary>
    [ObservableProperty]
    public partial string TipText { get; set; } = "";

    public List<UserEmail> Items { get; } = [];

    public void Init(VirtualList list, TeamGetRewardView rewardView)
    {
        (listView, getRewardView) = (list, rewardView);
        // Both delegates read Items as it is when called, so each change to Items needs a Reload
        // after it.
        listView.RowCount = () => Items.Count;
        listView.FillRow = OnFillItem;
    }

    public override void Show()
    {
        // Added before the request below, so that its answer finds the listener; Hide removes it
        // again.
        tradeUnionService.UserUnreadEmailChangeEvent.AddListener(OnEmailChangeListener);
        base.Show();
        isPlayAnim = false;
        (TitleText, TipText) = (Text(Texts.InboxTitle), Text(Texts.InboxEmpty));
        RefreshItems(isRefresh: true);
        tradeUnionService.GetUserUnreadEmail();
    }

    public override void Hide()
    {
        tradeUnionService.UserUnreadEmailChangeEvent.RemoveListener(OnEmailChangeListener);
        Items.Clear();
        listView.Reload();
        base.Hide();
    }

    public override void OnLanguageChanged()
    {
        base.OnLanguageChanged();
        TitleText = Text(Texts.InboxTitle);
        RefreshItems(isRefresh: false);
    }

    private void RefreshItems(bool isRefresh)
    {
        Items.Clear();
        Items.AddRange(tradeUnionService.CurrentUserEmailInfos ?? []);
        listView.Reload();
        // Only opening the window goes back to the top; a reload after a claim, an event or a
        // language change requests no scroll.
        if (isRefresh && Items.Count > 0)
        {
            listView.ScrollTo(0);
        }

        // The window shows its empty picture by this text's length, so it is set again with each
        // reload.
        TipText = Items.Count == 0 ? Text(Texts.InboxEmpty) : "";
    }

    private void OnFillItem(int index, Node row)
    {
        if (index < Items.Count)
        {
            row.Require<InBoxEmailItem>().Show(Items[index], OnClickGetRewardBtn);
        }
    }

    /// <summary>A life only for room below the most, and none while lives are infinite.</summary>
    private void OnClickGetRewardBtn(InBoxEmailItem item)
    {
        var lives = Game.PlayerLifeService;
        if (!Interaction || item.ItemEmailInfo?.id is not { } mailId)
        {
            return;
        }

        // With a maximum of 5, a player at 4 lives passes and one at 5 is refused before the
        // backend is asked.
        if (lives.Inifite || lives.Life >= PlayerLifeService.CurMaxLifeNum)
        {
            Game.ShowTips(Text(Texts.LivesFull));
            return;
        }

        // Blocks a second claim while this one runs; a failure lifts it in the callback, a success
        // only when the flight's timer ends.
        Interaction = false;
        tradeUnionService.CompleteUserEmail(mailId, (isRequestSuccess, isSuccess) =>
        {
            if (isSuccess)
            {
                Claimed(item);
                return;
            }

            Interaction = true;
            if (!isRequestSuccess)
            {
                Game.ShowTips(Text(Texts.TeamNoAnswer));
            }
        });
    }

    private void Claimed(InBoxEmailItem item)
    {
        isPlayAnim = true;
        // The team service has given the life: what flies here only shows it.
        getRewardView.GetReward(RewardInfo.Of(KnapsackItemType.LifeNum, 1), item.GetRewardPosition);
        Timers.After(ClaimSeconds, OnGetRewardAnimFinish);
    }

    /// <summary>
    /// Reloads because change events that came during the flight were skipped.
    /// </summary>
    private void OnGetRewardAnimFinish()
    {
        (Interaction, isPlayAnim) = (true, false);
        RefreshItems(isRefresh: false);
    }

    /// <summary>A claimed row stays until its flight has gone.</summary>
    private void OnEmailChangeListener(TradeUnionService service)
    {
        if (!isPlayAnim)
        {
            RefreshItems(isRefresh: false);
        }
    }
}
