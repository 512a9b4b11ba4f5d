/*
 * Checks that each half of a line effect vanishes at its own limit, and that the effect then
 * switches off with both halves active again.
 */
using static Mellowpop.Board.Tests.Fixtures.HudPlay;

namespace Mellowpop.Board.Tests.Presentation;

public class EffectTests
{
    [Fact]
    public void ALinesHalvesStopAtTheirLimitsAndTheEffectGoesBackWholeOnceBothHave()
    {
        using var board = new PlayedBoard(Sweets, NoRefill);
        var effect = board.Manager.reactions.ShowBaseParticle(
            EliminateConstant.PARTICLE_LINE_HORIZON, Vector2.Zero, distance: 1, oppositeDistance: 3)!;
        var (forward, back) = (effect.forwardTransform!, effect.oppositeTransform!);

        // By 0.15 s the half limited to 1 has stopped, while the one limited to 3 flies on.
        board.Host.Run(0.15f);
        Assert.Equal((false, true, true), (forward.Active, back.Active, effect.Node.Active));

        // Long before its clip would end it.
        board.Host.Run(0.2f);
        Assert.Equal((true, true, false), (forward.Active, back.Active, effect.Node.Active));
    }
}
