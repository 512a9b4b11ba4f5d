using Mellowpop.Backend.Records;

namespace Mellowpop.Client.Team;

/// <summary>A row of the inbox: one life from a team mate, with its claim button. Every row reads alike.</summary>
public sealed class InBoxEmailItem : Component
{
    public Label titleText = null!;
    public Label contentText = null!;
    public Button getButton = null!;
    public Label getBtnText = null!;

    private bool isInit;
    private Action<InBoxEmailItem>? onClickItemEvent;

    public UserEmail? ItemEmailInfo { get; private set; }

    /// <summary>Where the claimed life starts its flight, in world units.</summary>
    public Vector2 GetRewardPosition => getButton.Node.Position;

    public void Show(UserEmail emailInfo, Action<InBoxEmailItem> onClick)
    {
        if (!isInit)
        {
            isInit = true;
            getButton.Clicked += () => onClickItemEvent?.Invoke(this);
        }

        (ItemEmailInfo, onClickItemEvent) = (emailInfo, onClick);
        var texts = LanguageService.Current;
        titleText.Text = texts.GetLocalText(Texts.InboxGiftTitle);
        contentText.Text = texts.GetLocalText(Texts.InboxGiftContent);
        getBtnText.Text = texts.GetLocalText(Texts.InboxGiftCollect);
    }
}
