namespace Mellowpop.Client.Events;

/// <summary>
/// A lane of the space mission window. The rocket climbs an equal step a win towards the stage's target; at the
/// target it flies out past the top, and on the first place the stage's chest slides in.
/// </summary>
public sealed class SpaceMissionItemWindow : RaceItemWindow
{
    /// <summary>The picture of the rocket, by stage.</summary>
    public Picture[] rockets = [];
    public Image rocketImg = null!;

    /// <summary>Where the chest waits before it slides in.</summary>
    public float chestStartY = -160;

    private float startY;

    private int Stage => (Model as SpaceMissionItemModel)?.Stage ?? 0;

    private static int Target => GameStart.Instance.SpaceMissionService.current_win_condition;

    public override void Init(SkyRaceItemModel model)
    {
        base.Init(model);
        rocketImg.Picture = rockets[Math.Clamp(Stage, 0, rockets.Length - 1)];
        startY = plane.LocalPosition.Y;
    }

    public override void Refresh()
    {
        if (Model is not { } model)
        {
            return;
        }

        ShowName();
        bool isFirst = model.RankNo == 0;
        medals.ShowOnly(isFirst ? 0 : -1);
        int target = Target;
        float step = (finish.LocalPosition.Y - startY) / Math.Max(1, target - 1);
        if (model.LvNum < target)
        {
            FlyTo(startY + (step * model.LvNum), FlySeconds).SetTarget(this);
            return;
        }

        medals.ShowOnly(-1);
        FlyTo(startY + (step * model.LvNum * 2), FlyOutSeconds).OnComplete(() =>
        {
            plane.Active = false;
            if (isFirst)
            {
                ShowChest(model, Math.Clamp(Stage, 0, chests.Length - 1));
                float x = chestGo.LocalPosition.X;
                Tween.Value(chestStartY, 0, ChestSeconds, at => chestGo.LocalPosition = new(x, at)).SetTarget(this);
            }
        }).SetTarget(this);
    }

    private Tween FlyTo(float y, float seconds)
    {
        float x = plane.LocalPosition.X;
        return Tween.Value(plane.LocalPosition.Y, y, seconds, at => plane.LocalPosition = new(x, at))
            .SetEase(Ease.InOutSine);
    }
}
