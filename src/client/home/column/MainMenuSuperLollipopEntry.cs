/*
 * Swaps two icons through one property, so that enabling shows one and hides the other.
 */
namespace Mellowpop.Client.Home;

public sealed class MainMenuSuperLollipopEntry : MainMenuProgressEntry
{
    public Image Icon_enable = null!;
    public Image Icon_disable = null!;

    [NotCloned]
    public bool Enable
    {
        set => (Icon_enable.Node.Active, Icon_disable.Node.Active) = (value, !value);
    }
}
