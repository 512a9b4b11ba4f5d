namespace Mellowpop.Board.Rules;

// A missile that carries a line piece or a bomb is worth all that the special piece will clear.
partial class CellScores
{
    private const int BombReach = 2;
    private const int BombCentreFactor = 10;

    public void AddCarriedSpecial(EliminateItemType missleType)
    {
        switch (missleType)
        {
            case EliminateItemType.Vertical:
                Rescore((h, w) => Priority[h, w] + AreaScore(grid => grid.wIndex == w));
                break;
            case EliminateItemType.Horizon:
                Rescore((h, w) => Priority[h, w] + AreaScore(grid => grid.hIndex == h));
                break;
            case EliminateItemType.Bomb:
                Rescore((h, w) => Priority[h, w] < 0 ? Priority[h, w] : BombScore(h, w));
                break;
        }
    }

    private void Rescore(Func<int, int, int> scoreAt)
    {
        var scores = new int[Rows, Columns];
        for (var h = 0; h < Rows; h++)
        {
            for (var w = 0; w < Columns; w++)
            {
                scores[h, w] = scoreAt(h, w);
            }
        }

        Array.Copy(scores, Priority, scores.Length);
        Maximum = scores.Cast<int>().Max();
    }

    private int BombScore(int h, int w) => BombCentreFactor * Priority[h, w] + AreaScore(
        grid => Math.Abs(grid.hIndex - h) <= BombReach && Math.Abs(grid.wIndex - w) <= BombReach,
        valueOf: touched => limitedScores.Find(score => score.Element == touched.Element).Amount);

    /// <summary>The sum over an area, in which an element that takes one hit a reaction counts once.</summary>
    /// <param name="valueOf">What such an element is worth, given its first record in the area.</param>
    private int AreaScore(Predicate<EliminateGrid> contains, Func<LimitedScore, int>? valueOf = null)
    {
        var sum = 0;
        foreach (var grid in grids.Present())
        {
            sum += contains(grid) ? Priority.Of(grid) : 0;
        }

        var limited = limitedScores.FindAll(score => contains(score.Grid));
        return sum - limited.Sum(score => score.Amount)
            + limited.DistinctBy(score => score.Element).Sum(valueOf ?? (score => score.Amount));
    }
}
