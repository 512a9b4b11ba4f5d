/*
 * Reads and writes the fields of PlayerData.userLife: the number of lives and its maximum, the
 * flags and deadline of infinite life, and the deadline of the next life. Setters hand the field
 * to Set by reference with UserDataType.UserLife. No method here compares a deadline with the
 * clock or adjusts one field to another, so callers keep the fields consistent.
 */
namespace Mellowpop.Client.Player;

public sealed partial class PlayerManager
{
    public bool GetLifeFirstAdd() => PlayerData.userLife.LifeFirstAdd;

    public void SetLifeFirstAdd(bool value) => Set(out PlayerData.userLife.LifeFirstAdd, value, UserDataType.UserLife);

    public int GetPlayerLife() => PlayerData.userLife.LifeNum;

    /// <summary>
    /// Stored without a cap: 7 is kept even when MaxLifeNum is 5.
    /// </summary>
    public void SetPlayerLife(int value) => Set(out PlayerData.userLife.LifeNum, value, UserDataType.UserLife);

    public bool GetPlayerInifite() => PlayerData.userLife.LifeState;

    /// <summary>
    /// Changes the flag alone; the deadline stays until SetPlayerInifiteLifeDeadline is called.
    /// </summary>
    public void SetPlayerInifite(bool value) => Set(out PlayerData.userLife.LifeState, value, UserDataType.UserLife);

    public DateTime GetPlayerInifiteLifeDeadline() => PlayerData.userLife.InifiteLife_Deadline;

    public void SetPlayerInifiteLifeDeadline(DateTime value) =>
        Set(out PlayerData.userLife.InifiteLife_Deadline, value, UserDataType.UserLife);

    public bool GetPlayerUnlimitInifite() => PlayerData.userLife.Unlimit_InifiteLife;

    public void SetPlayerUnlimitInifite(bool value) =>
        Set(out PlayerData.userLife.Unlimit_InifiteLife, value, UserDataType.UserLife);

    public DateTime GetPlayerNextLifeDeadline() => PlayerData.userLife.NextLife_Deadline;

    public void SetPlayerNextLifeDeadline(DateTime value) =>
        Set(out PlayerData.userLife.NextLife_Deadline, value, UserDataType.UserLife);

    public int GetMaxLifeNum() => PlayerData.userLife.MaxLifeNum;

    public void SetMaxLifeNum(int value) => Set(out PlayerData.userLife.MaxLifeNum, value, UserDataType.UserLife);
}
