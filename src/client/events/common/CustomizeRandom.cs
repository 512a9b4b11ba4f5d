namespace Mellowpop.Client.Events;

/// <summary>
/// Draws an index with a chance in proportion to its weight, in constant time a draw: a table of one (probability,
/// alias) pair an index is built once by the alias method, and each draw takes one uniform number.
/// </summary>
public sealed class CustomizeRandom(Chance chance)
{
    /// <summary>Below this much under the average, a weight that is left over counts as the average.</summary>
    private const float Tolerance = 1e-7f;

    private readonly Chance random = chance;
    // Work lists taken from the front, at their heads; an entry moved to the small list waits behind the others.
    private readonly List<(float Weight, int Index)> smallAvg = [];
    private readonly List<(float Weight, int Index)> bigAvg = [];
    private int smallHead;
    private int bigHead;

    /// <summary>The probability is in units of the average weight: 1 is exactly the average.</summary>
    internal (float Probability, int Alias)[] PrepareAdRewardWeight { get; private set; } = [];

    public void InitAdRewardWeight(int[] weightList)
    {
        int sum = 0;
        foreach (int weight in weightList)
        {
            sum += weight;
        }

        Build(weightList, (float)sum / weightList.Length);
    }

    public void InitAdRewardWeight(float[] weightList)
    {
        float sum = 0;
        foreach (float weight in weightList)
        {
            sum += weight;
        }

        Build(weightList, sum / weightList.Length);
    }

    /// <returns>From 0 to one less than the number of weights; -1 before a table with weights exists.</returns>
    public int GetRandomIndex()
    {
        int count = PrepareAdRewardWeight.Length;
        if (count == 0)
        {
            return -1;
        }

        // Uniform in [0, 1).
        double x = random.Range(0, int.MaxValue) / (double)int.MaxValue * count;
        int index = Math.Min((int)Math.Floor(x), count - 1);
        var (probability, alias) = PrepareAdRewardWeight[index];
        return x - index < probability ? index : alias;
    }

    private void Build<T>(T[] weights, float average)
        where T : INumber<T>
    {
        int count = weights.Length;
        smallAvg.Clear();
        bigAvg.Clear();
        (smallHead, bigHead) = (0, 0);
        for (var index = 0; index < count; index++)
        {
            float weight = float.CreateTruncating(weights[index]);
            (average < weight ? bigAvg : smallAvg).Add((weight, index));
        }

        if (PrepareAdRewardWeight.Length != count)
        {
            PrepareAdRewardWeight = new (float, int)[count];
        }

        for (var pass = 0; pass < count; pass++)
        {
            Pair(average);
        }

        smallAvg.Clear();
        bigAvg.Clear();
    }

    // Each pass writes the entry of one index and takes it off its list.
    private void Pair(float average)
    {
        if (smallHead == smallAvg.Count)
        {
            var large = bigAvg[bigHead++];
            PrepareAdRewardWeight[large.Index] = (large.Weight / average, large.Index);
            return;
        }

        var small = smallAvg[smallHead];
        if (bigHead == bigAvg.Count)
        {
            PrepareAdRewardWeight[small.Index] = (small.Weight / average, small.Index);
        }
        else
        {
            var large = bigAvg[bigHead];
            PrepareAdRewardWeight[small.Index] = (small.Weight / average, large.Index);
            large.Weight = large.Weight - average + small.Weight;
            bigAvg[bigHead] = large;
            if (average - large.Weight > Tolerance)
            {
                smallAvg.Add(large);
                bigHead++;
            }
        }

        smallHead++;
    }
}
