using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Elements;

/// <summary>
/// The quick first test of the almost-won check: is everything that the goals still need on the board?
/// </summary>
internal sealed class TargetCensus
{
    /// <summary>For elements that yield more than one unit of their goal; large, yet safe to add to.</summary>
    private const int Unlimited = int.MaxValue / 2;

    private readonly Dictionary<EliminateItemType, int> census = [];
    private readonly EliminateItemType[] targets;

    public TargetCensus(IEnumerable<EliminateItemType> targetKinds)
    {
        targets = [.. targetKinds.Select(kind => kind == Jigsaw ? JigsawBox : kind)];
        foreach (var kind in targets.Contains(Letter) ? [.. targets, UnderGrass1] : targets)
        {
            census[kind] = 0;
        }
    }

    /// <summary>The goal kind that an item counts for, seen through its controller.</summary>
    public static EliminateItemType KindOf(EliminateItem item) =>
        EliminateGamingUI.MergeNoNecessaryType((item.itemController ?? item).GetItemType());

    public bool Includes(EliminateItemType kind) => census.ContainsKey(kind);

    /// <summary>False also when the board holds a target that no single action can finish.</summary>
    public bool Suffices(EliminateGrid?[,] grids, Func<EliminateItemType, int> need) =>
        grids.OfType<EliminateGrid>().SelectMany(grid => grid.items).OfType<EliminateItem>().All(Count)
        && targets.All(kind => kind is Grass or Letter || census[kind] >= need(kind));

    private bool Count(EliminateItem item)
    {
        var kind = KindOf(item);
        var owner = item.itemController ?? item;
        switch (kind)
        {
            case var _ when !Includes(kind):
                return true;
            case IceGenerator or BearGenerator:
            case FishBiscuit when owner.GetItemType() != FishBiscuit:
            case Magnet when owner.BroadLifeCount() > 1:
                return false;
            case Letter:
                census[UnderGrass1] = Unlimited;
                return true;
            case Train or Linker or UFO or Icecream or Bottles or PiggyBank or HardBottles or WaferBiscuits or Bulb
                or PraloStripeHard or PraloStripeSoft or Popcorn or Coke or WhackAMole or Penguin or IronBoxPralo
                or FishBiscuit or Magnet:
                census[kind] = Unlimited;
                return true;
            default:
                census[kind]++;
                return true;
        }
    }
}
