/*
 * Links an item to the component that runs its element. The Set methods find a component in the
 * item's look, initialize it with the item and its surroundings, and keep it in a field. During
 * play, PassHitOn hands hits on the listeners to that component instead of leaving them to the
 * item. The magnet and the conveyer take their listeners or cells at setup, so these must be in
 * place before SetMagnet and SetMilkConveyer are called.
 */
namespace Mellowpop.Board.Model;

// The elements whose logic lives in a component of their look.
internal sealed partial class EliminateItem
{
    public EliminateGrassGenerator? grassGenerator;
    public EliminateMagnet? magnet;
    public EliminateMilkConveyer? milkConveyer;
    public EliminateChargeLightning? chargeLightning;
    public EliminateSlots? slots;
    public EliminatePhonograph? phonograph;

    private EliminateWhackAMole? whackAMole;

    public void SetGrassGenerator(EliminateItemData itemData, EliminateGrid?[,] grids, EliminateManager manager)
    {
        grassGenerator = ShowPart("grass_generator").Require<EliminateGrassGenerator>();
        grassGenerator.Initialize(this, itemData, manager, grids);
    }

    public void SetPhonographGrids(EliminateItemData itemData, EliminateGrid?[,] grids)
    {
        // Does nothing for an item without a phonograph. The work runs as a routine, so it may not
        // be finished when this returns.
        if (phonograph is not null)
        {
            // A later page is hidden as soon as it is built, which would end a routine of its own.
            manager.StartRoutine(phonograph.InitializeGridCount(itemData, grids));
        }
    }

    public void SetMagnet()
    {
        magnet = ShowPart("magnet").Require<EliminateMagnet>();
        // The magnet gets a list made at this moment; listeners that are set later are not in it.
        magnet.InitializeMagnet(manager, this, [.. PresentListeners()]);
    }

    public EliminateMilkConveyer SetMilkConveyer(bool isEndToEnd)
    {
        milkConveyer = ShowPart("milk_conveyer").Require<EliminateMilkConveyer>();
        // Null cells are dropped, so a position in this list need not match the index in
        // listenerGrids.
        milkConveyer.Initialize(manager, this, [.. listenerGrids.OfType<EliminateGrid>()], isEndToEnd);
        return milkConveyer;
    }

    public EliminateChargeLightning SetChargeLightning(int collectCount, int weight)
    {
        chargeLightning = ShowPart("charge_lightning").Require<EliminateChargeLightning>();
        chargeLightning.Initialize(manager, this, animator, collectCount, weight);
        return chargeLightning;
    }

    public void SetSlots(int[] propTypes)
    {
        slots = ShowPart("slots").Require<EliminateSlots>();
        slots.Initialize(manager, this, propTypes);
    }

    /// <summary>Hands a listener's hit to the element's component; false when the element has none.</summary>
    private bool PassHitOn(EliminateItemType hit, EliminateItem? listener, int reactionIndex)
    {
        // The answer depends on the kind and the listener, not on the effect: a fully charged
        // lightning still answers true, and so does an element whose component is null. A magnet,
        // milk conveyer or grass generator needs to know which listener was hit, so without one it
        // answers false. Slots and lightning take the hit either way.
        switch (itemType)
        {
            case EliminateItemType.Slots:
                slots?.DestroyItem(hit);
                return true;
            case EliminateItemType.Magnet when listener is not null:
                magnet?.FromListenerDestroy(listener, reactionIndex);
                return true;
            case EliminateItemType.MilkConveyer when listener is not null:
                milkConveyer?.DestroyMilk(listener);
                return true;
            case EliminateItemType.GrassGenerator when listener is not null:
                grassGenerator?.ListenerDestroy(listener, reactionIndex);
                return true;
            case EliminateItemType.ChargeLightning:
                ChargeUp();
                return true;
            default:
                return false;
        }
    }

    private void ChargeUp()
    {
        // When the lightning can take no more charge, the hit is used up without a jump or a
        // charge.
        if (chargeLightning is not null && chargeLightning.EnableCharging())
        {
            animator?.Jump();
            chargeLightning.Charge();
        }
    }
}
