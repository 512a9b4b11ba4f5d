namespace Mellowpop.Engine.Drawing;

/// <summary>
/// What a frame asked of the canvas: its draw calls, how often a call drew from another image than the call before it,
/// which on a GPU is a texture switch, and the runs of parts of one image drawn at once, which on a GPU are a call
/// each and on the processor a call for each part.
/// </summary>
public readonly record struct DrawCounts(int Draws, int ImageChanges, int Runs)
{
    public static DrawCounts operator +(DrawCounts a, DrawCounts b) =>
        new(a.Draws + b.Draws, a.ImageChanges + b.ImageChanges, a.Runs + b.Runs);
}
