namespace Mellowpop.Client.Store;

/// <summary>Keeps room for the banner in a window's layout.</summary>
public sealed class BannerView : WindowEntry
{
    public UiRect? rectTransform;
    public bool isSetHeight = true;

    /// <summary>Comes and goes with the banner. False if it was up already: then it keeps its height.</summary>
    public bool Follow(bool isShow, int height)
    {
        if (isShow && Visible)
        {
            return false;
        }

        Visible = isShow;
        SetHeight(height);
        return true;
    }

    public void SetHeight(int height)
    {
        if (isSetHeight)
        {
            rectTransform?.Height = height;
        }
    }
}
