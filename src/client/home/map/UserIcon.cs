namespace Mellowpop.Client.Home;

/// <summary>The player's marker, which stands above a level's button and jumps on to the next.</summary>
public sealed class UserIcon : Component, ILevelButton
{
    private const float PulseScale = 1.4f;
    private const float PulseSeconds = 0.1f;
    private const float JumpBulge = 2;
    private const float RestAfterJump = 0.5f;
    private const float NearlyZero = 0.000001f;

    public Node effectGo = null!;
    public Node[] headGos = [];

    // Over the jump's one second: the share of the way, the share of the bulge, and the size.
    public Curve speedCurve = null!;
    public Curve pathYCurve = null!;
    public Curve scaleCurve = null!;

    public Vector2 Position => Node.Position;

    public LevelButtonInfo? LevelData { get; private set; }

    public int Level { get; private set; }

    /// <summary>The unit vector at a right angle to a direction, on its upper side.</summary>
    public static Vector2 GetVerticalVector(Vector2 direction) =>
        Calc.Normalized(new Vector2(-direction.Y / (direction.X == 0 ? NearlyZero : direction.X), 1));

    public void SetLevel(int level) => Level = level;

    public void SetData(LevelButtonInfo? levelData)
    {
        if (levelData is not null)
        {
            LevelData = levelData;
            ShowEffect();
        }
    }

    public void SetShowHead(int index) => headGos.ShowOnly(index);

    public void PlayScaleAnim() =>
        Tween.Sequence().Append(Node.TweenScale(PulseScale, PulseSeconds)).Append(Node.TweenScale(1, PulseSeconds));

    public void JumpToPosition(Vector2 position, Action? onCompleted) =>
        StartRoutine(Jump(Node.Parent?.ToLocal(position) ?? position, onCompleted));

    private void ShowEffect() => effectGo.Active = LevelData?.Type != EliminateLevelType.GoldCoinLevel;

    // In the strip's space, so that it lands right even if the map slides meanwhile.
    private IEnumerator<Wait> Jump(Vector2 target, Action? onCompleted)
    {
        effectGo.Active = false;
        var start = Node.LocalPosition;
        var bulge = JumpBulge * GetVerticalVector(Calc.Normalized(target - start));
        for (var t = 0f; t <= 1; t += Time.Delta)
        {
            Node.LocalScale = new Vector2(scaleCurve.Evaluate(t));
            float along = Math.Clamp(speedCurve.Evaluate(t), 0, 1);
            Node.LocalPosition = Calc.Lerp(start, target, along) + bulge * pathYCurve.Evaluate(t);
            yield return Wait.NextFrame;
        }

        Node.LocalPosition = target;
        GameStart.Instance.AudioService.PlayAudio(AudioNames.MapNodeOpen);
        ShowEffect();
        yield return Wait.Seconds(RestAfterJump);
        onCompleted?.Invoke();
    }
}
