/*
 * Turns an item's kind and the life index it was hit at into a sound and a variant number. Of
 * settles the kinds that have one sound type and passes their life on as the variant. The rest get
 * variant 0 and go through ByLife first, then AtAnyLife when ByLife answers null. AtAnyLife ends
 * in Sound.None, so a caller gets a value even for a kind that is listed nowhere. Nothing is
 * stored between calls.
 */
using static Mellowpop.Board.Model.EliminateItemType;
using Sound = Mellowpop.Board.Presentation.EliminateSoundType;

namespace Mellowpop.Board.Presentation;

/// <summary>Which sound an item makes when it is hit.</summary>
internal static class ItemSounds
{
    /// <param name="kind">The item's kind.</param>
    /// <param name="life">Its life index when it was hit, or -1.</param>
    public static (Sound Type, int Variant) Of(EliminateItemType kind, int life) => kind switch
    {
        PopsicleBucket => (Sound.PopsicleBucket, life),
        Popsicle => (Sound.Popsicle, life),
        Chicken => (Sound.Chicken, life),
        CloudGenerator => (Sound.CloudGenerator, life),
        ChargeLightningBattery => (Sound.ChargeLightningBattery, life),
        FragstoneLeaf when life != 0 => (Sound.FragstoneLeaf, life),
        _ => (ByLife(kind, life) ?? AtAnyLife(kind), 0),
    };

    /// <summary>
    /// Null means that this table has no sound for the kind at that life, and sends Of on to
    /// AtAnyLife. Shell at life 2 gives Shell3, while at life 3 Pick runs out and gives null. The
    /// cookies add their own fallback, so a life outside 0 to 2 still sounds as Cookie1. The range
    /// arms compare enum values, so reordering the members of EliminateItemType changes which kinds
    /// they cover.
    /// </summary>
    private static Sound? ByLife(EliminateItemType kind, int life) => kind switch
    {
        Shooter or (>= ShooterUp1 and <= ShooterRight5) => life < 1 ? Sound.RadarEmit : Sound.RadarCharge,
        Cookie1 or Cookie2 or Cookie3 => Pick(life, Sound.Cookie1, Sound.Cookie2, Sound.Cookie3) ?? Sound.Cookie1,
        UnderIce or UnderIce1 => life == 0 ? Sound.UnderIce1 : Sound.UnderIce2,
        LinkListener2 => life == 1 ? Sound.LinkerListener : null,
        MysteryBag => life == 1 ? Sound.MysteryBag2 : Sound.MysteryBag1,
        >= ObstacleFive and <= ObstacleOne =>
            life switch { 3 => Sound.ObstacleFive4, 4 => Sound.ObstacleFive5, _ => Sound.ObstacleFive123 },
        >= MoveBox1 and <= MoveBox5 => Box(life),
        >= DogBox1 and <= DogBox5 => life == 0 ? Sound.DogBoxCollect : Box(life),
        UFO => life > 0 ? Sound.UFOCharge : Sound.UFOExplode,
        BubbleMachine => life == 0 ? Sound.BubbleMachine1 : Sound.BubbleMachine2,
        >= FishBowlEmpty1 and <= FishBowlWithFish5 => life == 0 ? Sound.FishBowClear : Sound.FishBowDestroy,
        >= ObstacleColorRed1 and <= ObstacleColorPupple3 =>
            Pick(life, Sound.ColorBox1, Sound.ColorBox2, Sound.ColorBox3),
        Coconut1 or Coconut2 or Coconut3 => Pick(life, Sound.Coconut1, Sound.Coconut2, Sound.Coconut3),
        Shell => Pick(life, Sound.Shell1, Sound.Shell2, Sound.Shell3),
        JamJar => life == 0 ? Sound.JamJar1 : Sound.JamJar2,
        WaferBiscuitsListener => life == 0 ? Sound.WaferBiscuitsBomb : Sound.WaferBiscuitsBreak,
        CookieBox => Pick(life, Sound.CookieBox1, Sound.CookieBox2, Sound.CookieBox3),
        Flower => Pick(life, Sound.FlowerDestroy, Sound.FlowerUnfold),
        JigsawBox => Pick(life, Sound.JigsawBox1, Sound.JigsawBox2),
        Rocket => Pick(life, Sound.RocketBox1, Sound.RocketBox2),
        _ => null,
    };

    /// <summary>
    /// Reached only with a kind for which ByLife gave null. Arms are tried from the top, so a kind
    /// named above the IsDyeBag test keeps its own sound even if that test would accept it.
    /// </summary>
    private static Sound AtAnyLife(EliminateItemType kind) => kind switch
    {
        ClapBoard => Sound.Clapboard,
        Virus => Sound.Virus,
        Scallop or ScallopFold => Sound.DiamondRing,
        DoughNut or DoughNut1 => Sound.TargetCat,
        Letter => Sound.Letter,
        Locker or Locker1 or Locker2 => Sound.Locker,
        >= Step1 and <= Step5 => Sound.StepAdd,
        Collector => Sound.Collector,
        Generator5 or (>= Generator1 and <= Generator4) => Sound.Generator,
        _ when kind.IsDyeBag() => Sound.Dye,
        CoverIce1 or CoverIce2 => Sound.CoverIce,
        CoverGrass or CoverGrass2 => Sound.CoverGrass,
        GemStone1 or GemStone2 => Sound.GemStone,
        GrassPack => Sound.GrassPackSpread,
        PiggyBank => Sound.PiggyBank,
        Cherry => Sound.Cherry,
        Diaper1 => Sound.DiaperCollect,
        Diaper2 => Sound.DiaperShow,
        >= Diaper3 and <= Diaper6 => Sound.DiaperRive,
        Plasticine => Sound.Plasticine,
        MagicBottle => Sound.MagicBottle,
        UnderGrass1 or UnderGrass2 => Sound.UnderGrassIndenpendence,
        Jam => Sound.Jam,
        Acorn => Sound.Acorn,
        Popcorn => Sound.PopcornCollect,
        FishBiscuit => Sound.FishBiscuit,
        Tile => Sound.Tile,
        CeramicTile => Sound.CeramicTile,
        IronBoxPralo => Sound.IronBoxPraloCollect,
        _ => Sound.None,
    };

    /// <summary>
    /// Lives 0 to 2 share one sound, 3 and 4 have their own, and others give null. Dog boxes handle
    /// life 0 before calling this, so only move boxes use the first entry.
    /// </summary>
    private static Sound? Box(int life) =>
        Pick(life, Sound.DogBox123, Sound.DogBox123, Sound.DogBox123, Sound.DogBox4, Sound.DogBox5);

    /// <summary>
    /// The life is a zero-based index into the sounds. A life of -1 or one past the end gives null
    /// instead of throwing, which lets callers chain a fallback with ??.
    /// </summary>
    private static Sound? Pick(int life, params ReadOnlySpan<Sound> byLife) =>
        life >= 0 && life < byLife.Length ? byLife[life] : null;
}
