namespace Mellowpop.Board.Rules;

// What becomes of an item that has taken a hit: where it flies and how it counts.
partial class EliminateReact
{
    private const float BabyTargetHitDelay = 0.1f;

    /// <summary>The hit of a neighbouring match or of a dye. False when the item refuses it.</summary>
    public bool NormalDestroyItem(
        EliminateItem destroyItem, EliminateItemType destroyType, int targetAddCount, List<FlyInfo>? flyList,
        int reactionIndex, float delayTime)
    {
        var claim = ReadTargetClaim(destroyItem);
        if (!destroyItem.NormalDestroy(claim.Counts, reactionIndex, true, destroyType, delayTime))
        {
            return false;
        }

        var position = destroyItem.Node.Position;
        var flight = new FlyInfo().SetFlyInfo(destroyItem, claim.TargetType, -1, EliminateItemType.None);
        var flew = FlyOrCount(claim, flight, flyList, StepGift.Of(destroyItem), targetAddCount);
        if (!flew || destroyItem.playParticleWhenTargetFly)
        {
            var hook = destroyItem.enableParticleFollow ? destroyItem.Node : null;
            ShowBaseParticle(HitParticleName(destroyItem), position, hook);
        }

        manager.PlaySound(destroyItem.GetItemType(), position, true, claim.LifeIndex);
        destroyItem.parentGrid.ShowGridEffect();
        PassMatchHitDown(destroyItem, reactionIndex);
        CheckBabyTarget(destroyItem, destroyItem.GetItemType(), position, BabyTargetHitDelay);
        return true;
    }

    private static string HitParticleName(EliminateItem item) =>
        EliminateConstant.GetParticleName(item.GetItemType(), item.dying, item.lifeIndex);

    private void PassMatchHitDown(EliminateItem item, int reactionIndex)
    {
        if (item is { enableSecondDestroy: true, dying: true })
        {
            SecondDestroy(item, true, reactionIndex, null);
        }
    }

    /// <summary>Read before the hit, since it describes the life that the hit takes.</summary>
    private TargetClaim ReadTargetClaim(EliminateItem item)
    {
        var targetType = item.TargetType();
        var collector = GetTypeCollector(targetType);
        var counts = manager.IsTarget(targetType) || collector is not null;
        return new TargetClaim(targetType, item.FlyType(), collector, counts, item.lifeIndex);
    }

    /// <summary>
    /// Sends a hit item to a collector, into the caller's batch of target flights or to the move counter. When it has
    /// nowhere to fly, it is counted at once and the answer is false.
    /// </summary>
    private bool FlyOrCount(
        TargetClaim claim, FlyInfo flight, List<FlyInfo>? flyList, StepGift gift, int targetAddCount)
    {
        if (claim.Collector is { } collector)
        {
            CollectFlyReaction(flight, collector);
        }
        else if (claim.FlyType != EliminateFlyType.None && claim.Counts && flyList is not null)
        {
            flyList.Add(flight);
        }
        else if (gift.Steps >= 1)
        {
            StepAddFlyReaction(gift.Position, gift.ItemType, gift.Steps);
        }
        else
        {
            manager.FreshTarget(claim.TargetType, targetAddCount, false);
            return false;
        }

        return true;
    }

    private void LaunchTargetFlights(List<FlyInfo> flyList, bool gradientCorner = false)
    {
        if (flyList.Count > 0)
        {
            TargetFlyReaction(flyList.ToArray(), gradientCorner);
        }
    }

    /// <summary>What one life of an item counts for. It counts when a goal or a collector wants it.</summary>
    private readonly record struct TargetClaim(
        EliminateItemType TargetType, EliminateFlyType FlyType, EliminateItem? Collector, bool Counts, int LifeIndex);

    /// <summary>The extra moves that an item gives, and where they start from.</summary>
    private readonly record struct StepGift(Vector2 Position, EliminateItemType ItemType, int Steps)
    {
        public static StepGift Of(EliminateItem item) =>
            new(item.parentGrid.Node.Position, item.GetItemType(), item.StepAdd());
    }
}
