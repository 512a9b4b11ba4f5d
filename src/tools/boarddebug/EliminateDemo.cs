/*
 * Sets up the debugging scene and keeps its readings current. OnStart initialises the board,
 * subscribes to its events and wires the controls, and those events and clicks then drive level
 * choice, start and results. OnUpdate refreshes the frame rate and the score, each on its own
 * timer, and answers the Q key. Most board events here only write a log line, while back, win,
 * loss and bonus time change what is on screen.
 */
using Mellowpop.Board.Presentation;

namespace Mellowpop.Tools.BoardDebug;

/// <summary>A developer's scene that drives the board without the client, by hand or with the play tester.</summary>
internal sealed partial class EliminateDemo : Component
{
    private const float ScorePeriod = 0.5f;

    private static readonly Dictionary<int, string> Texts = new()
    {
        [BoardTexts.Goals] = "Goal",
        [BoardTexts.Moves] = "Moves",
        [BoardTexts.Free] = "Free",
    };

    /// <summary>
    /// Indexed by the number of the PropType, as is UsedLines, so both must keep the order of that
    /// enum.
    /// </summary>
    private static readonly string[] BuyLines = ["该买锤子道具了", "该买横消道具了", "该买竖消道具了", "该买骰子道具了"];
    private static readonly string[] UsedLines = ["用了一个锤子", "用了一个横消", "用了一个竖消", "用了一次骰子"];

    public int totalLevelNumber = 1000;
    public float timeInterval = 0.5f;
    public Label FPS = null!;
    public Label starCountText = null!;
    public Label runtimeLevelShow = null!;
    public Label loadingInfo = null!;
    public InputField autoTimce = null!;
    public Node videoPropChestGO = null!;

    private int frameCount;
    private float timeCount;
    private float scoreUpdatePeriod = ScorePeriod;

    /// <summary>
    /// Read afresh at each use, so no reference to the board is held here.
    /// </summary>
    private static Eliminate Board => Eliminate.instance;

    public void SetPlayerType(int index) => Board.SetPlayerType((PlayerType)index);

    public void UnloadUnused() => Assets.UnloadUnused();

    public void PresentVideoProp()
    {
        // Hides the chest before the board presents the bomb from the chest's position.
        videoPropChestGO.Active = false;
        Board.PresentVideoProp([PrePropType.Bomb], videoPropChestGO.Position);
    }

    protected override void OnStart()
    {
        autoTimce.EditEnded += text => AIMatching.GetInstance()?.AutoTestTimce(text);
        Board.InitialEliminate(ResouceLoading);
        ListenToBoard();
        WireControls();
        UnloadUnused();
    }

    protected override void OnUpdate()
    {
        ShowFrameRate();
        ShowScore();
        // Logs whether some single operation would collect all targets. The red prefix negates the
        // sentence when none would.
        if (Keyboard.WasPressed(Key.Q))
        {
            Log.Info((Board.ExistSomeReactionClearAllTarget() ? "" : "<color=red>不</color>") + "存在某个操作 收集 所有目标物");
        }
    }

    private static void ResouceLoading(float progress, bool isComplete) => Log.Info(isComplete
        ? "<color=green>资源加载成功！</color>"
        : $"<color=orange>资源加载百分比(0-1)：{progress}</color>");

    private static void OnRefreshToManyOrNoMatch(int refreshTimes) =>
        Log.Info($"<color=red>刷新场上元素排布{refreshTimes}次之后还是僵局，没有任何可操作的元素！！！</color>");

    private static void OnPropBuyClicked(PropType booster) => LogBooster(BuyLines, booster);

    private static void OnUseOneProp(PropType booster) => LogBooster(UsedLines, booster);

    // Only the four in-level boosters have a line.
    private static void LogBooster(string[] lines, PropType booster)
    {
        // A booster number beyond the array gives null instead of an exception: with four lines, 3
        // is logged and 4 is passed over.
        if (lines.ElementAtOrDefault((int)booster) is { } line)
        {
            Log.Info(line);
        }
    }

    /// <summary>
    /// An id without an entry is shown as its number, which makes a missing text easy to spot on
    /// the board.
    /// </summary>
    private static string GetLocalizationTextByID(int id) => Texts.GetValueOrDefault(id) ?? $"{id}";

    private void ListenToBoard()
    {
        Board.AddBackButtonClickEvent(Close);
        Board.AddGameWinnedEvent(OnGameWinned);
        Board.AddGameLosedEvent(OnLosed);
        Board.AddRefreshTooManyEvent(OnRefreshToManyOrNoMatch);
        Board.AddBuyPropEvent(OnPropBuyClicked);
        Board.AddUsedPropEvent(OnUseOneProp);
        Board.AddBonusTimeEvent(OnBonusTime);
        Board.AddGetLocalizationTextEvent(GetLocalizationTextByID);
        Board.SetTotalLevelNumber(totalLevelNumber);

        // The names cross over here and again at the start, so each switch gets its own value back.
        Board.AddMusicAndSoundChangedEvent((sound, music) => (enableMusic, enableSound) = (sound, music));
    }

    private void ShowFrameRate()
    {
        frameCount++;
        timeCount += Time.Delta;
        if (timeCount > timeInterval)
        {
            // Divides by the set interval: 31 frames counted when the time passes 0.5 s show
            // FPS:62. Both counters then restart together, so each reading covers its own frames.
            FPS.Text = $"FPS:{frameCount / timeInterval:N0}";
            (frameCount, timeCount) = (0, 0);
        }
    }

    private void ShowScore()
    {
        // Counts down by frame time and returns, so the board is asked for the score about twice a
        // second and not in each frame.
        if (scoreUpdatePeriod > 0)
        {
            scoreUpdatePeriod -= Time.Delta;
            return;
        }

        scoreUpdatePeriod = ScorePeriod;
        Board.Score(out _, out int score, out int stars);
        starCountText.Text = $"[{stars} 星] [分数 {score}]";
    }
}
