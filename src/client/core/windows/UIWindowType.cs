namespace Mellowpop.Client.Core;

public enum UIWindowType
{
    MainWindow,
    LoadingGameWindow,

    /// <summary>A popup. The map takes no input while one is shown.</summary>
    NormalWindow,
    PanelWindow,
}
