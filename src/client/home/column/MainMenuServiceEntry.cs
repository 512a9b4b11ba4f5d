namespace Mellowpop.Client.Home;

/// <summary>The plain entry, with an icon for each state of its feature.</summary>
public sealed class MainMenuServiceEntry : MainMenuEntry
{
    public Node[] stateIconObjs = [];
    public Label? extraText;

    [NotCloned]
    public string ExtraTextStr { get => extraText?.Text ?? ""; set => extraText?.Text = value; }

    public void SetStateIconVisible(bool visible, int index) =>
        stateIconObjs.ElementAtOrDefault(index)?.Active = visible;
}
