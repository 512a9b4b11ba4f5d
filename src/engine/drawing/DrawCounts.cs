namespace Mellowpop.Engine.Drawing;

/// <summary>
/// What a frame asked of the canvas: its draw calls, and how often a call drew from another image than the call
/// before it, which on a GPU is a texture switch.
/// </summary>
public readonly record struct DrawCounts(int Draws, int ImageChanges);
