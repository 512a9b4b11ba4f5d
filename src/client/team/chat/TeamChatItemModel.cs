namespace Mellowpop.Client.Team;

/// <summary>A row of the team's chat: a line, a request for lives, or the space after the last of them.</summary>
public sealed class TeamChatItemModel
{
    public string ChatId { get; init; } = "";

    public TradeUnionMessageType category { get; init; }

    public string senderId { get; init; } = "";

    public string senderNickname { get; init; } = "";

    /// <summary>On the server's clock, eight hours behind UTC.</summary>
    public DateTime createTime { get; init; }

    /// <summary>When the row was made, on the clock of <see cref="createTime"/>.</summary>
    public DateTime curTime { get; init; }

    public bool isMySelf { get; init; }

    /// <summary>Someone else's request for lives that the player has given to already.</summary>
    public bool isLoseEfficacy { get; set; }

    public string md5UserId { get; set; } = "";

    public string kickedNickname { get; set; } = "";

    /// <summary>The lives asked for.</summary>
    public int sumProgress { get; set; }

    /// <summary>The keys of the members who gave one.</summary>
    public List<string> curProgress { get; set; } = [];

    public string chatContent { get; set; } = "";

    public bool isGoldNamePlayer { get; init; }
}
