namespace Mellowpop.Client.Store;

/// <summary>What is bought and where, as the order records name it. The player never sees these.</summary>
public sealed record PaySource(string Reason, string Enter)
{
    private const string Pack = "礼包";

    public static PaySource Shop { get; } = new(Pack, "商城");

    public static PaySource RemoveAds { get; } = new("去广告", "去广告按钮");

    public static PaySource BuySteps { get; } = new("购买步数", "购买步数按钮");

    public static PaySource LifePack { get; } = new(Pack, "生命优惠礼包");

    public static PaySource NotGiveUpPack { get; } = new(Pack, "不放弃礼包");
}
