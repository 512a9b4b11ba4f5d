namespace Mellowpop.Client.Core;

/// <summary>A list inside a page: a drag that begins sideways turns the pages.</summary>
public class ScrollRectNested : ScrollView
{
    public ScrollRectBase? anotherScrollRect { get => Outer as ScrollRectBase; set => Outer = value; }
}
