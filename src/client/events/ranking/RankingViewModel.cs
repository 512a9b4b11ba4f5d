/*
 * Turns the backend's answer into the rows that RankingView draws. ScrollViewShowPanel starts a
 * request, OnHttpFinish rebuilds Items and MyItemModel together, and ReloadRequest then tells the
 * view. After the first answer taken there is an own row, even if the backend sent none.
 */
namespace Mellowpop.Client.Events;

/// <summary>The backend's top list by level, fetched afresh whenever the page is turned to.</summary>
public sealed partial class RankingViewModel : WindowViewModel
{
    private bool isClosed;

    public string Title => Text(Texts.RankingTab);

    public string FacebookTipText => Text(Texts.RankingSignInTip);

    public string FacebookBtnText => Text(Texts.RankingSignIn);

    [ObservableProperty]
    public partial bool LoadingVisible { get; set; }

    [ObservableProperty]
    public partial bool FacebookTipVisible { get; set; }

    public Action? OnWindowHide { get; set; }

    public List<RankingItemModel> Items { get; } = [];

    public RankingItemModel? MyItemModel { get; private set; }

    /// <summary>An answer has been taken into <see cref="Items"/>.</summary>
    public InteractionRequest ReloadRequest { get; } = new();

    public IRelayCommand FacebookCommand => field ??= CommandFor(OnClickFacebook);

    private static PlayerManager Player => Game.PlayerManager;

    public override void Show()
    {
        (LoadingVisible, FacebookTipVisible, isClosed) = (false, false, false);
        base.Show();
    }

    public override void Hide()
    {
        base.Hide();
        isClosed = true;
        AnswerOpener();
    }

    internal override void OnWindowNotMade() => AnswerOpener();

    public void ScrollViewShowPanel()
    {
        Interaction = true;
        RefreshRanking();
    }

    public void RefreshRanking()
    {
        // Earlier rows stay visible during a refresh, so the loading sign appears only when there
        // are none.
        LoadingVisible |= Items.Count == 0;
        Game.PlayerHttpService.RequestRankingData(Player.GetUserId(), OnHttpFinish);
    }

    /// <summary>An answer without members leaves the earlier rows in place.</summary>
    public void OnHttpFinish(List<RankingPlayerInfo>? members)
    {
        LoadingVisible = false;
        // An answer that arrives after hiding is dropped; Show clears the flag for the next
        // showing.
        if (isClosed)
        {
            return;
        }

        if (members is { Count: > 0 })
        {
            ClearItem();
            // The count grows with each row added, so places run 1, 2, 3 in the order of the
            // answer.
            members.ForEach(member => AddItem(Items.Count + 1, member));
        }

        // A player missing from the list goes last: after 100 members they get place 101. With no
        // members at all they stand alone at place 1.
        if (MyItemModel is null)
        {
            MyItemModel = OwnRow(Player.GetUserId(), Items.Count + 1, "", Player.GetPlayerLevel());
            Items.Add(MyItemModel);
        }

        ReloadRequest.Raise();
    }

    private static RankingItemModel RowOf(int place, RankingPlayerInfo member)
    {
        // An empty id becomes the place, which RankingItem then uses to match a downloaded head to
        // its row.
        string id = Or(member.userId, $"{place}");
        int level = Math.Max(0, member.playLevel);
        // The backend's ids are compared with EncryUserId, not with the plain id that the request
        // sends. The own row takes its name, head and gold name from the local player, and only
        // its level from the answer.
        return member.userId == Game.PlayerHttpService.EncryUserId
            ? OwnRow(id, place, Player.GetPlayerNick(), level)
            : new(id, IsMySelf: false, place, member.head, Or(member.nick, Text(Texts.RankingNameless)), level,
                Player.IsGoldNameTime(member.goldNameTick));
    }

    private static RankingItemModel OwnRow(string id, int place, string nick, int level) => new(
        id, IsMySelf: true, place, Player.GetPlayerHeadUrl(), Or(nick, Text(Texts.RankingMe)), level,
        Player.IsGoldNameTime());

    private static string Or(string text, string fallback) => text.Length > 0 ? text : fallback;

    private void ClearItem()
    {
        // Both go together, or OnHttpFinish would take the old own row for one in the new list.
        Items.Clear();
        MyItemModel = null;
    }

    private void AddItem(int place, RankingPlayerInfo member)
    {
        var row = RowOf(place, member);
        Items.Add(row);
        MyItemModel = row.IsMySelf ? row : MyItemModel;
    }

    private void OnClickFacebook()
    {
        Interaction = false;
        SocialAccount.SignIn(isSignedIn => GoOn(isSignedIn, Close));
    }

    // Once a showing.
    private void AnswerOpener()
    {
        (var answer, OnWindowHide) = (OnWindowHide, null);
        // The field is already empty here, so a second call does nothing, and a callback set
        // during this one is kept.
        answer?.Invoke();
    }
}
