namespace Mellowpop.Client.Team;

/// <summary>
/// One tab of the team page. The tabs share the page's area and at most one shows; a tab turns its own input off
/// while it waits for the backend, and tells the page so.
/// </summary>
public abstract class TeamTabView : Component
{
    public CanvasGroup canvasGroup = null!;

    private bool isInit;

    /// <summary>The page's own interaction, which follows the tab's.</summary>
    public Func<bool, bool>? ParentInteraction { get; set; }

    public bool Interaction
    {
        get => canvasGroup.Interactable;
        set
        {
            canvasGroup.Interactable = value;
            ParentInteraction?.Invoke(value);
        }
    }

    /// <summary>Wires the controls, once.</summary>
    public void InitialUI()
    {
        if (!isInit)
        {
            isInit = true;
            OnInitialUI();
        }
    }

    public void ClearInteraction() =>
        (canvasGroup.Interactable, canvasGroup.BlocksPointer, canvasGroup.Alpha) = (false, false, 0);

    public void Show()
    {
        Node.Active = true;
        (canvasGroup.BlocksPointer, canvasGroup.Alpha) = (true, 1);
        Interaction = true;
        OnShow();
    }

    /// <param name="isClearAllData">Whether the tab's lists go too, so that the next show builds them afresh.</param>
    public void Hide(bool isClearAllData)
    {
        Node.Active = false;
        OnHide(isClearAllData);
        ClearInteraction();
    }

    protected static string Text(int id) => LanguageService.Current.GetLocalText(id);

    /// <summary>How a click on one of the tab's buttons begins: it sounds, and it counts only while the tab takes
    /// input.</summary>
    protected bool AcceptClick()
    {
        this.PlayButtonClick();
        return Interaction;
    }

    protected abstract void OnInitialUI();

    /// <summary>Sets the tab's texts and loads its data.</summary>
    protected abstract void OnShow();

    /// <summary>Empties the tab's inputs, and with the flag its lists.</summary>
    protected abstract void OnHide(bool isClearAllData);
}
