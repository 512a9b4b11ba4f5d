/*
 * Names the numbers of localized texts for rewards, amounts and countdowns; the language service
 * looks texts up by such ids.
 */
namespace Mellowpop.Client;

public static partial class Texts
{
    public const int RewardTapToContinue = 1051;
    public const int RewardTapToSkipVideo = 1052;
    public const int RewardDouble = 1053;
    public const int AmountMinutes = 1054;
    public const int AmountHours = 1055;
    public const int AmountDays = 1056;
    public const int CountdownDays = 1057;
    public const int CountdownDaysHours = 1058;
    public const int RewardTitle = 5100;
}
