namespace Mellowpop.Client.Events;

/// <summary>The dive window's row of boxes: it opens and closes them together and flies a won reward away.</summary>
public sealed class LuckyDiveBoxEntry : Component
{
    private const float EffectWait = 0.3f;
    private const float EffectSeconds = 1.5f;
    private const float FlightSeconds = 0.5f;
    private const float FlightScale = 0.6f;

    public LuckyDiveBoxButton[] boxButtons = [];
    public Node effectGo = null!;

    private bool isInit;

    public event Action? OnClickButtonEvent;

    /// <summary>The box clicked in this opening, or the first when none was.</summary>
    [NotCloned]
    public LuckyDiveBoxButton SelectedBox => Array.Find(boxButtons, box => box.IsSelectOpen) ?? boxButtons[0];

    /// <summary>
    /// Points on the quadratic curve from <paramref name="startPosition"/> to <paramref name="endPosition"/> drawn
    /// toward <paramref name="cornerPosition"/>: the start, then t = 2/20 to 20/20 by twentieths.
    /// </summary>
    public static Vector2[] BezierPath(Vector2 startPosition, Vector2 cornerPosition, Vector2 endPosition) =>
        HomeMotion.BezierPath(startPosition, cornerPosition, endPosition);

    public static Vector2 Bezier_2(Vector2 p0, Vector2 p1, Vector2 p2, float t) =>
        Vector2.Lerp(Vector2.Lerp(p0, p1, t), Vector2.Lerp(p1, p2, t), t);

    public void InitialUI()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        foreach (var box in boxButtons)
        {
            box.InitialUI();
            box.OnClickButtonEvent += OnClickButton;
        }
    }

    public void OnClickButton(LuckyDiveBoxButton box) => OnClickButtonEvent?.Invoke();

    /// <summary>
    /// Opens every box at once: the clicked one on the first entry and those after it, round the row, on the next.
    /// </summary>
    /// <param name="infos">One entry a box; none for a box that holds the failure.</param>
    public IEnumerator<Wait> PlayOpenBoxAnim(IReadOnlyList<RewardInfo?> infos)
    {
        int selected = Math.Max(0, Array.FindIndex(boxButtons, box => box.IsSelectOpen));
        for (var index = 0; index < boxButtons.Length; index++)
        {
            var info = index < infos.Count ? infos[index] : null;
            Routine.Start(boxButtons[(index + selected) % boxButtons.Length].PlayOpenBoxAnim(info is null, info));
        }

        yield return Wait.Seconds(EffectWait);
        effectGo.Position = boxButtons[selected].Node.Position;
        effectGo.Active = true;
        yield return Wait.Seconds(EffectSeconds);
        effectGo.Active = false;
    }

    /// <summary>Closes every box; it ends with the last one's clip.</summary>
    public IEnumerator<Wait> PlayCloseBoxAnim()
    {
        for (var index = 0; index < boxButtons.Length - 1; index++)
        {
            Routine.Start(boxButtons[index].PlayCloseBoxAnim());
        }

        if (boxButtons.Length > 0)
        {
            yield return Wait.For(boxButtons[^1].PlayCloseBoxAnim());
        }
    }

    /// <summary>Flies what the clicked box holds to a place of the world along a curve, shrinking it.</summary>
    public void PlayRewardMoveAnim(Vector2 endPosition)
    {
        var content = SelectedBox.MoveTrans;
        var start = content.Position;
        var corner = new Vector2((endPosition.X + start.X) / 2, start.Y + HomeMotion.WorldUnit);
        content.TweenPath(BezierPath(start, corner, endPosition), FlightSeconds, smooth: false).SetEase(Ease.Linear);
        content.TweenScale(FlightScale, FlightSeconds).SetEase(Ease.InCubic);
    }

    public void Clear()
    {
        effectGo.Active = false;
        foreach (var box in boxButtons)
        {
            box.Clear();
        }
    }
}
