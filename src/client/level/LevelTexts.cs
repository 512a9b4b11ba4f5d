/*
 * Holds the text ids for levels, boosters, the win streak and the windows around winning, losing
 * and pausing. A view model passes an id to Text to get the wording in the current language, so a
 * number must match its row in the text table.
 */
namespace Mellowpop.Client;

public static partial class Texts
{
    /// <summary>
    /// BoosterUnlock pairs each of these names with its tip; the hammer uses 307 and 308.
    /// </summary>
    public const int UnlockHammer = 307;
    public const int NauticalPackTitle = 759;
    public const int NauticalPackTip = 1304;
    public const int UnlockHammerTip = 308;
    public const int UnlockCross = 309;
    public const int UnlockCrossTip = 310;
    public const int UnlockShuffle = 311;
    public const int UnlockShuffleTip = 312;
    public const int CrownRushTitle = 451;
    public const int CrownRushTip = 452;
    public const int CrownRushPlay = 453;
    public const int LostLevel = 551;
    public const int LostRetry = 552;
    public const int LostRetryByVideo = 553;
    public const int PlayByVideo = 605;
    public const int LevelTitle = 751;
    public const int Play = 752;
    public const int ChooseBoosters = 753;
    public const int GoldLevelTitle = 754;
    public const int HardLevelTip = 757;
    public const int SuperHardLevelTip = 758;
    /// <summary>
    /// The plain rule has the higher number here, 761 against 760 for the doubled one.
    /// </summary>
    public const int MultiplierRule = 761;
    public const int MultiplierRuleDoubled = 760;
    public const int PauseTitle = 901;
    public const int PauseLifeAtStake = 902;
    public const int PauseCrownAtStake = 903;
    /// <summary>
    /// Its id follows those of the two buttons below, so the pause ids do not rise in the order of
    /// the lines.
    /// </summary>
    public const int PauseNothingAtStake = 906;
    public const int PauseQuit = 904;
    public const int PauseContinue = 905;
    public const int WonContinue = 1253;
    public const int WonDouble = 1257;
    public const int MultiplierTitle = 1511;
    public const int UnlockTitle = 1751;
    public const int UnlockClaim = 1752;
    public const int LevelLoadFailed = 5400;
    public const int LevelLoadFailedTitle = 5403;
    public const int LevelLoadFailedContinue = 5404;
    /// <summary>
    /// The titles 5401 and 5402 lie between the ids of the load failure, 5400 and 5403.
    /// </summary>
    public const int WonTitle = 5401;
    public const int LostTitle = 5402;
}
