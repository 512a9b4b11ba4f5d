/*
 * Multiplies the text's length by lengthOf1Pixel, so 200 at 0.01 gives 2, and writes that one size
 * to each decoration that is set.
 */
namespace Mellowpop.Board.Presentation;

/// <summary>Stretches whichever decorations are given to the length of a text.</summary>
internal sealed class FixTextLengthObject
{
    public float lengthOf1Pixel = 1;
    public ParticleEmitter? particleWithStartSize;
    public ParticleEmitter? particleWithShapeSize;
    public UiRect? imageWithWidth;
    public Node? spriteWithXScale;

    public void FixLength(float length)
    {
        var size = lengthOf1Pixel * length;
        particleWithStartSize?.Size = size;
        particleWithShapeSize?.Radius = size;
        // Only X is replaced, so the image keeps its height.
        imageWithWidth?.Size = imageWithWidth.Size with { X = size };
        spriteWithXScale?.LocalScale = spriteWithXScale.LocalScale with { X = size };
    }
}
