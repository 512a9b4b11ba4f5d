namespace Mellowpop.Engine.Maths;

/// <summary>Something whose colour and alpha tweens and clips can move.</summary>
public interface ITintable
{
    Color Color { get; set; }
}
