namespace Mellowpop.Tools.Tester;

// Every run is continued until it is won, so what counts is how many moves it took.
internal sealed partial class AIMatching
{
    private const int LowestTabledMargin = -15;

    // By the moves that the better half of the runs had to spare, from 15 too few up to 6 or more.
    private static readonly float[] FailureRates =
    [
        0.95f, 0.94f, 0.93f, 0.92f, 0.91f, 0.90f, 0.89f, 0.88f, 0.85f, 0.80f, 0.75f, 0.70f, 0.60f, 0.55f, 0.50f,
        0.48f, 0.45f, 0.40f, 0.35f, 0.30f, 0.25f, 0.10f,
    ];

    /// <summary>The moves used by each counted run of the level.</summary>
    public readonly List<int> stepsList = [];

    public int _Now_Level;
    public int _Now_TargetCount;

    /// <summary>The goals' counts, summed, when the run began.</summary>
    public int _Level_AllTargetCount;

    /// <summary>Moves left.</summary>
    public int _Level_Step;

    /// <summary>The level's move budget.</summary>
    public int _Level_StepMaxNoChange;

    /// <summary>The budget plus the moves of every continue.</summary>
    public int _Level_StepMax;

    /// <summary>Counted runs that went over the budget.</summary>
    public float _NowLevelALLDefault;

    public int _AutoTestLevels = 50;
    public bool isToggleNext;
    public bool isAutoToNextLevel;

    public int autoTestTimce { get; set; } = 1;

    public int _NowLevelALLSteps => stepsList.Sum();

    public int _NowLevelALLTimce => stepsList.Count;

    public int _Now_LevelUsedStep => _Level_StepMax - _Level_Step;

    public int _Now_LevelAverageStep => _NowLevelALLTimce == 0 ? 0 : _NowLevelALLSteps / _NowLevelALLTimce;

    public float _NowLevelDefaultRate => _NowLevelALLDefault / _NowLevelALLTimce;

    public int GetTowOfOneStep() => AverageBetween(0, 0.5);

    public int GetThreeOfOneStep() => AverageBetween(0.333, 0.666);

    public int GetLastOfStep() => AverageBetween(0.5, 1);

    public float GetFaildRate() => FailureRates[
        Math.Clamp(_Level_StepMaxNoChange - GetTowOfOneStep() - LowestTabledMargin, 0, FailureRates.Length - 1)];

    public void CountRun()
    {
        stepsList.Add(_Now_LevelUsedStep);
        _NowLevelALLDefault += _Now_LevelUsedStep > _Level_StepMaxNoChange ? 1 : 0;
    }

    public void ForgetRuns()
    {
        stepsList.Clear();
        _NowLevelALLDefault = 0;
    }

    public void ShowLevelLog() => Log.Info(
        $"第{_Now_Level}关，第{_NowLevelALLTimce}次测试，通关步数={_Now_LevelUsedStep}"
        + $"，平均通关步数={_Now_LevelAverageStep}，<color=#FF0000>前50%平均步数={GetTowOfOneStep()}</color>"
        + $"<color=#FF0000>，预测失败率={GetFaildRate() * 100:G7}%</color>");

    public void SetAutoNextLevel()
    {
        Log.Info(isAutoToNextLevel ? "自动下一关模式关闭！" : "开启自动下一关模式，当关跑到设定测试次数后再结算数据！");
        isAutoToNextLevel = !isAutoToNextLevel;
    }

    /// <summary>Sets the runs a level; a text that is no number changes nothing.</summary>
    public void AutoTestTimce(string text) => autoTestTimce = int.TryParse(text, out int runs) ? runs : autoTestTimce;

    private int AverageBetween(double fromShare, double toShare)
    {
        stepsList.Sort();
        int count = stepsList.Count;
        var part = stepsList[(int)(fromShare * count)..Math.Min((int)(toShare * count) + 1, count)];
        return count == 0 ? 0 : part.Sum() / part.Count;
    }
}
