namespace Mellowpop.Client.Account;

/// <summary>Where the player came from. It is stored as JSON under these names.</summary>
public sealed record AdjustTrackData(string campaign = "", string network = "");
