namespace Mellowpop.Client.Events;

/// <summary>
/// Which point of the next ring each surviving head of the challenge's arena jumps to. The heads that drop out still
/// stand where they were while the others land, so a point beside one of them is taken only where no other is
/// left; otherwise each head takes a point near its own place, so that the ring closes in without heads crossing it.
/// </summary>
internal static class CalderaRingPlaces
{
    /// <summary>Landing wholly on a head that is still there weighs as much as a jump this many units long.</summary>
    private const float CrowdedJump = 10000;

    /// <summary>Takes as many of the heads as there are points.</summary>
    /// <param name="heads">Where the surviving heads stand.</param>
    /// <param name="points">The points that they may take.</param>
    /// <param name="crowding">How much of a head landing on a point is covered by the heads that stay put.</param>
    /// <returns>By head, the index of its point, or -1 for a head for which none is left.</returns>
    public static int[] Assign(
        IReadOnlyList<Vector2> heads, IReadOnlyList<Vector2> points, Func<Vector2, float> crowding)
    {
        int count = heads.Count, sets = 1 << points.Count;
        var cost = new float[count, points.Count];
        for (var head = 0; head < count; head++)
        {
            for (var point = 0; point < points.Count; point++)
            {
                cost[head, point] = Vector2.DistanceSquared(heads[head], points[point])
                    + (crowding(points[point]) * CrowdedJump * CrowdedJump);
            }
        }

        // Least cost of placing the heads from one on, given the points already taken; as many heads as the points
        // allow are placed.
        var least = new float[count + 1, sets];
        var choice = new int[count, sets];
        for (int head = count - 1; head >= 0; head--)
        {
            for (var taken = 0; taken < sets; taken++)
            {
                int free = points.Count - BitOperations.PopCount((uint)taken);
                (least[head, taken], choice[head, taken]) =
                    count - head > free ? (least[head + 1, taken], -1) : (float.PositiveInfinity, -1);
                for (var point = 0; point < points.Count; point++)
                {
                    int bit = 1 << point;
                    float total = (taken & bit) == 0 ? cost[head, point] + least[head + 1, taken | bit] : float.NaN;
                    if (total < least[head, taken])
                    {
                        (least[head, taken], choice[head, taken]) = (total, point);
                    }
                }
            }
        }

        var places = new int[count];
        for (int head = 0, taken = 0; head < count; head++)
        {
            places[head] = choice[head, taken];
            taken |= places[head] >= 0 ? 1 << places[head] : 0;
        }

        return places;
    }
}
