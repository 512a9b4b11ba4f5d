namespace Mellowpop.Client.Team;

/// <summary>One toggle for each team logo; a tap chooses and closes. Its opener reads the choice at the hide.</summary>
public sealed partial class TeamSelectLogoViewModel : WindowViewModel<TeamSelectLogoViewModel>
{
    public const int FirstLogo = 100;

    /// <summary>The logo, from <see cref="FirstLogo"/>, that the opener holds.</summary>
    public int CurTeamLogoIndex { get; set; } = FirstLogo;

    public string Title => Text(Texts.TeamLogoTitle);

    /// <summary>The chosen logo, counted from <see cref="FirstLogo"/>.</summary>
    [ObservableProperty]
    public partial int SelectLogoIndex { get; set; }

    public int GetCurrentSelectLogoIndex() => SelectLogoIndex + FirstLogo;

    /// <summary>
    /// The toggles follow the index as it is set here, which must come before the gate opens: the toggle that it
    /// turns on would otherwise count as a tap and close the window.
    /// </summary>
    public override void Show()
    {
        SelectLogoIndex = CurTeamLogoIndex % FirstLogo;
        base.Show();
        OnPropertyChanged(nameof(Title));
    }

    /// <summary>
    /// Every change of a toggle sounds, one switching off too; only a toggle that the player turns on while the
    /// window takes clicks chooses.
    /// </summary>
    public void OnChangeHeadIndex(bool isOn, int index)
    {
        this.PlayButtonClick();
        if (!Interaction || !isOn)
        {
            return;
        }

        SelectLogoIndex = index;
        Close();
    }
}
