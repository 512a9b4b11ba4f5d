namespace Mellowpop.Board.Model;

/// <summary>
/// Anything that stands in a layer of a cell: a piece, an obstacle, or the controller or a listener of an element that
/// covers several cells. Kinds differ by the values that their templates give to the fields of this file.
/// </summary>
/// <remarks>
/// Lives count down, so entry 0 of a per-life list belongs to the last life. The last entry of a per-life rule holds
/// for all higher lives: <c>[All]</c> is "always", and <c>[Cookie1, None]</c> is "only in the last life".
/// </remarks>
internal sealed partial class EliminateItem : Component
{
    public EliminateItemType itemType = EliminateItemType.Match1;
    public EliminateLayer layer = EliminateLayer.Middle;
    public int totalLifeCount = 1;

    /// <summary>The current life. A template's value counts only for kinds that do not start at full life.</summary>
    public int lifeIndex;

    /// <summary>Losing the last life brings back all lives instead of killing the item.</summary>
    public bool enableLifeLoop;

    public bool countLifeFromListeners;

    /// <summary>Every life follows entry 0 of the per-life rules, except for dyeing and missile weights.</summary>
    public bool oneType;

    /// <summary>Per life: the hit that takes it. <c>All</c> is any hit, <c>None</c> no hit.</summary>
    public List<EliminateItemType> destroyRestrictType = [EliminateItemType.All];

    /// <summary>Per life: the colour of a neighbouring match that hits it.</summary>
    public List<EliminateItemType> matchInfluence = [EliminateItemType.None];

    /// <summary>Per life: the kind of a neighbouring blast that hits it.</summary>
    public List<EliminateItemType> propInfluence = [EliminateItemType.None];

    /// <summary>Per life: the goal counted when it is taken.</summary>
    public List<EliminateItemType> targetType = [EliminateItemType.None];

    /// <summary>Per life: how it flies to its goal counter.</summary>
    public List<EliminateFlyType> flyType = [EliminateFlyType.None];

    /// <summary>Per life: the moves won by taking it.</summary>
    public List<int> stepAdd = [0];

    /// <summary>Per life: whether it keeps grass out of the cell.</summary>
    public List<bool> freezeGrassSpread = [false];

    /// <summary>Per life: whether it stops line clears.</summary>
    public List<bool> stopLineInfluence = [false];

    /// <summary>Per life: whether a colour hit dyes the item.</summary>
    public List<bool> enableDye = [false];

    /// <summary>Per life: what it adds to the cell's score as a missile target. Missing entries add nothing.</summary>
    public List<int> lifeHitWeights = [];

    /// <summary>Per life: the picture of the shown sprite. A missing entry leaves the picture as it is.</summary>
    public List<Picture?> lifeSprites = [];

    /// <summary>Per life: an object that is shown in that life only.</summary>
    public List<Node?> lifeShowGOs = [];

    /// <summary>The kinds whose destruction nearby hits the item.</summary>
    public List<EliminateItemType> itemDestroyInfluence = [];

    /// <summary>The goal that flies out when the last life goes, or each time a looping item starts over.</summary>
    public EliminateItemType destroyTargetType;

    public EliminateItemType collectType;

    // What can be done with the item itself.
    public bool enableMatch;
    public bool enableSwitch;
    public bool enableDoubleTap;
    public bool enableFall;
    public bool enableWave;
    public bool enableSyntheticMove;

    // What the item forbids in its cell.
    public bool freezeMatch;
    public bool freezeSwitch;
    public bool freezeDoubleTap;
    public bool freezeFall;
    public bool freezeWave;
    public bool freezeVirusSpread;
    public bool freezePlasticineSpread;

    /// <summary>Items above it in the cell do not shield it.</summary>
    public bool ignoreCover;

    /// <summary>The item is grass.</summary>
    public bool enableGrassSpread;

    /// <summary>A generated item may take its place.</summary>
    public bool enableGenerateItem;

    /// <summary>A blast that hits it also influences the cells around it.</summary>
    public bool enableSpreadInfluence;

    /// <summary>The hit that destroys it goes on to the other items of its cell.</summary>
    public bool enableSecondDestroy;

    public bool enableDelayRelease = true;
    public bool enableParticleFollow;
    public bool playParticleWhenTargetFly;
    public bool isSortingOrderHAscending;
    public bool isSortingOrderWAscending = true;

    /// <summary>Shows the number of lives left.</summary>
    public WorldText? lifeText;

    /// <summary>The dyed looks, from <c>Match1</c> to <c>Match6</c>.</summary>
    public List<Picture?> dyeSprites = [];

    /// <summary>The objects that animate the dyeing, from <c>Match1</c> to <c>Match6</c>.</summary>
    public List<Node?> dyeFills = [];

    public Node? trainHead;

    /// <summary>How far a train has come during a step, both from 0 to 1. It moves evenly without a curve.</summary>
    public Curve? trainMoveCurve;
}
