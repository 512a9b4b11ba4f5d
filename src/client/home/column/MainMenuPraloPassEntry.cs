/*
 * Presents the pass entry's states by switching nodes and writing labels. IsCanReward and IsLock
 * each drive a pair of nodes as opposites, and neither property touches the other's pair.
 */
namespace Mellowpop.Client.Home;

public sealed class MainMenuPraloPassEntry : MainMenuProgressEntry
{
    public Node normalGo = null!;
    public Node openGo = null!;
    public Node lockGo = null!;
    public Node lightEffectGo = null!;
    public Label openText = null!;
    public Node numTipGo = null!;
    public Label numTipText = null!;

    public Label CollectStarNumText { get; set; } = null!;

    public Node DoubleAnimStartPoint { get; set; } = null!;

    public Node DoubleAnimMoveTrans { get; set; } = null!;

    /// <summary>
    /// Reads openGo alone, so switching normalGo directly would leave the pair out of step
    /// unnoticed.
    /// </summary>
    [NotCloned]
    public bool IsCanReward { get => openGo.Active; set => (openGo.Active, normalGo.Active) = (value, !value); }

    /// <summary>
    /// The light effect shows exactly when the lock does not, as long as both are switched here.
    /// </summary>
    [NotCloned]
    public bool IsLock { get => lockGo.Active; set => (lockGo.Active, lightEffectGo.Active) = (value, !value); }

    [NotCloned]
    public string OpenTextStr { get => openText.Text; set => openText.Text = value; }

    [NotCloned]
    public bool NumberTipVisible { get => numTipGo.Active; set => numTipGo.Active = value; }

    [NotCloned]
    public string NumberTipStr { get => numTipText.Text; set => numTipText.Text = value; }
}
