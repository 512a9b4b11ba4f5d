namespace Mellowpop.Board.Specials;

/// <summary>The kind of a reaction: a match, one special piece, or two special pieces combined.</summary>
internal enum EliminateReactType
{
    none,
    synthetic,
    targetFly,
    missle,
    trippleMissle,
    horizon,
    vertical,
    cross,
    horizonMissle,
    verticalMissle,
    bomb,
    bigBomb,
    bombMissle,
    lineBomb,
    exchangeBall,
    ruinBall,
    missleBall,
    lineBall,
    bombBall,
}
