namespace Mellowpop.Standins.Publisher;

public enum Outcome
{
    /// <summary>A card is shown, and the player decides.</summary>
    Ask,
    Success,
    Cancel,
    Failure,
    NoAnswer,
}

/// <summary>How the stand-in answers. A test may change it at any time.</summary>
public sealed class PublisherScript
{
    public bool AdsAreReady { get; set; } = true;

    public Outcome Video { get; set; }

    public Outcome Interstitial { get; set; }

    public Outcome Banner { get; set; }

    public Outcome ProductList { get; set; }

    public Outcome Purchase { get; set; }

    public Outcome Login { get; set; }

    public Outcome RemoteConfiguration { get; set; }

    /// <summary>How late every answer comes.</summary>
    public float DelaySeconds { get; set; }
}
