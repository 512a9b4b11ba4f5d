namespace Mellowpop.Client.Core;

/// <summary>
/// A window whose video button sparkles. The sparkles take the window's own order, and the orders above it are kept
/// for them, so that the next window still lies above.
/// </summary>
public abstract class VideoEffectWindow<TViewModel> : BoundWindow<TViewModel>
    where TViewModel : WindowViewModel
{
    private const int VideoEffectLayers = 5;

    public ButtonEffectLayer? videoEffect;

    protected override int ReservedLayers => VideoEffectLayers;

    public override bool SetCanvasLayerShow()
    {
        if (!base.SetCanvasLayerShow())
        {
            return false;
        }

        videoEffect?.SetParticleLayer(Canvas?.Order ?? CurrentWindowCanvasLayer);
        return true;
    }
}
