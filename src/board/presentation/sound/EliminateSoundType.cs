/*
 * Keys the clips and source pools of EliminateSound, where a type selects an array of variants and
 * a separate index picks one of them. The values count up from 0 in the order written, and that
 * order matters because InitialSound compares them. A type without an entry in the effects table
 * plays nothing and raises no error.
 */
namespace Mellowpop.Board.Presentation;

/// <summary>The board's sounds. None is silence, and the music is played apart from the effects.</summary>
internal enum EliminateSoundType
{
    /// <summary>
    /// InitialSound makes pools only for values above Background (1), so these two must stay first:
    /// an effect placed before Background would be silent even with clips assigned.
    /// </summary>
    None, Background, Refresh, BonusTime, PrePropSend, Synthetic, FallStart, FallFinish, Eliminate, SwitchFail,
    ItemSelected, TargetFly, BabyTargetFly, Wind, TutoralShow, Bonus, BonusMuch, StepToProp, ButtonClicked, UIProp1,
    UIProp2, UIProp3, UIProp4, HeartBeat, CoinCollect, TargetCollectDone, AddStep, PromptBannerDownShow,
    PromptBannerUpHide, Bomb, Missle, MissleHit, Exhange, ExchangeShoot, ExhangeFade, ExhangeTwo, Line, BombBomb,
    /// <summary>
    /// Numbered names are types of their own, not variant indices. Each has its own pools and its
    /// own gap between starts, so ObstacleFive4 can start 0.05 seconds after ObstacleFive123, while
    /// a throttled repeat of the same variant would be dropped.
    /// </summary>
    LineBomb, ObstacleFive123, ObstacleFive4, ObstacleFive5, TargetCat, Collector, CollectorCollectItem, Clapboard,
    Generator, GeneratorCreateFly, Linker, LinkerListener, Locker, MysteryBag1, MysteryBag2, MysteryBagCreateProp,
    StepAdd, StepAddFly, Cookie1, Cookie2, Cookie3, Letter, Virus, VirusSpread, TrainForward, TrainCollect,
    TrainPathCrush, Plasticine, PlasticineSpread, UnderIce1, UnderIce2, DogBox123, DogBox4, DogBox5, DogBoxCollect,
    DyeBag, DyeBagDyeing, UnderGrass, CoverIce, Dye, RadarCharge, RadarEmit, GemStone, UFOCharge, UFOExplode,
    GrassPackSpread, DiaperRive, DiaperShow, DiaperCollect, PiggyBank, PiggyBankCollect, ConveyerBelt, PhonographSpread,
    PhotographShrink, Cherry, MagicBottle, BubbleMachine1, BubbleMachine2, BubbleMachineBubbleDrop,
    BubbleMachineBubbleBlast, FishBowDestroy, FishBowFishMove, FishBowClear, Icecream, icecreamTable, Bottles,
    BottleTable, HardBottles, HardBottleTable, UnderGrassIndenpendence, CoverGrass, Coconut1, Coconut2, Coconut3,
    Shell1, Shell2, Shell3, JamJar1, JamJar2, Jam, BearGenerator1, BearGenerator2, BearGenerator345, IceGenerator123,
    IceGenerator45, Acorn, WaferBiscuitsBreak, WaferBiscuitsBomb, CollectRocketCollect, CollectRocketLaunch, CookieBox1,
    CookieBox2, CookieBox3, Bulb, BulbPanel, PraloStripeHard, PraloStripeHardHead, PraloStripeSoft, PraloStripeSoftHead,
    PopcornCollect, PopcornDestroy, DiamondRing, DiamondRingFold, DiamondRingUnfold, FlowerUnfold, FlowerDestroy, Coke,
    CokeBoxCover, CokeBoxBottom, ColorBox1, ColorBox2, ColorBox3, FishBiscuit, FishBiscuitBox2x2, FishBiscuitBox1x2,
    WhackAMoleCheeseBreak, WhackAMoleMoleHide, WhackAMoleMoleShow, Tile, PenguinCollect, PenguinIceBreak, CeramicTile,
    JigsawBox1, JigsawBox2, JigsawPieceLanding, JigsawDestroy, PopsicleBucket, PopsicleBucketClose, Popsicle, Chicken,
    ChickenTargetChick, ChickenTargetRedPanel, ChickenTargetChicken, ChickenTargetHardPanel, IronBoxPraloCollect,
    IronBoxPraloDestroy, CloudGenerator, MagnetMove, MagnetDestroy, MilkConveyerPanel, MilkConveyerBottle,
    MilkConveyerBox, RocketBox1, RocketBox2, RocketHit, GrassGeneratorShrink, GrassGeneratorDestroy,
    ChargeLightningBattery, ChargeLightningCharge, ChargeLightningLight, FragstoneLeaf, FragstoneCollect,
    SlotsCoverDestroy, SlotsScroll, SlotsBodyDestroy, Combo, Combo1, Combo2, Combo3, Combo4, Combo5, PraiseWOW,
    /// <summary>
    /// A sound added at the end leaves the existing values as they are; one inserted earlier shifts
    /// all that follow it.
    /// </summary>
    PraiseGood, PraiseSuper, LevelStart, OutOfMoves,
}
