namespace Mellowpop.Client.Core;

/// <summary>Scales a backdrop that was drawn for one shape of screen so that it covers this one.</summary>
public sealed class ScreenImageSize : Component
{
    public Vector2 initialSize = Screen.Size;
    public UiRect rectTransform = null!;

    protected override void OnCreated()
    {
        const float Tallness = (float)Screen.Height / Screen.Width;
        float scale = Tallness / (initialSize.Y / initialSize.X);
        Node.LocalScale = new Vector2(scale >= 1 ? scale : rectTransform.Size.Y / rectTransform.Size.X / Tallness);
    }
}
