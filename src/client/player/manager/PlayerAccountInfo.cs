namespace Mellowpop.Client.Player;

/// <summary>The result of a social login.</summary>
public sealed class PlayerAccountInfo
{
    public string account_id = "";
    public string userNick = "";
    public string userHeadUrl = "";
    public bool isAppleLogin;
}
