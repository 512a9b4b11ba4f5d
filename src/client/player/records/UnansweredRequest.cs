namespace Mellowpop.Client.Player;

/// <summary>
/// A request to the server that acts once, sent and not yet answered. It is kept on the device from before it is
/// sent until its answer has had its effect, so that a game killed or cut off in between sends it again under the
/// same key, and the server answers the repeat as it did the first.
/// </summary>
public sealed class UnansweredRequest
{
    /// <summary>What the request does, by which the service that made it knows it again.</summary>
    public string kind = "";

    /// <summary>The player who made it: their answer is theirs alone.</summary>
    public string userId = "";

    /// <summary>The message, mail or line it is about, as the request names it.</summary>
    public string subject = "";

    /// <summary>The key under which the server knows a repeat of it.</summary>
    public string key = "";

    /// <summary>When it was first made, on the device's clock in UTC; unset in a record kept before it was known.</summary>
    public DateTime made;
}
