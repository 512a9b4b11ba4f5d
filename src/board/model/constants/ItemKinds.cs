using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Model;

/// <summary>The families of item kinds that rules name as a whole.</summary>
internal static class ItemKinds
{
    public const int ColourCount = 6;

    public static bool IsColour(this EliminateItemType kind) => EliminateConstant.IsMatchItemType(kind);

    public static bool IsSpecial(this EliminateItemType kind) => kind is >= Missle and <= Exchange;

    public static bool IsMiniGamePiece(this EliminateItemType kind) =>
        kind is >= MiniGameSoap and <= MiniGameToyGiftBox;

    public static bool IsDoughNut(this EliminateItemType kind) => kind is DoughNut or DoughNut1;

    public static bool IsDyeBag(this EliminateItemType kind) => kind is DyeBag or (>= DyeOnlyBag and <= DyeOnlyBag6);

    public static bool IsSizedLetter(this EliminateItemType kind) => kind is >= Letter1x2 and <= Letter6x3;

    public static bool IsDiamondRing(this EliminateItemType kind) => kind is Scallop or ScallopFold;

    public static bool IsPhonograph(this EliminateItemType kind) =>
        kind is Phonograph or PhonographLeft or PhonographUp or PhonographDown;

    public static bool IsColouredCollectRocket(this EliminateItemType kind) =>
        kind is >= CollectRocketRedUp and <= CollectRocketPuppleRight;

    public static bool IsHardStripeHead(this EliminateItemType kind) =>
        kind is >= PraloStripeHardUp and <= PraloStripeHardRight;

    public static bool IsSoftStripeHead(this EliminateItemType kind) =>
        kind is >= PraloStripeSoftUp and <= PraloStripeSoftRight;

    public static bool IsStripeHead(this EliminateItemType kind) => kind.IsHardStripeHead() || kind.IsSoftStripeHead();

    /// <summary>The looping generators that close for good once they have produced enough.</summary>
    public static bool IsClosingGenerator(this EliminateItemType kind) => kind is Generator3 or PopsicleBucket;

    /// <summary>The way that a stripe grows from its head. Each sort has a kind for each direction, in order.</summary>
    public static EliminateDirection StripeDirection(this EliminateItemType head) =>
        (EliminateDirection)(head - (head.IsHardStripeHead() ? PraloStripeHardUp : PraloStripeSoftUp));
}
