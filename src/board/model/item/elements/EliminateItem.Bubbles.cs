namespace Mellowpop.Board.Model;

// A piece in a bubble hides a partner. The two trade places after every move, until the visible one dies.
internal sealed partial class EliminateItem
{
    private EliminateItem? bubbleItem;
    private Node? bubbleGO;

    /// <summary>The bubble came during this move, so it first turns after the next one.</summary>
    private bool isBubbleSetRound;

    public bool ExistBubbleItem() => bubbleItem is not null;

    public void SetBubbleItem(Node? bubbleGO, EliminateItem bubbleChangeItem, bool isSetRound)
    {
        bubbleItem = bubbleChangeItem;
        this.bubbleGO = bubbleGO;
        bubbleGO?.SetParent(waveTransform);
        bubbleGO?.ResetLocal();
        isBubbleSetRound = isSetRound;
    }

    public void BubbleChangeItem()
    {
        if (bubbleItem is not { } partner)
        {
            return;
        }

        if (isBubbleSetRound)
        {
            isBubbleSetRound = false;
            return;
        }

        // A fall, a swap or a colour ball that has hold of this piece would carry on with it after it left the cell.
        if (IsItemBusy())
        {
            return;
        }

        partner.Node.Active = true;
        parentGrid.RemoveItem(this, false);
        parentGrid.ReplaceItem(partner, shouldReset: false, shouldResetTrans: true, shouldFrush: true);
        bubbleGO?.Active = false;
        partner.bubbleGO?.Active = true;
        animator?.BubbleChangeHide();
        partner.animator?.BubbleChangeShow();
        PlaySound(EliminateSoundType.BubbleMachineBubbleDrop);
    }

    public void OnBubbleChangeShowAnimateDone() => manager.OnBubbleChangeItem(this);

    /// <summary>Bursts the bubble, if there is one, and counts it.</summary>
    public void GenerateBubbleItem()
    {
        if (ExistBubbleItem())
        {
            manager.GenerateBubbleTargetFly(this);
            ReleaseBubbleItem();
        }
    }

    private void ReleaseBubbleItem()
    {
        if (bubbleItem is not { } partner)
        {
            return;
        }

        // A hit that was on its way finds this piece swapped out, and its partner may have moved on since.
        partner.parentGrid.RemoveItem(partner, true);
        DropBubble();
        partner.DropBubble();
        manager.ReleaseItemInstance(partner.Node, partner, partner.itemType);
    }

    private void DropBubble()
    {
        if (bubbleGO is not null)
        {
            manager.ReleaseInstance(bubbleGO, true);
        }

        bubbleGO = null;
        bubbleItem = null;
    }
}
