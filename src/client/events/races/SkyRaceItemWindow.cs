namespace Mellowpop.Client.Events;

/// <summary>
/// A lane of the sky race window. The aeroplane covers a fourteenth of the lane a win; at the last win it flies out
/// past the finish, and on the first three places a prize chest slides in.
/// </summary>
public sealed class SkyRaceItemWindow : RaceItemWindow
{
    private const int Steps = SkyRaceService.win_condition - 1;
    private const int PaidPlaces = 3;

    /// <summary>Shows what the place pays.</summary>
    public Button medalBtn = null!;

    /// <summary>The medals that the chest of each paid place wears, from the first.</summary>
    public Node[] chestMedals = [];

    /// <summary>Where the chest waits before it slides in.</summary>
    public float chestStartX = 240;

    private float startX;

    /// <summary>The medal was clicked: the place's prizes are to be shown by the medal.</summary>
    public Action<SkyRaceItemWindow>? OnShowReward { get; set; }

    /// <summary>Over the medal, in the middle of the lane, so that a long list of prizes stays on the screen.</summary>
    public Vector2 MedalPosition => medalBtn.Node.Position with { X = Node.Position.X };

    public override void Init(SkyRaceItemModel model)
    {
        base.Init(model);
        startX = plane.LocalPosition.X;
        medalBtn.Clicked -= ShowReward;
        medalBtn.Clicked += ShowReward;
    }

    public override void Refresh()
    {
        if (Model is not { } model)
        {
            return;
        }

        ShowName();
        bool isPaid = model.RankNo is >= 0 and < PaidPlaces;
        medals.ShowOnly(isPaid ? model.RankNo : -1);
        float step = (finish.LocalPosition.X - startX) / Steps;
        if (model.LvNum < SkyRaceService.win_condition)
        {
            FlyTo(startX + (step * model.LvNum), FlySeconds).SetTarget(this);
            return;
        }

        medals.ShowOnly(-1);
        FlyTo(startX + (step * model.LvNum * 2), FlyOutSeconds).OnComplete(() =>
        {
            plane.Active = false;
            plane.LocalPosition = plane.LocalPosition with { X = startX };
            if (isPaid)
            {
                ShowChest(model, model.RankNo);
                chestMedals.ShowOnly(model.RankNo);
                float y = chestGo.LocalPosition.Y;
                Tween.Value(chestStartX, 0, ChestSeconds, at => chestGo.LocalPosition = new(at, y)).SetTarget(this);
            }
        }).SetTarget(this);
    }

    public void ShowReward() => OnShowReward?.Invoke(this);

    private Tween FlyTo(float x, float seconds)
    {
        float y = plane.LocalPosition.Y;
        return Tween.Value(plane.LocalPosition.X, x, seconds, at => plane.LocalPosition = new(at, y))
            .SetEase(Ease.InOutSine);
    }
}
