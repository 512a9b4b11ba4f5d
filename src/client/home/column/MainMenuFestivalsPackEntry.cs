namespace Mellowpop.Client.Home;

public sealed class MainMenuFestivalsPackEntry : MainMenuEntry
{
    /// <summary>Christmas, then New Year.</summary>
    public Node[] iconGos = [];

    /// <summary>The captions of the other icons, which repeat the main text.</summary>
    public Label[] furtherTexts = [];

    [NotCloned]
    public override string MainTextStr
    {
        get => base.MainTextStr;
        set => Write([mainText, .. furtherTexts], value);
    }

    /// <param name="festivalsType">1 for Christmas, 2 for New Year; any other shows no icon.</param>
    public void SetIconShow(int festivalsType) => iconGos.ShowOnly(festivalsType - 1);
}
