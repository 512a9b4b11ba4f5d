/*
 * Runs the chat tab of a team. OnShow draws the rows it still has and then asks TradeUnionService
 * for the messages; loading, sending a line and asking for lives all end in Answered, which gives
 * input back and lets RefreshItems rebuild Items. The virtual list reads Items through callbacks,
 * so each change to it needs a Reload. Interaction is off while a request is under way. Giving a
 * life brings no messages back, so it loads them anew.
 */
using System.Text.Json;
using Mellowpop.Backend.Records;

namespace Mellowpop.Client.Team;

using Team = Mellowpop.Backend.Records.Team;

/// <summary>
/// The team's chat lines and requests for lives, newest at the bottom. The player writes a line, asks for lives
/// once in a while, and gives a life to a mate who asked, for coins.
/// </summary>
public sealed class ChatTeamView : TeamTabView
{
    private const float RequestRowHeight = 190;
    private const float ChatRowHeight = 103;
    /// <summary>
    /// A chat row with two lines of text is 103 + 2 * 36 = 175 high.
    /// </summary>
    private const float ChatLineHeight = 36;

    public Button teamInfoButton = null!;
    public Label teamInfoBtnText = null!;
    public Label teamChatBtnText = null!;
    public InputField messageInput = null!;
    public Label messageInputText = null!;
    public Button helpButton = null!;
    public Label helpBtnText = null!;
    public Node helpCountdownGo = null!;
    public Label helpCountdownText = null!;
    public Label helpCountdownTitle = null!;
    public VirtualList listView = null!;

    /// <summary>
    /// Oldest first, closed by an empty row of category None. It outlives a hide unless that hide
    /// clears all data, so the next show has something to draw at once.
    /// </summary>
    public List<TeamChatItemModel> Items { get; } = [];

    public Action? OnClickDetailTeamViewButtonEvent { get; set; }

    public Action<RewardInfo, Vector2>? OnGetRewardAnimEvent { get; set; }

    private static GameStart Game => GameStart.Instance;

    private static TradeUnionService Teams => Game.TradeUnionService;

    /// <summary>The rows' height: a chat line grows by its lines of text.</summary>
    public static float OnHeightItem(TeamChatItemModel row) =>
        row.category == TradeUnionMessageType.team_msg_category_chat
            ? ChatRowHeight + (ChatLineHeight * LineCount(row.chatContent))
            : RequestRowHeight;

    protected override void OnInitialUI()
    {
        listView.RowCount = () => Items.Count;
        // OnHide can empty Items without a Reload, so an index past the end gets a height instead
        // of an exception.
        listView.RowHeightOf = index => index < Items.Count ? OnHeightItem(Items[index]) : RequestRowHeight;
        listView.FillRow = OnFillItem;
        // Sending hangs on the end of the edit, so losing the focus sends the line as well as
        // Enter.
        messageInput.EditEnded += OnMessageInputEnd;

        // Enter sends and the field stays in edit, so that the next line is typed straight on.
        messageInput.Submitted += _ => messageInput.BeginEdit();
        helpButton.Clicked += OnClickRequestHelpBtn;
        teamInfoButton.Clicked += OnClickDetailTeamBtn;
    }

    protected override void OnShow()
    {
        Teams.CountdownChanged.AddListener(OnHelpCountdown);
        Teams.TradeUnionChanged.AddListener(OnHelpStateChanged);
        teamChatBtnText.Text = Text(Texts.TeamChatTab);
        teamInfoBtnText.Text = Text(Texts.TeamInfoTab);
        messageInputText.Text = Text(Texts.TeamChatHint);
        helpBtnText.Text = Text(Texts.TeamAskLives);
        helpCountdownTitle.Text = Text(Texts.TeamAskAgain);
        // The events tell only of changes, so the present state is drawn by hand.
        SetHelpStateShow();
        listView.Reload();
        ScrollToLast();
        RequestMessageInfo();
    }

    protected override void OnHide(bool isClearAllData)
    {
        Teams.CountdownChanged.RemoveListener(OnHelpCountdown);
        Teams.TradeUnionChanged.RemoveListener(OnHelpStateChanged);
        // OnMessageInputEnd ignores empty text, so an edit that ends after this sends nothing.
        messageInput.Text = "";
        if (isClearAllData)
        {
            Items.Clear();
        }
    }

    /// <summary>
    /// Uses the chat item's own split into lines, so that the row's height follows its text.
    /// </summary>
    private static int LineCount(string text) => TeamChatDetailItem.Lines(text).Count;

    /// <summary>
    /// Gives null for empty content and for malformed JSON alike, so that one bad message doesn't
    /// stop the others from being shown.
    /// </summary>
    private static TradeUnionMessageDetailInfo? ReadContent(string? content)
    {
        try
        {
            return string.IsNullOrEmpty(content)
                ? null
                : JsonSerializer.Deserialize<TradeUnionMessageDetailInfo>(content);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void ScrollToLast()
    {
        if (Items.Count > 0)
        {
            listView.ScrollTo(Items.Count - 1);
        }
    }

    /// <summary>
    /// Shows either the button or the countdown. The countdown needs both a wait and a running
    /// HelpCountdown; if either is lacking, the button is shown.
    /// </summary>
    private void SetHelpStateShow()
    {
        var countdown = Teams.HasHelp ? null : Teams.HelpCountdown;
        helpButton.Node.Active = countdown is null;
        helpCountdownGo.Active = countdown is not null;
        if (countdown is not null)
        {
            helpCountdownText.Text = ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan);
        }
    }

    private void OnHelpCountdown(TradeUnionService service)
    {
        if (service.HelpCountdown is { } countdown)
        {
            helpCountdownText.Text = ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan);
        }
    }

    private void OnHelpStateChanged(TradeUnionService service) => SetHelpStateShow();

    /// <summary>The mask only while there is nothing to show yet.</summary>
    private void RequestMessageInfo()
    {
        Interaction = false;
        // Kept for the callback, which must close the loading window only if it was opened here,
        // whatever Items holds by then.
        bool masked = Items.Count == 0;
        if (masked)
        {
            Game.LoadingService.OpenLoadingWindow(isShowMask: false, isDelayHide: true);
        }

        Teams.QueryTeamMessage((isRequestSuccess, _, _, messages) =>
        {
            if (masked)
            {
                Game.LoadingService.CloseLoadingWindow();
            }

            Answered(isRequestSuccess, messages);
        });
    }

    private void Answered(bool isRequestSuccess, List<TeamMsg>? messages)
    {
        if (!isRequestSuccess)
        {
            Game.ShowTips(Text(Texts.TeamNoAnswer));
        }

        Interaction = true;
        // No list leaves the old rows standing, while an empty one clears them.
        if (messages is not null)
        {
            RefreshItems(messages, isRefresh: true);
        }
    }

    private void RefreshItems(List<TeamMsg> messages, bool isRefresh)
    {
        Items.Clear();
        if (messages.Count == 0)
        {
            listView.Reload();
            return;
        }

        // Messages name their senders by MD5 hash, so the player's id is hashed before it is
        // compared.
        string ownKey = ZoduzOdivUtil.GetMD5Str(Game.PlayerManager.GetUserId());
        var now = Game.PlayerHttpService.ServerNowTimeUtc_8;
        // The answer is walked from its end: messages C, B, A become the rows A, B, C, which puts
        // the first of the answer at the bottom.
        for (int i = messages.Count - 1; i >= 0; i--)
        {
            if (Row(messages[i], ownKey, now, Teams.CurrentTradeUnionInfo) is { } row)
            {
                Items.Add(row);
            }
        }

        // This closing row has the height of a request, 190, and is the one that ScrollToLast aims
        // at.
        Items.Add(new TeamChatItemModel { category = TradeUnionMessageType.None });
        listView.Reload();
        if (isRefresh)
        {
            ScrollToLast();
        }
    }

    /// <summary>Content that cannot be read leaves the row without progress or text.</summary>
    /// <returns>Nothing for a message that the chat does not show.</returns>
    internal static TeamChatItemModel? Row(TeamMsg message, string ownKey, DateTime now, Team? team)
    {
        var category = (TradeUnionMessageType)message.category;
        // Other categories are dropped here, including numbers that the enum doesn't define.
        if (category is not (TradeUnionMessageType.team_msg_category_help or TradeUnionMessageType.team_msg_category_chat))
        {
            return null;
        }

        var row = new TeamChatItemModel
        {
            ChatId = message.id ?? "",
            category = category,
            senderId = message.md5SenderId ?? "",
            senderNickname = message.senderNickname ?? "",
            createTime = TimeUtil.ConvertTicksToDateTimeUtc(message.createTime).AddHours(-8),
            curTime = now,
            isMySelf = message.md5SenderId is { Length: > 0 } sender && sender == ownKey,
            isGoldNamePlayer = TeamMembers.IsGoldName(team, message.md5SenderId),
        };
        if (ReadContent(message.content) is { } content)
        {
            (row.md5UserId, row.kickedNickname) = (content.md5UserId ?? "", content.kickedNickname ?? "");
            (row.sumProgress, row.curProgress) = (content.sumProgress, content.curProgress ?? []);
            row.chatContent = content.chatContent ?? "";
            // A mate's request is spent for this player once its progress contains the player's
            // own hash. Own requests are never marked.
            row.isLoseEfficacy = category == TradeUnionMessageType.team_msg_category_help && !row.isMySelf
                && row.curProgress.Contains(ownKey);
        }

        return row;
    }

    private void OnFillItem(int index, Node cell)
    {
        if (index < Items.Count)
        {
            cell.Require<TeamChatItem>().InitialView(Items[index], OnClickHelpBtn);
        }
    }

    /// <summary>A line sent is cleared from the input, or the next focus loss would send it again.</summary>
    private void OnMessageInputEnd(string text)
    {
        if (text.Length == 0)
        {
            return;
        }

        Interaction = false;
        Game.LoadingService.OpenLoadingWindow(isShowMask: false, isDelayHide: true);
        Teams.ChatInTeam(text, (isRequestSuccess, isSuccess, messages) =>
        {
            Game.LoadingService.CloseLoadingWindow();
            // What the player typed while the line went out stays.
            if (isSuccess && messageInput.Text == text)
            {
                messageInput.Text = "";
            }

            Answered(isRequestSuccess, messages);
        });
    }

    private void OnClickRequestHelpBtn()
    {
        if (!AcceptClick())
        {
            return;
        }

        // Asked before anything is sent, so a refusal costs no request and leaves Interaction on.
        if (!Teams.IsCanRequestHelp())
        {
            Game.ShowTips(Text(Texts.TeamTooManyGifts));
            return;
        }

        Interaction = false;
        Game.LoadingService.OpenLoadingWindow(isShowMask: false, isDelayHide: true);
        Teams.ApplyHelpInTeam((isRequestSuccess, isSuccess, messages) =>
        {
            Game.LoadingService.CloseLoadingWindow();
            // The service has started the wait before the next request.
            if (isSuccess && messages is not null)
            {
                // Swaps the button for the countdown; Answered only rebuilds the rows.
                SetHelpStateShow();
            }

            Answered(isRequestSuccess, messages);
        });
    }

    /// <summary>
    /// The position is passed on with the reward, so that its animation can start from there.
    /// </summary>
    private void OnClickHelpBtn(TeamChatItemModel model, Vector2 position)
    {
        if (!AcceptClick())
        {
            return;
        }

        Interaction = false;
        Game.LoadingService.OpenLoadingWindow(isShowMask: false, isDelayHide: true);
        Teams.GivingLifeInTeam(model.ChatId, (isRequestSuccess, isSuccess) =>
        {
            Game.LoadingService.CloseLoadingWindow();
            // Answered isn't called on this path, so input is given back here, also after a
            // refusal. On success RequestMessageInfo takes it away again until the messages are
            // in.
            Interaction = true;
            if (!isSuccess)
            {
                // A backend that answered no is told apart from one that didn't answer.
                Game.ShowTips(Text(isRequestSuccess ? Texts.TeamGiftRefused : Texts.TeamNoAnswer));
                return;
            }

            RequestMessageInfo();
            OnGetRewardAnimEvent?.Invoke(RewardInfo.Of(KnapsackItemType.Coin, TradeUnionService.GiftCoins), position);
        });
    }

    private void OnClickDetailTeamBtn()
    {
        // The tab can't be left for the team's details while a request is under way.
        if (Interaction)
        {
            OnClickDetailTeamViewButtonEvent?.Invoke();
        }
    }
}
