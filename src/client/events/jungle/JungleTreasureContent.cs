namespace Mellowpop.Client.Events;

/// <summary>The steps on screen, one a slot, and the slide that moves them on by one after a take.</summary>
public sealed class JungleTreasureContent : Component
{
    private const float ShownWait = 0.3f;
    private const float HiddenWait = 0.2f;
    private const float MovedWait = 0.2f;
    private const float ActivatedWait = 1f;

    public Node[] itemPoints = [];
    public Template itemGo = null!;

    /// <summary>In slot order.</summary>
    [NotCloned]
    public IReadOnlyList<JungleTreasureItem> ShowItems => Items.Shown;

    [NotCloned]
    public Action<JungleTreasureItem>? OnClickBuyItemEvent { get; set; }

    private ItemPool<JungleTreasureItem> Items => field ??= new(itemGo, Node);

    /// <summary>The slide under way, and what it is to call when it ends.</summary>
    private (Routine Routine, Action? Callback)? slide;

    /// <summary>
    /// Lays the steps out anew: the items on screen go back to the pool first, or a second row would lie over the
    /// first and a slide would move the wrong ones. A slide under way ends at once, as if it had played out.
    /// </summary>
    public void Show(IReadOnlyList<JungleTreasureTaskInfo> taskInfos)
    {
        var interrupted = EndSlide();
        Hide();
        for (var index = 0; index < taskInfos.Count; index++)
        {
            CreateItem().Show(taskInfos[index], GetItemPosition(index));
        }

        interrupted?.Invoke();
    }

    /// <summary>Puts the steps away; a slide under way ends with them, as if it had played out.</summary>
    public void Hide()
    {
        var interrupted = EndSlide();
        foreach (var item in Items.Shown)
        {
            item.Hide();
        }

        Items.ReturnAll();
        interrupted?.Invoke();
    }

    // Stops a slide under way and answers what it was to call at its end.
    private Action? EndSlide()
    {
        var interrupted = slide is { Routine.IsRunning: true } running ? running.Callback : null;
        slide?.Routine.Stop();
        slide = null;
        return interrupted;
    }

    /// <summary>The world position of a slot; past the last, that of the last.</summary>
    public Vector2 GetItemPosition(int slot) => itemPoints[Math.Clamp(slot, 0, itemPoints.Length - 1)].Position;

    public void GetRewardFinish(IReadOnlyList<JungleTreasureTaskInfo> taskInfos, Action? callback) =>
        slide = (Routine.Start(PlayRewardAnim(taskInfos, callback)), callback);

    /// <summary>
    /// After a take: the row slides by one while the current step leads it, and otherwise the new current step
    /// only drops its lock.
    /// </summary>
    public IEnumerator<Wait> PlayRewardAnim(IReadOnlyList<JungleTreasureTaskInfo> taskInfos, Action? callback)
    {
        if (taskInfos.Count == 0 || ShowItems.Count == 0 || taskInfos[0].ID == ShowItems[0].TaskInfo?.ID)
        {
            int active = FindActive(taskInfos);
            if (active >= 0 && active < ShowItems.Count)
            {
                ShowItems[active].PlayActivityAnim();
                yield return Wait.Seconds(ActivatedWait);
            }

            callback?.Invoke();
            yield break;
        }

        var incoming = CreateItem();
        incoming.Show(taskInfos[^1], GetItemPosition(ShowItems.Count - 1));
        yield return Wait.Seconds(ShownWait);
        ShowItems[0].PlayHideAnim();
        yield return Wait.Seconds(HiddenWait);
        for (var index = 1; index < ShowItems.Count; index++)
        {
            var item = ShowItems[index];
            item.PlayMoveAnim(GetItemPosition(index - 1));
            if (index == ShowItems.Count - 1)
            {
                item.PlayAppearAnim();
            }

            if (item.TaskInfo?.RewardActiveType == JungleTreasureService.EarnType.Active)
            {
                item.PlayActivityAnim();
            }

            yield return Wait.Seconds(MovedWait);
        }

        var taken = ShowItems[0];
        taken.Hide();
        Items.Return(taken);
        callback?.Invoke();
    }

    private static int FindActive(IReadOnlyList<JungleTreasureTaskInfo> taskInfos)
    {
        for (var index = 0; index < taskInfos.Count; index++)
        {
            if (taskInfos[index].RewardActiveType == JungleTreasureService.EarnType.Active)
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>A spare item, or a new one, last on screen.</summary>
    private JungleTreasureItem CreateItem()
    {
        var item = Items.Take();
        item.OnClickBuyItemEvent = OnClickBuyItemBtn;
        return item;
    }

    private void OnClickBuyItemBtn(JungleTreasureItem item) => OnClickBuyItemEvent?.Invoke(item);
}
