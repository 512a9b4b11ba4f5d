/*
 * Lets the player type a name and pick a head, and writes both through PlayerManager. Confirming
 * stores the typed name and the selected head. Closing ignores both choices and only fills in what
 * is still missing.
 */
namespace Mellowpop.Client.Account;

/// <summary>The player's name and head. However the window is left, the player has both afterwards.</summary>
public sealed partial class SetPlayerInfoViewModel : WindowViewModel<SetPlayerInfoViewModel>
{
    private const string NamePrefix = "Player-";
    private const int SuffixLength = 4;
    private const int SuffixNumbers = 10_000;

    private string NameInputStr = "";

    public string Title => Text(Texts.ProfileTitle);

    public string NameInputTitle => Text(Texts.ProfileName);

    public string NameInputTip => Text(Texts.ProfileNameHint);

    public string HeadSelectTip => Text(Texts.ProfileHead);

    public string ComfirmBtnText => Text(Texts.ProfileSave);

    public string PlayerNick => Player.GetPlayerNick();

    /// <summary>The head's number less one.</summary>
    [ObservableProperty]
    public partial int SelectHeadIndex { get; set; }

    public IRelayCommand ComfirmCommand => field ??= CommandFor(OnClickComfirm);

    private static PlayerManager Player => Game.PlayerManager;

    public override void Show()
    {
        base.Show();
        NameInputStr = "";
        // The head is stored as text. "3" selects index 2, "0" and negative numbers select index
        // 0, and so does an empty or unreadable text.
        bool isNumber = int.TryParse(Player.GetPlayerHeadUrl(), CultureInfo.InvariantCulture, out int head);
        SelectHeadIndex = isNumber ? Math.Max(1, head) - 1 : 0;
    }

    protected override void OnClickCloseBtn()
    {
        EnsureName();
        // A head stored earlier is kept; only a player without one gets a random number.
        if (Player.GetPlayerHeadUrl().Length == 0)
        {
            StoreHead(Chance.Looks.Range(1, ZoduzOdivConst.MaxHeadNum + 1));
        }

        Close();
    }

    private static void StoreHead(int number) => Player.SetPlayerHeadUrl(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Takes the last four characters of the user id: "ab123456" gives "Player-3456", and the
    /// shorter "42" gives "Player-42". Without an id, the clock's ticks supply a number below
    /// 10000, without leading zeros.
    /// </summary>
    private static string GetRandomPlayerName() => Player.GetUserId() is { Length: > 0 } id
        ? NamePrefix + id[Math.Max(0, id.Length - SuffixLength)..]
        : NamePrefix + Time.LocalNow.Ticks % SuffixNumbers;

    private void EnsureName()
    {
        if (PlayerNick.Length == 0)
        {
            Player.SetPlayerNick(GetRandomPlayerName());
        }
    }

    [RelayCommand]
    private void NameInput(string text) => NameInputStr = text;

    private void OnClickComfirm()
    {
        // An empty field keeps the present name. EnsureName must come after this, so that a random
        // name is made only when there is neither a typed nor a stored one.
        if (NameInputStr.Length > 0)
        {
            Player.SetPlayerNick(NameInputStr);
        }

        EnsureName();
        StoreHead(SelectHeadIndex + 1);
        Close();
    }
}
