namespace Mellowpop.Engine.UI;

/// <summary>Lets only one of the toggles below its node be on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click may switch off the toggle that is on.</summary>
    public bool AllowNone { get; set; }

    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var toggle in Node.GetAllInChildren<Toggle>(includeInactive: true))
        {
            if (toggle != chosen && toggle.Group == this)
            {
                toggle.IsOn = false;
            }
        }
    }
}
