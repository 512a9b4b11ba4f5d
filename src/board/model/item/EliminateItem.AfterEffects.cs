/*
 * Runs what follows a lost life and works out where a flight to a goal starts. StartItemDestroy
 * calls RunAfterEffect after TakeLife has settled lifeIndex and dying, but before it removes the
 * item, so the effects can still use parentGrid. Some kinds react to every lost life, while the
 * rest react only to the last one, through RunDeathEffect. Most effects are calls into the manager
 * with the item or its cell.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Model;

// What the loss of a life sets off, and where it flies from.
internal sealed partial class EliminateItem
{
    private static readonly Vector2 DoubleSize = new(2);

    /// <summary>The fish in a fish bowl.</summary>
    public EliminateFish? fish;

    public bool ExistFish() => fish is not null;

    public void SetFish(EliminateFish? fish)
    {
        // Null empties the bowl but leaves the former fish's node under its present parent.
        this.fish = fish;
        fish?.Node.SetParent(showGO, keepWorld: true);
    }

    /// <summary>Where and how the item's flight to a goal starts. Most kinds keep the caller's delay.</summary>
    public void GetTargetFlyInfo(
        ref Vector2 position, ref Vector2 scale, ref float angle, ref float delay, EliminateItemType subType)
    {
        // The caller must pass a usable position and delay, because some arms hand them back:
        // Icecream keeps the position if no eaten scoop is found. A PiggyBank at (3, 4) starts its
        // flight at (3, 6).
        var here = Node.Position;
        angle = itemType == IronBoxPralo ? 0 : Node.Rotation;
        (position, scale, delay) = itemType switch
        {
            Collector => (here, DoubleSize, delay),
            >= DogBox1 and <= DogBox5 => (here, Vector2.One, delay),
            Icecream => (LastEatenScoop(subType)?.Position ?? position, Vector2.One, delay),
            PiggyBank => (here + new Vector2(0, 2), Vector2.One, 0.6333333f),
            HardBottles => (here, DoubleSize, NoDelay),
            Popcorn => (here + new Vector2(0, 1), Vector2.One, 0.6333f),
            Penguin => (here, DoubleSize, 0.1f),
            IronBoxPralo => (here + new Vector2(0, 0.3f), Vector2.One, 0.5f),
            _ => (here, Node.LocalScale, delay),
        };
    }

    private void RunAfterEffect()
    {
        // The first matching case wins, so a kind listed above the dying case never reaches
        // RunDeathEffect, even on its last life.
        switch (itemType)
        {
            case Virus:
                manager.OnVirusChanged();
                break;
            case Plasticine:
                manager.OnPlasticineChanged();
                break;
            case PiggyBank:
                LifeChangeShowAnimation(LifeChangeState);
                break;
            case IronBoxPralo:
                RestartSkeleton(lifeAnimator?.Node.Find("bucket"), "open");
                break;
            case >= FishBowlEmpty1 and <= FishBowlWithFish5:
                AlarmFish();
                break;
            case var kind when kind.IsPhonograph():
                phonograph?.OnGridDestroyed(parentGrid.hIndex, parentGrid.wIndex);
                break;
            case var _ when dying:
                RunDeathEffect();
                break;
        }
    }

    private void AlarmFish()
    {
        // A fish already on the move is disturbed again only when the bowl dies; a resting one is
        // alarmed by each lost life.
        if (fish is not null && (!fish.IsMoving() || dying))
        {
            manager.FishAlarm(this, fish, fish.IsMoving());
        }
    }

    private void UnpackGrass(bool isHorizon) =>
        manager.GrassPackReaction([.. listenerGrids.OfType<EliminateGrid>()], isHorizon);

    /// <summary>
    /// Reached only if TakeLife set dying. A looping item that ForceLastLife marks as dying
    /// afterwards gets no effect, nor do removals that bypass StartItemDestroy, such as
    /// FromControllerDestroy.
    /// </summary>
    private void RunDeathEffect()
    {
        Action? effect = itemType switch
        {
            Scallop or ScallopFold => () => ShowParticle(EliminateConstant.PARTICLE_DIAMOND_RING),
            Shell => () => ShowParticle(EliminateConstant.PARTICLE_SHELL),
            Acorn => () => ShowParticle(EliminateConstant.PARTICLE_ACORN1),
            CoverGrass or CoverGrass2 => () => manager.RefreshCoverGrassHoneyShow(),
            UFO => () => manager.UFOReaction(this),
            WaterBalloon when !isWaterBalloonSyntheticDestroy => () => manager.WaterBalloonReaction(this),
            >= GrassPackHorizon1 and <= GrassPackHorizon5 => () => UnpackGrass(isHorizon: true),
            >= GrassPackVertical1 and <= GrassPackVertical5 => () => UnpackGrass(isHorizon: false),
            MagicBottle => () => manager.MagicBottleGenerateDrops(this),
            JamJar => () => manager.GenerateJam(parentGrid, NoDelay),
            CookieBox => () => manager.CookieBoxGenerateCookies(parentGrid),
            Tile => OnTileDestroy,
            JigsawBox => () => manager.CollectOneJigsawPiece(this),
            CloudGenerator => () => manager.GenerateCoverGrass(parentGrid, NoDelay),
            Rocket => () => manager.RocketFlyReaction(parentGrid),
            ChargeLightningBattery => () => manager.BatteryChargeLightning(this),
            _ => null,
        };
        // Null for kinds without an effect, and for a water balloon that is merging.
        effect?.Invoke();
    }
}
