/*
 * Turns the score into the length of the star bar and lights the stars as the bar reaches them.
 * InitializeStar has to run first, and after the goals are read, because it uses existCoinTarget
 * and sets the bar that gets drawn. Until the third star is lit, OnScoreChanged then works out a
 * goal with BarRate and starts GrowProgress, which carries on from currentRate.
 */
namespace Mellowpop.Board.Presentation;

partial class EliminateGamingUI
{
    private const int StarsPerBar = 3;
    private const float EmptyBarX = -338.36f;
    private const float BarY = 16.8f;
    private const float EmptyBarWidth = 12.69f;
    private const float BarGrowth = 431.02f;
    private const float BarHeight = 25;

    public Node starRootGO = null!;

    /// <summary>Where on the bar the first two stars stand; the third is at its end.</summary>
    public float star1rate = 0.31000882f;
    public float star2rate = 0.61212933f;

    /// <summary>Bar lengths a second.</summary>
    public float rateGrowSpeed = 1;

    private UiRect starProgressNormal = null!;
    /// <summary>
    /// Kept between routines, so a new score grows the bar from where it stands. It can pass 1 when
    /// the difficulty is not Normal.
    /// </summary>
    private float currentRate;
    private Routine? growProgressCoroutine;

    public bool ShouldListenScoreChangeEvent() => true;

    /// <param name="scores">The level's six star thresholds.</param>
    /// <param name="score">The score.</param>
    /// <param name="star">How many thresholds it has reached.</param>
    public void OnScoreChanged(IReadOnlyList<int> scores, int score, int star)
    {
        // Two routines at once would both advance currentRate and grow the bar too fast.
        StopRoutine(growProgressCoroutine);
        if (!Star(StarsPerBar, lit: true).Active)
        {
            growProgressCoroutine = StartRoutine(GrowProgress(BarRate(scores, score, star), star));
        }
    }

    private static void ShowBar(UiRect bar, float rate)
    {
        // The centre moves by half of the added width, so with a centred pivot the left end stays
        // at -344.705 at any rate.
        bar.AnchoredPosition = new(EmptyBarX + rate * BarGrowth / 2, BarY);
        bar.Size = new(EmptyBarWidth + rate * BarGrowth, BarHeight);
    }

    private void InitializeStar()
    {
        starRootGO.Active = true;
        var difficulty = existCoinTarget ? LevelDifficulty.Normal : manager.levelDifficulty;
        DifficultyLooks.ShowChild(difficulty, starRootGO, "progress_bar_background_");
        for (var star = 1; star <= StarsPerBar; star++)
        {
            ShowStar(star, lit: false);
        }

        starProgressNormal = starRootGO.Child("progress_bar_normal").Require<UiRect>();
        starProgressNormal.Node.Active = true;
        ShowBar(starProgressNormal, 0);
        starRootGO.Find("progress_bar_hard")?.Active = false;
    }

    /// <summary>The score in bar lengths. The further three stars of a hard level fill a second length.</summary>
    private float BarRate(IReadOnlyList<int> scores, int score, int star)
    {
        if (star is < 0 or > 2 * StarsPerBar)
        {
            return 0;
        }

        if (star >= StarsPerBar && manager.levelDifficulty == LevelDifficulty.Normal)
        {
            return 1;
        }

        // Four stars give (1, 1): one full bar, plus the stretch between the first two marks, so
        // about 1.31 to 1.61.
        var (fullBars, starOnBar) = Math.DivRem(star, StarsPerBar);
        // There is no next threshold to measure towards, and scores[star] would be out of range.
        if (star >= scores.Count)
        {
            return fullBars;
        }

        ReadOnlySpan<float> marks = [0, star1rate, star2rate, 1];
        // With one star and a score halfway between scores[0] and scores[1], the share is 0.5 and
        // the result about 0.46.
        var share = Calc.InverseLerp(star == 0 ? 0 : scores[star - 1], scores[star], score);
        return fullBars + Calc.Lerp(marks[starOnBar], marks[starOnBar + 1], share);
    }

    private IEnumerator<Wait> GrowProgress(float rate, int star)
    {
        while (currentRate < rate)
        {
            currentRate = MathF.Min(currentRate + rateGrowSpeed * Time.Delta, rate);
            // Only the drawing stops at one length; currentRate runs on to the full rate.
            ShowBar(starProgressNormal, MathF.Min(currentRate, 1));
            LightStarIf(1, star >= 1 && currentRate >= star1rate);
            LightStarIf(2, star >= 2 && currentRate >= star2rate);
            yield return Wait.NextFrame;
        }

        // Stands after the loop, so the third star waits until the growth is complete.
        LightStarIf(StarsPerBar, star >= StarsPerBar);
    }

    private void LightStarIf(int star, bool isEarned)
    {
        if (isEarned)
        {
            ShowStar(star, lit: true);
        }
    }

    private void ShowStar(int star, bool lit) =>
        (Star(star, lit: true).Active, Star(star, lit: false).Active) = (lit, !lit);

    /// <summary>
    /// The last digit is the state: "star21" is the lit second star, "star20" the unlit one.
    /// </summary>
    private Node Star(int star, bool lit) => starRootGO.Child($"star{star}{(lit ? 1 : 0)}");
}
