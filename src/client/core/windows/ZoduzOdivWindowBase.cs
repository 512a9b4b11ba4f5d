namespace Mellowpop.Client.Core;

/// <summary>A window that reports to the <see cref="UIManager"/> and lies above those shown before it.</summary>
public abstract class ZoduzOdivWindowBase : Window
{
    public const int MaxWindowCanvasLayer = 200;

    /// <summary>The name of the button that leaves a window, unless the window says otherwise.</summary>
    public const string CloseButtonName = "close";

    /// <summary>False for a window that keeps the order of its template.</summary>
    public bool isChangeCanvasLayer = true;

    private bool isSetCanvasLayer;

    /// <summary>The order of the window that was shown last; never below <see cref="MaxWindowCanvasLayer"/>.</summary>
    public static int CurrentWindowCanvasLayer
    {
        get => PerHost.Get<LayerCounter>().currentWindowCanvasLayer;
        set => PerHost.Get<LayerCounter>().currentWindowCanvasLayer = Math.Max(value, MaxWindowCanvasLayer);
    }

    public UIWindowType UIWindowType { get; set; } = UIWindowType.NormalWindow;

    public UIWindowNameType UIWindowNameType { get; private set; }

    public AssetRequest<Template>? AssetRequest { get; internal set; }

    public Action<ZoduzOdivWindowBase>? OnWindowShowEvent { get; internal set; }

    public Action<ZoduzOdivWindowBase>? OnWindowHideEvent { get; internal set; }

    public Action<ZoduzOdivWindowBase>? OnWindowDismissEvent { get; internal set; }

    /// <summary>
    /// The button that leaves the window, which the back key presses while the button shows: by default the one named
    /// <see cref="CloseButtonName"/>. Null for a window that has no way out of its own, as a loading screen.
    /// </summary>
    public virtual Button? WayOut => Node.FindDeep(CloseButtonName)?.Get<Button>();

    public virtual Canvas? Canvas => IsDestroyed ? null : field ??= Node.Get<Canvas>();

    /// <summary>How many orders above its own the window keeps free for its effects.</summary>
    protected virtual int ReservedLayers => 0;

    /// <summary>Gives the window's effects their orders above the window's own.</summary>
    /// <returns>The highest order that the window and its effects now take.</returns>
    protected virtual int SetEffectLayers(int order) => order + ReservedLayers;

    public virtual void SetWindowNameType(UIWindowNameType type) => UIWindowNameType = type;

    /// <summary>Whether the window took an order.</summary>
    public virtual bool SetCanvasLayerShow()
    {
        if (isSetCanvasLayer || !isChangeCanvasLayer)
        {
            return false;
        }

        CurrentWindowCanvasLayer++;
        Canvas?.Order = CurrentWindowCanvasLayer;
        CurrentWindowCanvasLayer = SetEffectLayers(CurrentWindowCanvasLayer);
        PerHost.Get<LayerCounter>().highestOrders[this] = CurrentWindowCanvasLayer;
        return isSetCanvasLayer = true;
    }

    /// <summary>Whether the window gave an order back.</summary>
    public virtual bool SetCanvasLayerHide()
    {
        if (!isSetCanvasLayer || !isChangeCanvasLayer)
        {
            return false;
        }

        // A window may leave from under another, and the next one must still come to lie above that.
        var taken = PerHost.Get<LayerCounter>().highestOrders;
        taken.Remove(this);
        CurrentWindowCanvasLayer = taken.Values.DefaultIfEmpty().Max();
        Canvas?.Order = 0;
        isSetCanvasLayer = false;
        return true;
    }

    protected override void OnShow()
    {
        OnWindowShowEvent?.Invoke(this);
        SetCanvasLayerShow();
    }

    protected override void OnHide()
    {
        OnWindowHideEvent?.Invoke(this);
        SetCanvasLayerHide();
    }

    protected override void DoDismiss()
    {
        OnWindowDismissEvent?.Invoke(this);
        SetCanvasLayerHide();
        base.DoDismiss();
        AssetRequest?.Release();
    }

    private sealed class LayerCounter
    {
        public readonly Dictionary<ZoduzOdivWindowBase, int> highestOrders = [];
        public int currentWindowCanvasLayer = MaxWindowCanvasLayer;
    }
}
