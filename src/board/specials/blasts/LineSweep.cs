using static Mellowpop.Board.Model.EliminateConstant;

namespace Mellowpop.Board.Specials;

/// <summary>What tells a sweep along a row from one along a column.</summary>
/// <param name="Forward">Right or up: the side that is laid out first.</param>
/// <param name="Delays">By distance from the centre, up to one place beyond the board.</param>
internal sealed record LineSweep(
    (int H, int W) Forward, float[] Delays, EliminateItemType HitType, ScreenShakeArea Shake, string Effect,
    string LightEffect)
{
    public static readonly LineSweep Row = new(
        (0, 1), [0, 0.08f, 0.13f, 0.2f, 0.23f, 0.27f, 0.31f, 0.35f, 0.4f, 0.45f],
        EliminateItemType.Horizon, ScreenShakeArea.HorizonReaction, PARTICLE_LINE_HORIZON,
        PARTICLE_LINE_HORIZON_ABRIDGED);

    public static readonly LineSweep Column = new(
        (1, 0), [0, 0, 0.15f, 0.23f, 0.3f, 0.36f, 0.41f, 0.46f, 0.51f, 0.56f, 0.61f, 0.66f, 0.71f],
        EliminateItemType.Vertical, ScreenShakeArea.VerticalReaction, PARTICLE_LINE_VERTICAL,
        PARTICLE_LINE_VERTICAL_ABRIDGED);

    /// <summary>
    /// One side of the sweep, up to and including the first line stopper. Holes do not stop it, and without a stopper
    /// it runs off the board, which breaks a clapboard on the edge. Grass that it meets is carried outward.
    /// </summary>
    /// <param name="sign">1 for the forward side, -1 for the other.</param>
    /// <returns>The places, and the distance at which the effect is cut off.</returns>
    public (List<BlastPlace> Places, float Reach) Side(
        EliminateGrid?[,] grids, int centerH, int centerW, int sign, bool grass)
    {
        List<BlastPlace> places = [];
        for (var k = 1; k < Delays.Length; k++)
        {
            var (h, w) = (Forward.H * sign * k, Forward.W * sign * k);
            var cell = grids.At(centerH + h, centerW + w);
            grass |= cell?.ExistGrass() is true;
            places.Add(new BlastPlace(h, w, Delays[k], 1, grass));
            if (cell?.ExistLineStopper() is true)
            {
                return (places, (k - 1) * GRID_SIDE_SIZE);
            }
        }

        return (places, float.MaxValue);
    }
}
