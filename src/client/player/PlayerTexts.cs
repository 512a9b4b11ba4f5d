/*
 * Numbers the texts about account deletion, saving and the parts of a save. The values are
 * constants, which the compiler copies into the code that uses them, so a changed number reaches
 * another assembly only when that is rebuilt.
 */
namespace Mellowpop.Client;

public static partial class Texts
{
    public const int AccountDeleteFailed = 5000;
    public const int SaveDiskFull = 5030;
    public const int SaveReadOnly = 5031;
    public const int SaveFailed = 5032;
    public const int SavedAgain = 5033;
    public const int BackupRemade = 5034;
    public const int SaveRestored = 5035;
    public const int SaveStartedAfresh = 5036;
    public const int SaveAwaitingServer = 5037;
    public const int SavePartsMore = 5038;
    public const int SavePartsSeparator = 5039;
    public const int PartLevel = 5040;
    public const int PartStars = 5041;
    public const int PartStreaks = 5042;
    public const int PartInventory = 5043;
    public const int PartLives = 5044;
    public const int PartProfile = 5045;
    public const int PartAccount = 5046;
    public const int PartPass = 5047;
    public const int PartLeague = 5048;
    public const int PartRaces = 5049;
    public const int PartTeam = 5050;
    public const int PartDailyRewards = 5051;
    public const int PartEvents = 5052;
    public const int PartShop = 5053;
    public const int PartSettings = 5054;
    /// <summary>
    /// These three repeat the disk full, read-only and failed cases of 5030 to 5032 in the same
    /// order, each 25 higher.
    /// </summary>
    public const int UnsoldDiskFull = 5055;
    public const int UnsoldReadOnly = 5056;
    public const int UnsoldSaveFailed = 5057;
}
