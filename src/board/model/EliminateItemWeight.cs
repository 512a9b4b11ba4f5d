using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Model;

/// <summary>What each kind is worth to a missile, unless the level says otherwise.</summary>
internal sealed class EliminateItemWeight
{
    /// <summary>Base bonus of a cell on the way down of an item that has to reach an exit.</summary>
    public const int targetFallPathWeight = 200;

    /// <summary>Bonus of such an item while it cannot fall.</summary>
    public const int targetFallFreezeWeight = 210;

    /// <summary>Index 0 is the weight of a kind that the level does not want, index 1 of one that it wants.</summary>
    public readonly Dictionary<EliminateItemType, int[]> itemWeights = [];

    public EliminateItemWeight()
    {
        Add(0, 100, Match1, Match2, Match3, Match4, Match5, Match6, Missle, Vertical, Horizon, Bomb, PiggyBank, Coin);
        Add(-300, 100, Exchange);
        Add(50, 150, ObstacleFive, ObstacleFour, ObstacleThree, ObstacleTwo, ObstacleOne);
        Add(20, 120,
            Scallop, Cookie2, Letter, Linker, Cookie1, Locker1, Generator3, CoverIce1, UFO, Slots,
            ObstacleColorRed1, ObstacleColorRed2, ObstacleColorRed3,
            MysteryBag1, MysteryBag2, MysteryBag3, MysteryBag4, MysteryBag5,
            Shell, IceGenerator, JamJar, Jam, BearGenerator, Acorn, WaferBiscuits, CookieBox, Bulb,
            PraloStripeHard, PraloStripeSoft, Popcorn, Flower, Coke, FishBiscuitBox, WhackAMole, Tile, CeramicTile,
            JigsawBox, PopsicleBucket, Popsicle, Chicken, ChickenTarget, IronBoxPralo, CloudGenerator, Magnet,
            MilkConveyer, GrassGenerator, ChargeLightning, ChargeLightningBattery, Fragstone);
        Add(80, 180, Icecream, Bottles, HardBottles);
        Add(10, 110, CoverGrass, CoverGrass2, UnderGrass1, UnderGrass2, Coconut1, Coconut2, Coconut3);
        Add(90, 190, Train);
        Add(60, 160, GemStone1, GemStone2);
        Add(0, 120, Grass);
        Add(0, 0, DoughNut, Penguin, Rocket);
    }

    private void Add(int unwanted, int wanted, params ReadOnlySpan<EliminateItemType> kinds)
    {
        foreach (var kind in kinds)
        {
            itemWeights.Add(kind, [unwanted, wanted]);
        }
    }
}
