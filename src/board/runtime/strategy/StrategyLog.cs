/*
 * Builds the text that the dynamic strategy logs, as constants and as functions that only format
 * what they are given. Nothing here writes to the log or looks at enableLog; in the planner that
 * check sits beside the Log.Info call. The colour and bold markup is part of the strings, and the
 * tier messages take their wording from one shared switch.
 */
namespace Mellowpop.Board.Runtime;

/// <summary>The diagnostic lines of the dynamic strategy.</summary>
internal static class StrategyLog
{
    public const string Tier = "<color=orange>【消除关卡内】设置动态难度：</color>";
    public const string LocalData = Tier + "未设置热更数据，用本地数据";
    public const string NoData = "<color=red>【消除关卡内】设置动态难度：</color> 当前无动态策略数据，可能处在非关卡运行状态!!!";
    public const string DefaultDifficulty = "<color=red>【消除关卡内】默认难度，无升降难</color>";
    public const string PlanningForbidden = "<color=red>道具生成策略已被禁止</color>";
    public const string NoSegment = "<color=gray>无策略</color>";

    public static string Segment(string name) => $"<color=orange>策略 {name}</color>";

    public static string NoColourLeft(int h, int w) => $"<color=red>rGrids[{h},{w}]无法设置元素生成类型</color>";

    public static string TierOutOfRange(DynamicStrategy kind, int index, int count)
    {
        string word = Word(kind);
        string gap = kind == DynamicStrategy.Hard ? " " : "";
        return $"<color=red>【消除关卡内】{word}设置失败，{word}档次下标越界 {word}档{index} {word}总数{count}</color>"
            + $"{gap}（档位需要小于总数值）";
    }

    public static string TierSetBack(DynamicStrategy kind, int index) =>
        $"<color=red>【消除关卡内】{Word(kind)}档被自动调回{index}</color>";

    /// <summary>
    /// Reads isQualified as it stands, so the draw must be over before this is called. The
    /// invariant format keeps a decimal point in the three rates whatever the device's culture.
    /// </summary>
    public static string Qualifications(
        EliminateDynamicStrategy.PropSegment[] segments, float rate, float subRate, float difficultyRate) =>
        FormattableString.Invariant($"道具生成策略资格列表(此次关卡随机概率={rate}, 用户标签概率={subRate}, 关卡难度概率={difficultyRate})：\n")
        + string.Concat(segments.Select(segment => segment.isQualified
            ? $"<color=green>{segment.name}</color> 有资格\n"
            : $"<color=red>{segment.name}</color> 没资格\n"));

    /// <summary>
    /// Needs a real item, whereas GetRoundExecuteState hands out null when no segment was planned
    /// for.
    /// </summary>
    public static string Report(EliminateStrategyGeneratePropInforItem item) => $"""
        第 <b>{item.step}</b> 步，策略 <b>{item.strategyName}</b>， 预演状态 <b>{item.rehearsalState}</b>， {Outcome(item)}
        是否生成了比需求更高级别的道具？ {item.generateAdvanced}
        是否生成了比需求更底级别的道具？ {item.generateLower}
        是否生成的指定类型道具超出期望数量？ {item.generateExceed}
        实际生成的彩球数 = {item.generateExchangeNumber}
        实际生成的炸弹数 = {item.generateBombNumber}
        实际生成的横消数 = {item.generateHorizonNumber}
        实际生成的竖消数 = {item.generateVerticalNumber}
        实际生成的飞机数 = {item.generateMissileNumber}
        实际纯三消数 = {item.matchNumber}
        """;

    public static string Reports(IEnumerable<EliminateStrategyGeneratePropInforItem> items) =>
        "道具生成信息列表：" + string.Concat(items.Select(item =>
            $"第<b>{item.step}</b>步 执行策略 <b>{item.strategyName}</b>"
            + $" 预计算状态 <b>{item.rehearsalState}</b> {Outcome(item)}\n"));

    /// <summary>The newest record alone, so that a long level's log grows with its moves and not their square.</summary>
    public static string TargetRecord(IReadOnlyList<EliminateItemType> targets, List<int[]> records)
    {
        // The list must hold at least one record; RecordTargetCounts adds the newest just before
        // it asks for this line.
        int i = records.Count - 1;
        var record = records[i];
        // Zip stops at the shorter list, so without target types no goal is named, yet the total
        // still sums the whole record. The change is previous minus newest: totals of 12 and then
        // 9 print 3, and a goal that grew counts against one that shrank. The first record has no
        // predecessor and prints no change.
        return $"目标数量记录 {i} : {string.Concat(targets.Zip(record, (type, work) => $"{type}={work} \t"))}"
            + $"总量={record.Sum()}" + (i > 0 ? $" \t变化量= {records[i - 1].Sum() - record.Sum()}" : "");
    }

    private static string Outcome(EliminateStrategyGeneratePropInforItem item) => $"实际生成状态 <b>{item.generateState}</b>";

    /// <summary>
    /// Every kind other than Hard and Easy falls to the last word, including one added to the enum
    /// later.
    /// </summary>
    private static string Word(DynamicStrategy kind) => kind switch
    {
        DynamicStrategy.Hard => "升难",
        DynamicStrategy.Easy => "降难",
        _ => "惜败",
    };
}
