namespace Mellowpop.Client.Level;

// The player's cell lifts out at its earlier place, the strip scrolls or the overtaken cells slide aside, and the
// cell settles at its new place.
public sealed partial class SuccessStarRankEntry
{
    private const float ScrollSeconds = 0.5f;
    private const float AfterScrollSeconds = 0.5f;
    private const float AfterSlidesSeconds = 0.5f;

    /// <summary>Runs to its end at once unless a climb is due.</summary>
    public IEnumerator<Wait> PlayStarRankAnim()
    {
        // Stars banked since the strip was built make its rows out of date.
        if (Service.IsOpenCollect && myStarRankViewModel is { } shown
            && playerManager?.GetStarRankCollectNum() != shown.StarNum)
        {
            RefreshRanking();
            ShowPreviousPlace();
            yield return Wait.NextFrame;
        }

        if (!isPlayStarRankAnim || !IsLive(myStarRankItem) || myStarRankViewModel is not { } mine)
        {
            yield break;
        }

        isOpenStarRankAnim = true;
        myStarRankItem!.Hide();
        int oldRank = mine.RankNo;
        myItem.InitialView(mine);
        myItem.Node.Position = myStarRankItem.Node.Position;
        myItem.Show();
        yield return Wait.For(myItem.PlayChangeAnim());

        RefreshRanking();
        int newRank = myStarRankViewModel?.RankNo ?? 1;
        myItem.SetRankNo(newRank);
        myStarRankItem = null;
        listView.Reload();
        int target = Math.Max(Service.MySellfRankNo - RowsBeforeMine, 0);
        int start = Math.Max(oldRank - RowsBeforeMine, 0);
        bool scrolls = myStarRankItem is null
            || (listView.PositionOf(target) != listView.PositionOf(start)
                && listView.ShownRows.Count != Items.Count);
        if (scrolls)
        {
            yield return Wait.For(ScrollBetween(target, start));
            if (!IsLive(myStarRankItem))
            {
                isOpenStarRankAnim = false;
                myItem.Hide();
                yield break;
            }
        }
        else
        {
            if (newRank == 1)
            {
                listView.ScrollTo(0);
            }

            SlideOvertakenRows(oldRank, newRank);
            yield return Wait.Seconds(AfterSlidesSeconds);
        }

        yield return Wait.For(myItem.PlayBackAnim(myStarRankItem!.Node.Position));
        isOpenStarRankAnim = false;
        myStarRankItem.Show();
        myItem.Hide();
    }

    /// <summary>Each overtaken row that has a cell starts one place further up and slides back down.</summary>
    private void SlideOvertakenRows(int oldRank, int newRank)
    {
        for (int row = oldRank - 1; row >= newRank; row--)
        {
            if (row > 0 && row < Items.Count && IsLive(Items[row].RankItem) && IsLive(Items[row - 1].RankItem))
            {
                Items[row].RankItem!.PlayMoveTarget(Items[row - 1].RankItem!.GetItemPosition());
            }
        }
    }

    private IEnumerator<Wait> ScrollBetween(int target, int start)
    {
        (target, start) = (Math.Clamp(target, 0, Items.Count - 1), Math.Clamp(start, 0, Items.Count - 1));
        if (target == start)
        {
            yield break;
        }

        Tween.Value(listView.OffsetOf(start), listView.OffsetOf(target), ScrollSeconds, at => listView.ListOffset = at)
            .SetTarget(listView);
        yield return Wait.Seconds(ScrollSeconds + AfterScrollSeconds);
    }

    // A cell that the strip has taken back, or that it never had, shows no row.
    private bool IsLive(SuccessStarRankItem? item) =>
        item is { IsDestroyed: false, ViewModel: { } row }
        && listView.ShownRows.TryGetValue(Items.IndexOf(row), out var cell) && cell == item.Node;
}
