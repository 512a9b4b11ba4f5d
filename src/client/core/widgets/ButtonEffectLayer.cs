namespace Mellowpop.Client.Core;

/// <summary>Keeps a button's effects above its window, where they sort by orders of their own.</summary>
public sealed class ButtonEffectLayer : Component
{
    public EffectInfo[] effects = [];
    public SpriteMask? effectMask;

    /// <summary>Places every layer's effects from one order up.</summary>
    /// <returns>The highest order used, and at least <paramref name="layer"/>.</returns>
    public static int SetParticleLayers(IEnumerable<ButtonEffectLayer> layers, int layer) =>
        layers.Select(effects => effects.SetParticleLayer(layer)).DefaultIfEmpty(layer).Max();

    /// <returns>The highest order used.</returns>
    public int SetParticleLayer(int layer)
    {
        int top = layer;
        foreach (var effect in effects)
        {
            int order = layer + effect.layer;
            effect.particle?.Order = order;
            effect.canvas?.Order = order;
            top = Math.Max(top, order);
        }

        if (effectMask is not null)
        {
            (effectMask.BackOrder, effectMask.FrontOrder) = (layer, ++top);
        }

        return top;
    }

    public sealed class EffectInfo
    {
        public Renderer? particle;
        public Canvas? canvas;

        /// <summary>Added to the window's order.</summary>
        public int layer;
    }
}
