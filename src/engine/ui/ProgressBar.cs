namespace Mellowpop.Engine.UI;

/// <summary>Shows a value along a horizontal track.</summary>
public class ProgressBar : Control
{
    private float amount;

    /// <summary>Raised by every change, the code's as well as the player's.</summary>
    public event Action<float>? Changed;

    /// <summary>Stretched from the left of its parent up to the value.</summary>
    public UiRect? Bar { get; set; }

    /// <summary>Anchored at the value's place across its parent.</summary>
    public UiRect? Handle { get; set; }

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => Math.Clamp(amount, Min, Math.Max(Min, Max));
        set
        {
            var old = Value;
            amount = WholeNumbers ? MathF.Round(value) : value;
            ShowValue();
            if (Value != old)
            {
                Changed?.Invoke(Value);
            }
        }
    }

    protected internal override bool Hits(Vector2 local) => false;

    protected override void OnEnabled() => ShowValue();

    private void ShowValue()
    {
        var share = Max > Min ? (Value - Min) / (Max - Min) : 0;
        if (Bar is not null)
        {
            (Bar.AnchorMin, Bar.AnchorMax) = (Vector2.Zero, new Vector2(share, 1));
            Bar.Node.Active = share > 0;
        }

        if (Handle is not null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = share };
            Handle.AnchorMax = Handle.AnchorMax with { X = share };
        }
    }
}
