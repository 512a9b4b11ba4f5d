/*
 * Shows debug figures from its public fields as a column of labels, in three groups switched by
 * the isOpen flags. Instance creates the node and calls Initial, which subscribes to the ad event.
 * On an update, OnUpdate gathers the lines of the groups that are on and hands them to Show, which
 * reuses the labels it has and adds only those it lacks. Frames are counted apart from updates:
 * the first label is a CountingLabel whose Drawn event raises i_Frames, and MeasureFrameRate turns
 * that into f_Fps.
 */
namespace Mellowpop.Client.Core;

/// <summary>A developer's figures, as plain lines in the upper left corner over everything else.</summary>
public sealed class GameDataSingleton : Component
{
    private const int TopOrder = 10_000;
    private const float Margin = 10;
    private const float LineHeight = 30;
    private const float LineWidth = Screen.Width - 2 * Margin;

    public bool isOpenFPS;
    public bool isOpenDifficulityLevel;
    public bool isOpenGameScore;
    public float f_UpdateInterval = 0.5f;
    public int difficulityType;
    public float remainTarget;
    public float difficulityValue;
    public string? featureIds;
    public string? strategyLabel;
    public int winNum;
    public int loseNum;
    public double paymentNum;
    public int paymentTime;
    public int gameScore;
    public int loginNum;
    public int playGameGiftAdCount;
    public int playPropsGameBeginAdCount;
    public long gameScore4To15;
    public long gameTime4To15;

    private readonly List<Label> labels = [];
    private float f_Fps;
    private float f_LastInterval;
    private int i_Frames;
    private bool isShowing;

    public static GameDataSingleton Instance => PerHost.Get(static () =>
    {
        var overlay = new Node(nameof(GameDataSingleton)).Add<GameDataSingleton>();
        overlay.Initial();
        return overlay;
    });

    public void Initial()
    {
        EventManager.AddEvent(MatchEventConst.GameAdServiceChangeEvent, OnAdServiceChangeListener);
        // Fills the counts at once; otherwise they would stay 0 until the first event.
        OnAdServiceChangeListener();
    }

    public void OnAdServiceChangeListener()
    {
        var player = GameStart.Instance.PlayerManager;
        (loginNum, playPropsGameBeginAdCount) = (player.GetLoginNum(), player.GetPlayPropsGameBeginAdCount());
    }

    public void OnGameTargetChangeListener(int type, float target, float value) =>
        (difficulityType, remainTarget, difficulityValue) = (type, target, value);

    public void OnGameScoreChangeListener(int score) => gameScore = score;

    protected override void OnCreated() => Node.GetOrAdd<Canvas>().Order = TopOrder;

    protected override void OnUpdate()
    {
        if (isOpenFPS)
        {
            MeasureFrameRate();
        }

        // isShowing grants one more pass after the last flag goes off: Show then gets no lines,
        // blanks the labels and clears isShowing, and later updates do nothing here.
        if (isShowing || isOpenFPS || isOpenDifficulityLevel || isOpenGameScore)
        {
            Show([.. isOpenFPS ? [$"FPS:{f_Fps:N0}"] : None, .. isOpenDifficulityLevel ? Statistics() : None,
                .. isOpenGameScore ? [$"游戏分数:{gameScore}"] : None]);
        }
    }

    private static string[] None => [];

    /// <summary>Steps are fixed and a slow machine drops only drawn frames, so those are what is counted.</summary>
    private void MeasureFrameRate()
    {
        // f_LastInterval holds the seconds gathered since the last result, not a point in time.
        // With the default interval of 0.5, 30 drawn frames in 0.52 s give 30 / 0.52 = 57.7, shown
        // as FPS:58.
        f_LastInterval += Time.UnscaledDelta;
        if (f_LastInterval > f_UpdateInterval)
        {
            f_Fps = i_Frames / f_LastInterval;
            (i_Frames, f_LastInterval) = (0, 0);
        }
    }

    /// <summary>
    /// A figure added here needs no label of its own, since Show creates as many as there are
    /// lines.
    /// </summary>
    private string[] Statistics() =>
    [
        $"难度:{difficulityType}", $"目标:{remainTarget:N2}", $"系数:{difficulityValue:N2}", $"分成:{featureIds}",
        $"策略:{strategyLabel}", $"连胜:{winNum}", $"连败:{loseNum}", $"付费次数:{paymentTime}",
        $"付费金额:{paymentNum:N2}", $"活跃天数:{loginNum}", $"游戏礼盒广告:{playGameGiftAdCount}",
        $"关前视频:{playPropsGameBeginAdCount}", $"4-15分数:{gameScore4To15}", $"4-15时间:{gameTime4To15}",
    ];

    private void Show(string[] lines)
    {
        isShowing = lines.Length > 0;
        while (labels.Count < lines.Length)
        {
            labels.Add(CreateLine(labels.Count));
        }

        // Labels are never removed, so those past the last line are blanked. Going from 16 lines
        // to 1 leaves 15 empty labels for later use.
        foreach (var (index, label) in labels.Index())
        {
            label.Text = lines.ElementAtOrDefault(index) ?? "";
        }
    }

    private Label CreateLine(int index)
    {
        var node = new Node($"line{index}", Node);
        // Only the first line counts frames; a second counting label would count the same frame
        // twice.
        var label = index == 0 ? AddCountingLabel(node) : node.Add<Label>();
        (label.Size, label.Color, label.Align) = (LineHeight, new Color(0, 0, 0, 1), Alignment.Left);
        (label.Wrap, label.Shrink, label.Tags) = (false, false, false);
        (label.UiRect.Anchor, label.UiRect.Pivot) = (Anchor.TopLeft, Vector2.UnitY);
        label.UiRect.Size = new Vector2(LineWidth, LineHeight);
        // Each line sits right below the one before: index 0 is at y = -10, index 2 at -10 - 2 *
        // 30 = -70.
        label.UiRect.At = new Vector2(Margin, -Margin - index * LineHeight);
        return label;
    }

    private CountingLabel AddCountingLabel(Node node)
    {
        var label = node.Add<CountingLabel>();
        // While the FPS line is off, neither frames nor time are added, so a half-finished
        // interval goes on where it stopped.
        label.Drawn += () => i_Frames += isOpenFPS ? 1 : 0;
        return label;
    }

    private sealed class CountingLabel : Label
    {
        public event Action? Drawn;

        protected override void Draw(Painter painter)
        {
            // A pass that makes no pixels isn't a drawn frame and would raise the rate if it were
            // counted.
            if (painter.MakesPixels)
            {
                Drawn?.Invoke();
            }

            base.Draw(painter);
        }
    }
}
