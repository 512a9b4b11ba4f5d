using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Presentation;

partial class EliminateGamingUI
{
    /// <summary>The goal that a kind counts for: the grades, colours and directions of an obstacle are one.</summary>
    public static EliminateItemType MergeNoNecessaryType(EliminateItemType originType) => originType switch
    {
        >= ShooterUp1 and <= ShooterRight5 => Shooter,
        ScallopFold => Scallop,
        DoughNut1 => DoughNut,
        Cookie1 or Cookie3 => Cookie2,
        UnderIce1 => UnderIce,
        >= Letter1x2 and <= Letter6x3 => Letter,
        Locker1 or Locker2 => Locker,
        LinkListener1 or LinkListener2 => Linker,
        >= ObstacleFour and <= ObstacleOne => ObstacleFive,
        Generator1 or Generator2 or Generator4 or Generator5 => Generator3,
        >= DogBox1 and <= DogBox5 => TargetDog,
        CoverIce2 => CoverIce1,
        CoverGrass2 => CoverGrass,
        DyeBag or (>= DyeOnlyBag1 and <= DyeOnlyBag6) => DyeOnlyBag,
        GemStone2 => GemStone1,
        >= GrassPackHorizon1 and <= GrassPackVertical5 => GrassPack,
        >= Diaper2 and <= Diaper6 => Diaper1,
        >= MiniGameToyPanda and <= MiniGameToyGiftBox => MiniGameToyBear,
        >= FishBowlEmpty1 and <= FishBowlWithFish5 => Fish,
        >= ObstacleColorRed1 and <= ObstacleColorPupple3 => ObstacleColor,
        UnderGrass2 => UnderGrass1,
        Coconut2 or Coconut3 => Coconut1,
        >= PraloStripeHardUp and <= PraloStripeHardRight => PraloStripeHard,
        >= PraloStripeSoftUp and <= PraloStripeSoftRight => PraloStripeSoft,
        FishBiscuitBox or FishBiscuitBoxHorizon or FishBiscuitBoxVertical => FishBiscuit,
        WhackAMoleListener => WhackAMole,
        PenguinListener => Penguin,
        ChickenTargetListener => ChickenTarget,
        MilkConveyerListener => MilkConveyer,
        _ => originType,
    };
}
