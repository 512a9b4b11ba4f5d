/*
 * Ids that the piggy bank's view model turns into its title, tip and button text.
 */
namespace Mellowpop.Client;

public static partial class Texts
{
    public const int PiggyBankTitle = 3100;
    public const int PiggyBankTip = 3101;
    public const int PiggyBankBreak = 3102;
}
