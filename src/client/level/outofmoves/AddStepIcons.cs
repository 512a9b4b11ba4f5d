namespace Mellowpop.Client.Level;

/// <summary>A number of extra moves, shown as one of six pictures.</summary>
public abstract class AddStepIcons : WindowEntry
{
    /// <summary>The numbers that have a picture, in the pictures' order.</summary>
    internal static readonly int[] AddStepIndex = [5, 10, 15, 20, 25, 30];

    public Node[] addStepIcons = [];

    /// <summary>A number without a picture shows none.</summary>
    public void SetStepNum(int num) => addStepIcons.ShowOnly(Array.IndexOf(AddStepIndex, num));

    /// <summary>A number without a picture gets the first.</summary>
    public Node GetStepNumIcon(int num) => addStepIcons[Math.Max(0, Array.IndexOf(AddStepIndex, num))];
}
