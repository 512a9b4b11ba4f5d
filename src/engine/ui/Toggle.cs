namespace Mellowpop.Engine.UI;

/// <summary>A switch. Below a <see cref="ToggleGroup"/> it is one choice of several.</summary>
public class Toggle : Pressable
{
    private bool isOn;

    /// <summary>Raised by every change, the code's as well as the player's.</summary>
    public event Action<bool>? Changed;

    /// <summary>Shown while the toggle is on.</summary>
    public Node? WhenOn { get; set; }

    public Node? WhenOff { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn != value)
            {
                SetSilently(value);
                Changed?.Invoke(value);
            }
        }
    }

    internal ToggleGroup? Group => Node.GetInParent<ToggleGroup>();

    public void SetSilently(bool value)
    {
        isOn = value;
        ShowState();
        if (value)
        {
            Group?.SwitchOffAllBut(this);
        }
    }

    public override void Click() => IsOn = !IsOn || Group is { AllowNone: false };

    protected override void OnEnabled() => ShowState();

    private void ShowState()
    {
        WhenOn?.Active = isOn;
        WhenOff?.Active = !isOn;
    }
}
