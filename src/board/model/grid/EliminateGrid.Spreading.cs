/*
 * Answers whether grass, virus or plasticine may enter the cell, and carries out the growth of
 * grass. SpreadGrass marks the cell, updates the target and starts the effect and sound at once,
 * while DelaySpreadGrass places the real item when the wait is over. Between the two,
 * grassSpreaded speaks for the item still to come, so ExistGrass already answers true. Virus and
 * plasticine have only queries here, answered from the cell's items and locks.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Model;

// Grass, virus and plasticine spreading into the cell.
internal sealed partial class EliminateGrid
{
    private const float GrassGrowTime = 0.3f;

    /// <summary>Grass has spread here. Its item arrives a moment later.</summary>
    public bool grassSpreaded;

    public bool ExistGrass() => grassSpreaded || AnyItem(static item => item.enableGrassSpread);

    public bool FreezeGrassSpread() => AnyItem(static item => item.FreezeGrassSpread());

    public bool CanSpreadGrass() =>
        GetTopCoverItem() is null && (GetMatchItem() is not { } piece || LetsGrassIn(piece));

    /// <summary>Counts the cell as grass and grows it. This does not ask <see cref="CanSpreadGrass"/>.</summary>
    public bool SpreadGrass()
    {
        // The flag also turns away a second call during the delay, so the cell is counted once and
        // starts one routine.
        if (FreezeGrassSpread() || GetItemInLayer(EliminateLayer.Bottom) is not null || grassSpreaded)
        {
            return false;
        }

        grassSpreaded = true;
        manager.FreshTarget(Grass, -1, false);
        ShowGrassGrowing();
        manager.PlaySound(EliminateSoundType.UnderGrass, Node.Position, true, 0);
        StartRoutine(DelaySpreadGrass(GrassGrowTime));
        return true;
    }

    public IEnumerator<Wait> DelaySpreadGrass(float delay)
    {
        yield return Wait.Seconds(delay);
        if (TakeItem(manager, Grass, Grass) is { } grass)
        {
            // The item is in its slot and initialised before OnItemChanged and OnGrassChanged run,
            // so both can find the new grass there.
            Hold(grass);
            grass.InitialItem(this);
            OnItemChanged();
            manager.OnGrassChanged();
        }
    }

    public bool ExistVirus() => FirstOfKind(Virus) is not null;

    public bool ExistNotDestroyedVirus() => FirstOfKind(Virus) is { dying: false };

    public bool CanVirusSpread() =>
        GetMatchItem() is not null && !missleLock && !AnyItem(static item => item.freezeVirusSpread);

    public bool ExistPlasticine() => FirstOfKind(Plasticine) is not null;

    public bool ExistNotDestroyedPlasticine() => FirstOfKind(Plasticine) is { dying: false };

    public bool CanPlasticineSpread() => !AnyItem(static item => item.freezePlasticineSpread);

    /// <summary>
    /// The ranges depend on the declared order of the enum. A dye bag lets grass in only at
    /// lifeIndex 0; at 1 it refuses.
    /// </summary>
    private static bool LetsGrassIn(EliminateItem piece) => piece.itemType switch
    {
        (>= Match1 and <= Exchange) or (>= JigsawMatch1 and <= JigsawMatch6) or JigsawBox => true,
        var kind when kind.IsDyeBag() => piece.lifeIndex == 0,
        var kind => kind.IsDoughNut() || kind.IsMiniGamePiece(),
    };

    private void ShowGrassGrowing()
    {
        if (manager.GetEffect(EliminateConstant.PARTICLE_GRASS_GROW, false) is { } effect)
        {
            effect.Get<EliminateParticle>()?.SetManager(manager);
            effect.SetParent(parentPage.GetGrassShowRoot());
            effect.Position = Node.Position;
            effect.Active = true;
        }
    }

    /// <summary>
    /// Searches from slot 0 upwards and returns the lowest match, so the NotDestroyed queries judge
    /// that item alone.
    /// </summary>
    private EliminateItem? FirstOfKind(EliminateItemType kind)
    {
        foreach (var item in items)
        {
            if (item?.GetItemType() == kind)
            {
                return item;
            }
        }

        return null;
    }
}
