/*
 * Picks the name of the particle effect to play when a board item is hit, from the item's kind,
 * whether the hit kills it, and the life it is left in. One switch on the kind decides: some arms
 * give a fixed name, others choose by the dying flag alone, and kinds with several looks per life
 * pass their names to ByLife. An empty string is the answer for no effect, and also for a kind
 * without an arm. Several arms match ranges of kinds, so they rely on the numeric order of the
 * enum: a kind inserted inside a range silently takes that range's effect. No state is kept.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Model;

internal static partial class EliminateConstant
{
    /// <summary>The effect of a hit that left the item in life <paramref name="lifeCount"/>, or "".</summary>
    public static string GetParticleName(EliminateItemType itemType, bool isDying, int lifeCount) => itemType switch
    {
        Match1 => PARTICLE_MATCH1,
        Match2 => PARTICLE_MATCH2,
        Match3 => PARTICLE_MATCH3,
        Match4 => PARTICLE_MATCH4,
        Match5 => PARTICLE_MATCH5,
        Match6 => PARTICLE_MATCH6,
        ClapBoard => PARTICLE_OBSTACLE_PILLAR,
        Virus => PARTICLE_OBSTACLE_VIRUS,
        Cookie2 or Cookie1 or Cookie3 =>
            ByLife(isDying, lifeCount, PARTICLE_OBSTACLE_COOKIE1, PARTICLE_OBSTACLE_COOKIE2, PARTICLE_OBSTACLE_COOKIE3),
        UnderIce or UnderIce1 => isDying ? PARTICLE_UNDER_WATER : PARTICLE_UNDER_ICE,
        LinkListener2 => isDying ? "" : PARTICLE_LINKER_CUP,
        Generator5 or (>= Generator1 and <= Generator4) => isDying ? PARTICLE_GENERATOR : "",
        >= ObstacleFive and <= ObstacleOne => ByLife(
            isDying, lifeCount, PARTICLE_OBSTACLE_51, PARTICLE_OBSTACLE_52, PARTICLE_OBSTACLE_53, PARTICLE_OBSTACLE_54,
            PARTICLE_OBSTACLE_55),
        Locker1 or Locker2 => isDying ? PARTICLE_LOCKER1 : PARTICLE_LOCKER2,
        >= MoveBox1 and <= DogBox5 => ByLife(
            isDying, lifeCount, PARTICLE_OBSTACLE_DOGBOX1, PARTICLE_OBSTACLE_DOGBOX2, PARTICLE_OBSTACLE_DOGBOX4,
            PARTICLE_OBSTACLE_DOGBOX4, PARTICLE_OBSTACLE_DOGBOX5),
        DyeBag => lifeCount == 1 ? PARTICLE_DYE_BOW : PARTICLE_OBSTACLE_FLUID,
        CoverIce1 or CoverIce2 => PARTICLE_COVER_ICE,
        CoverGrass => PARTICLE_COVER_GRASS1,
        >= DyeOnlyBag and <= DyeOnlyBag6 => PARTICLE_OBSTACLE_FLUID,
        CoverGrass2 => isDying ? PARTICLE_COVER_GRASS1 : PARTICLE_COVER_GRASS2,
        GemStone1 or GemStone2 => isDying ? PARTICLE_GEM1 : PARTICLE_GEM2,
        WaterBalloon => PARTICLE_WATER_BALLOON,
        Diaper1 => PARTICLE_DIAPER1,
        Diaper2 => PARTICLE_DIAPER2,
        Diaper3 => isDying ? PARTICLE_DIAPER2 : PARTICLE_DIAPER3,
        Diaper4 => PARTICLE_DIAPER4,
        Diaper5 => isDying ? PARTICLE_DIAPER4 : PARTICLE_DIAPER5,
        Diaper6 => ByLife(isDying, lifeCount, PARTICLE_DIAPER4, PARTICLE_DIAPER5, PARTICLE_DIAPER6),
        Plasticine => PARTICLE_OBSTACLE_PLASTICINE,
        MagicBottle => isDying ? "" : PARTICLE_MAGIC_BOTTLE,
        >= FishBowlEmpty1 and <= FishBowlWithFish5 => isDying ? PARTICLE_FISH_BOWL : "",
        >= ObstacleColorRed1 and <= ObstacleColorRed3 => ByLife(
            isDying, lifeCount, PARTICLE_OBSTACLE_COLOR_RED1, PARTICLE_OBSTACLE_COLOR_RED2,
            PARTICLE_OBSTACLE_COLOR_RED3),
        >= ObstacleColorCyan1 and <= ObstacleColorCyan3 => ByLife(
            isDying, lifeCount, PARTICLE_OBSTACLE_COLOR_BLUE1, PARTICLE_OBSTACLE_COLOR_BLUE2,
            PARTICLE_OBSTACLE_COLOR_BLUE3),
        >= ObstacleColorGreen1 and <= ObstacleColorGreen3 => ByLife(
            isDying, lifeCount, PARTICLE_OBSTACLE_COLOR_GREEN1, PARTICLE_OBSTACLE_COLOR_GREEN2,
            PARTICLE_OBSTACLE_COLOR_GREEN3),
        >= ObstacleColorYellow1 and <= ObstacleColorYellow3 => ByLife(
            isDying, lifeCount, PARTICLE_OBSTACLE_COLOR_YELLOW1, PARTICLE_OBSTACLE_COLOR_YELLOW2,
            PARTICLE_OBSTACLE_COLOR_YELLOW3),
        >= ObstacleColorPupple1 and <= ObstacleColorPupple3 => ByLife(
            isDying, lifeCount, PARTICLE_OBSTACLE_COLOR_PUPPLE1, PARTICLE_OBSTACLE_COLOR_PUPPLE2,
            PARTICLE_OBSTACLE_COLOR_PUPPLE3),
        UnderGrass1 or UnderGrass2 => isDying ? PARTICLE_UNDER_GRASS1 : PARTICLE_UNDER_GRASS2,
        MysteryBag1 => PARTICLE_OBSTACLE_MYSTERYBAG1,
        MysteryBag2 => PARTICLE_OBSTACLE_MYSTERYBAG2,
        MysteryBag3 => PARTICLE_OBSTACLE_MYSTERYBAG3,
        MysteryBag4 => PARTICLE_OBSTACLE_MYSTERYBAG4,
        MysteryBag5 => PARTICLE_OBSTACLE_MYSTERYBAG5,
        Coconut1 or Coconut2 or Coconut3 =>
            ByLife(isDying, lifeCount, PARTICLE_COCONUT1, PARTICLE_COCONUT2, PARTICLE_COCONUT3),
        Shell => ByLife(isDying, lifeCount, PARTICLE_SHELL, PARTICLE_SHELL1, PARTICLE_SHELL2),
        JamJar => isDying ? PARTICLE_JAM_JAR1 : PARTICLE_JAM_JAR2,
        Jam => PARTICLE_JAM,
        Acorn => PARTICLE_ACORN2,
        WaferBiscuitsListener => isDying ? "" : PARTICLE_WAFER_BISCTUIS_BREAK,
        CookieBox => isDying ? PARTICLE_COOKIE_BOX1 : "",
        Flower => isDying ? PARTICLE_FLOWER_DESTREOY : PARTICLE_FLOWER_UNFOLD,
        FishBiscuit => PARTICLE_FISH_BISCUIT,
        Tile => PARTICLE_TILE,
        CeramicTile => isDying ? PARTICLE_CERAMIC_TILE1 : PARTICLE_CERAMIC_TILE2,
        JigsawBox => isDying ? PARTICLE_JIGSAW_BOX1 : PARTICLE_JIGSAW_BOX2,
        Popsicle => isDying ? PARTICLE_POPSICLE1 : PARTICLE_POPSICLE2,
        Chicken =>
            ByLife(isDying, lifeCount, PARTICLE_CHICKEN1, PARTICLE_CHICKEN2, PARTICLE_CHICKEN3, PARTICLE_CHICKEN4),
        CloudGenerator => isDying ? PARTICLE_CLOUD_GENERATOR1 : PARTICLE_CLOUD_GENERATOR2,
        Rocket => isDying ? PARTICLE_ROCKET1 : PARTICLE_ROCKET2,
        ChargeLightningBattery => isDying ? PARTICLE_CHARGE_LIGHT_BATTERY : "",
        FragstoneLeaf => isDying ? PARTICLE_FRAGSTONE_LEAF1 : PARTICLE_FRAGSTONE_LEAF2,
        _ => "",
    };

    /// <summary>
    /// Callers list the names from death upwards: the first is for the killing hit, and the rest
    /// are indexed by the life that remains, starting at 0. For Chicken, a killing hit at life 0
    /// gives PARTICLE_CHICKEN1, a survived hit gives PARTICLE_CHICKEN2 at life 0, PARTICLE_CHICKEN3
    /// at life 1 and PARTICLE_CHICKEN4 at life 2. Reordering the arguments in an arm therefore
    /// shifts which effect belongs to which life.
    /// </summary>
    private static string ByLife(bool isDying, int life, string death, params ReadOnlySpan<string> survivals)
    {
        // Both conditions matter: life 0 without the dying flag is still a survived hit, and a
        // dying item with life above 0 takes the survival name for that life.
        if (isDying && life == 0)
        {
            // Kept apart from the survival names because both cases can arrive with life 0: a
            // Coconut gives PARTICLE_COCONUT1 here but PARTICLE_COCONUT2 when it survives.
            return death;
        }

        // A life outside the list, negative or too high, yields no effect instead of an index
        // exception. With the two survival names of Cookie1, life 1 gives
        // PARTICLE_OBSTACLE_COOKIE3 and life 2 gives "", so a kind that gains a life needs another
        // name in its arm.
        return life >= 0 && life < survivals.Length ? survivals[life] : "";
    }
}
