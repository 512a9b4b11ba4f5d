namespace Mellowpop.Client.Events;

/// <summary>One depth of the dive's strip, marked while the player is at it.</summary>
public sealed class LuckyDiveProgressItem : Component
{
    public Label[] numberTexts = [];
    public Node selectGo = null!;
    public Node notSelectGo = null!;

    [NotCloned]
    public bool Visible { get => Node.Active; set => Node.Active = value; }

    [NotCloned]
    public bool IsSelect
    {
        get => selectGo.Active;
        set => (selectGo.Active, notSelectGo.Active) = (value, !value);
    }

    /// <summary>Stages count from 1 on the strip.</summary>
    public void SetProgressNum(int index)
    {
        string number = (index + 1).ToString(CultureInfo.InvariantCulture);
        foreach (var text in numberTexts)
        {
            text.Text = number;
        }
    }
}
