using System.Globalization;
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Model;

// Lives, and the rules that depend on the current life.
internal sealed partial class EliminateItem
{
    /// <summary>The colour that the item was dyed with, if any.</summary>
    public EliminateItemType dyeType;

    /// <summary>The current life; writing it also updates the picture and the number.</summary>
    public int LifeIndex
    {
        get => lifeIndex;
        set
        {
            lifeIndex = value;
            ShowLifeSpriteOn(spriteRenderer);
            lifeText?.Text = (value + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    private int RuleIndex => oneType ? 0 : lifeIndex;

    private bool IsDyeable => enableDye.ForLife(lifeIndex);

    /// <summary>The kind that the item answers to: its dye, or else its own kind.</summary>
    public EliminateItemType GetItemType() => dyeType != None ? dyeType : itemType;

    public EliminateItemType GetOriginItemType() => itemType;

    public Picture? GetMaxSprite() => GetLifeSprite(lifeSprites.Count - 1);

    public Picture? GetLifeSprite(int index) => lifeSprites.OrNone(index);

    /// <summary>The lives that this listener adds to a controller that counts them.</summary>
    public int GetListenerLifeCount() => destroyRestrictType.Count(restriction => restriction != None);

    /// <summary>The hits still needed to clear the item, also where a component keeps the count.</summary>
    public int BroadLifeCount() => itemType switch
    {
        Train => Math.Max(pathIndex, 0),
        Magnet => magnet?.LifeCount() ?? 0,
        MilkConveyer => milkConveyer?.milkLifeCount ?? 0,
        GrassGenerator => grassGenerator?.LifeCount() ?? 0,
        ChargeLightning => chargeLightning?.LifeCount() ?? 0,
        _ => itemType.IsStripeHead() ? praloStripeLength : lifeIndex + 1,
    };

    /// <summary>Gives that many lives, all with the rules of the last one. A piggy bank loops instead.</summary>
    public void ResetTotalLifeCount(int totalLifeCount)
    {
        if (itemType == PiggyBank)
        {
            enableLifeLoop = true;
            return;
        }

        this.totalLifeCount = totalLifeCount;
        foreach (var rule in PerLifeRules())
        {
            rule.RepeatFirst(totalLifeCount);
        }

        lifeSprites.RepeatFirst(totalLifeCount);
        LifeIndex = totalLifeCount - 1;
    }

    /// <summary>Whether the current life accepts a hit of that kind.</summary>
    public bool EnableDestroy(EliminateItemType destroyItemType) => itemType switch
    {
        Generator3 or PopsicleBucket => showGO.Find(GeneratorClosedName) is not { Active: true },
        SlotsListener => itemController?.slots?.EnableDestroy() ?? false,
        PiggyBank => manager.IsTarget(PiggyBank),
        MagnetListener => itemController?.magnet?.IsListenerCanDestroy(this) ?? false,
        ChargeLightningListener => itemController?.chargeLightning?.EnableCharging() ?? false,
        _ => RestrictionAccepts(destroyItemType),
    };

    public int StepAdd() => stepAdd.ForLife(RuleIndex);

    public bool FreezeGrassSpread() => freezeGrassSpread.ForLife(RuleIndex);

    public bool MatchInfluence(EliminateItemType itemType) => Covers(matchInfluence.ForLife(RuleIndex), itemType);

    public bool PropInfluence(EliminateItemType itemType) => Covers(propInfluence.ForLife(RuleIndex), itemType);

    public bool ItemDestroyInfluence(EliminateItemType itemType) => itemDestroyInfluence.Contains(itemType);

    public bool StopLineInfluence() => stopLineInfluence.ForLife(RuleIndex);

    public EliminateItemType TargetType() => targetType.ForLife(RuleIndex);

    public EliminateItemType TargetTypeOnDestroy() => targetType.ForLife(0);

    public EliminateFlyType FlyType() => flyType.ForLife(RuleIndex);

    public EliminateFlyType FlyTypeOnDestroy() => flyType.ForLife(0);

    public int LifeHitWeight() => lifeHitWeights.OrNone(lifeIndex);

    private static bool Covers(EliminateItemType rule, EliminateItemType hit) => rule == All || rule == hit;

    private bool RestrictionAccepts(EliminateItemType hit)
    {
        var restriction = destroyRestrictType.ForLife(RuleIndex);
        return restriction == None ? IsDyeable && hit.IsColour() : hit == All || Covers(restriction, hit);
    }
}
