/*
 * Keeps a running score, raises it by several rules and tells listeners the outcome.
 * InitializeScore comes first: it sets the thresholds and drops the listeners, so these are added
 * after it, while the score itself is cleared only by ResetScore. The Count methods work out
 * points and end in Add, which changes the total and then lets Score derive the stars for the
 * listeners. A player's move restarts the two multipliers that cascades and reactions build up.
 */
using static Mellowpop.Board.Specials.EliminateReactType;

namespace Mellowpop.Board.Rules;

/// <summary>The score of the level being played, and the stars that it earns.</summary>
internal sealed partial class EliminateScore
{
    private const int ScoreMatch = 30;
    private const int ScoreSyntheticMissle = 60;
    private const int ScoreSyntheticLine = 60;
    private const int ScoreSyntheticBomb = 90;
    private const int ScoreSyntheticExchange = 90;
    private const int ScoreReactionMissleMissle = 180;
    private const int ScoreReactionMissleLine = 180;
    private const int ScoreReactionMissleBomb = 180;
    private const int ScoreReactionMissleExchange = 2000;
    private const int ScoreReactionLineLine = 300;
    private const int ScoreReactionLineBomb = 1000;
    private const int ScoreReactionLineExchange = 2000;
    private const int ScoreReactionBombBomb = 300;
    private const int ScoreReactionBombExchange = 2000;
    private const int ScoreReactionExchangeExchange = 3000;
    private const int ScoreStep = 3000;
    private const int MaxStars = 6;
    private const int NormalLevelMaxStars = 3;

    private EliminateManager manager = null!;
    private Action<int[], int, int>? OnScoreChanged;
    private int[] scores = [];
    private int score;

    // The multipliers of cascades and of special reactions; both grow until the next move.
    private int matchOrSyntheticCounter = 1;
    /// <summary>
    /// Starts at 0 where the other starts at 1. Both are raised before use, so the first reaction
    /// counts once and the first cascade match twice.
    /// </summary>
    private int reactionCounter;

    /// <summary>Drops all listeners. A short or unordered list is mended into six rising thresholds.</summary>
    public void InitializeScore(int[] scores, EliminateManager manager)
    {
        this.manager = manager;
        ForgetListeners();
        this.scores = new int[MaxStars];
        var previous = 0;
        for (var i = 0; i < MaxStars; i++)
        {
            // A missing entry reads as 0 and is lifted to one above its predecessor: 100, 50
            // becomes 100, 101, 102, 103, 104, 105, and an empty list becomes 1 to 6.
            this.scores[i] = previous = Math.Max(scores.ElementAtOrDefault(i), previous + 1);
        }
    }

    public void ForgetListeners() => OnScoreChanged = null;

    /// <summary>The listener is given the thresholds, the score and the stars.</summary>
    public void AddOnScoreChanged(Action<int[], int, int> listener) => OnScoreChanged += listener;

    public void ResetScore() => score = 0;

    public void ResetCounter()
    {
        matchOrSyntheticCounter = 1;
        reactionCounter = 0;
    }

    /// <summary>A player's move, by its first two results.</summary>
    public void CountInteractionScore(IReadOnlyList<EliminateReactInfo> reactions)
    {
        ResetCounter();
        // Needs at least one result; those after the second are ignored.
        var key = MoveCode(reactions[0]) + (reactions.Count > 1 ? MoveCode(reactions[1]) * SecondBase : 0);
        if (!InteractionScoreMap.TryGetValue(key, out var points))
        {
            Log.Info($"<color=red>当前操作被判定为未知操作，么有分数，操作映射下标为{key}</color>");
        }

        // After a failed lookup points is 0, but listeners are still called.
        Add(points);
    }

    /// <summary>The matches of a cascade: the first counts double, the next threefold, and so on.</summary>
    public void CountAutoScore(IReadOnlyList<EliminateReactInfo> reactions) =>
        Add(reactions.Sum(reaction => ++matchOrSyntheticCounter * CascadeBase(reaction.syntheticType)));

    /// <summary>
    /// With the flag set, the multiplier rises first: two crosses after a move give 300, then 600.
    /// Without it the reaction counts once and the multiplier stays as it is.
    /// </summary>
    public void CountReactionScore(EliminateReactType reactionType, bool shouldCountReactionStep) =>
        Add((shouldCountReactionStep ? ++reactionCounter : 1) * ReactionScore(reactionType));

    public void CountBonusTimeStepScore(int stepCount) => Add(stepCount * ScoreStep);

    /// <summary>
    /// Hands out the threshold array itself, not a copy. Before InitializeScore that array is
    /// empty, and both score and stars come out as 0.
    /// </summary>
    public void Score(out int[] scores, out int score, out int star)
    {
        scores = this.scores;
        score = scores.Length > 0 ? this.score : 0;
        star = scores.Count(threshold => this.score >= threshold);
        // The star count is tested first, so manager is not touched while there are no thresholds.
        // With thresholds 100 to 105, a score of 103 reaches four stars and a normal level answers
        // three.
        if (star > NormalLevelMaxStars && manager.levelDifficulty == LevelDifficulty.Normal)
        {
            star = NormalLevelMaxStars;
        }
    }

    /// <summary>
    /// The multiplier grows even for a kind that scores 0 here. Right after a move, a plain match
    /// and then a made bomb give 2 * 30 + 3 * 90 = 330.
    /// </summary>
    private static int CascadeBase(EliminateItemType created) => created switch
    {
        EliminateItemType.None => ScoreMatch,
        EliminateItemType.Missle => ScoreSyntheticMissle,
        EliminateItemType.Vertical or EliminateItemType.Horizon => ScoreSyntheticLine,
        EliminateItemType.Bomb => ScoreSyntheticBomb,
        EliminateItemType.Exchange => ScoreSyntheticExchange,
        _ => 0,
    };

    private static int ReactionScore(EliminateReactType reactionType) => reactionType switch
    {
        missle => ScoreSyntheticMissle,
        horizon or vertical => ScoreSyntheticLine,
        bomb => ScoreSyntheticBomb,
        exchangeBall => ScoreSyntheticExchange,
        trippleMissle => ScoreReactionMissleMissle,
        horizonMissle or verticalMissle => ScoreReactionMissleLine,
        bombMissle => ScoreReactionMissleBomb,
        missleBall => ScoreReactionMissleExchange,
        cross => ScoreReactionLineLine,
        lineBomb => ScoreReactionLineBomb,
        lineBall => ScoreReactionLineExchange,
        bigBomb => ScoreReactionBombBomb,
        bombBall => ScoreReactionBombExchange,
        ruinBall => ScoreReactionExchangeExchange,
        _ => 0,
    };

    private void Add(int points)
    {
        // The total must change before Score runs, since Score reads it from the field.
        score += points;
        if (OnScoreChanged is not null)
        {
            Score(out var thresholds, out var total, out var stars);
            OnScoreChanged(thresholds, total, stars);
        }
    }
}
