namespace Mellowpop.Client.Store;

/// <summary>Keeps room for the banner in a window's layout.</summary>
public sealed class BannerView : Component
{
    public UiRect? rectTransform;
    public bool isSetHeight = true;

    public bool Visible
    {
        get => Node.Active;
        set => Node.Active = value;
    }

    public void SetHeight(int height)
    {
        if (isSetHeight)
        {
            rectTransform?.Height = height;
        }
    }
}
