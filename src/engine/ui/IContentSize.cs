namespace Mellowpop.Engine.UI;

/// <summary>Gives its node's rectangle the width or height that the layout leaves open.</summary>
internal interface IContentSize
{
    float PreferredWidth { get; }

    float HeightAt(float width);
}
