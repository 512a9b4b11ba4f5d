namespace Mellowpop.Client.Store;

/// <summary>Tells the player that there is no video to watch.</summary>
public sealed class NoVideoTipsViewModel : WindowViewModel<NoVideoTipsViewModel>
{
    public string TitleText => Text(Texts.NoVideoTitle);

    public string TipText => Text(Texts.NoVideoTip);

    public string ContinueText => Text(Texts.NoVideoContinue);
}
