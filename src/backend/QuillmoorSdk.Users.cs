/*
 * Registers users, logs them in, ties identities to them, and saves, reads and deletes their data.
 * Operations pass their request and tests to Send; registration has no arguments to test. Where
 * several texts are tested by one Require.Texts call, a single log line covers them all and
 * doesn't say which was missing.
 */
namespace Mellowpop.Backend;

public sealed partial class QuillmoorSdk
{
    /// <summary>Logs in by an identity, such as the device id. An unknown identity gets a new user.</summary>
    public Task<Res_UserUidLogin?> UserUidLogin(string? uid, string uidCategory, bool isDumpUserData) =>
        Send<Res_UserUidLogin>(
            "v3/userUidLogin",
            new Req_UserUidLogin(uid, uidCategory, isDumpUserData),
            Require.Text(uid, "UserUidLogin device"));

    /// <summary>
    /// Creates a user without an identity; UserUidBind can attach one later.
    /// </summary>
    public Task<Res_UserRegister?> UserUidRegister() =>
        Send<Res_UserRegister>("v2/userRegister", new Req_UserRegister());

    public Task<Res_UserLogin?> UserLogin(string? userId, bool isDumpUserData) => Send<Res_UserLogin>(
        "v4/userLogin", new Req_UserLogin(userId, isDumpUserData), Require.Text(userId, "UserLogin userId"));

    /// <summary>
    /// Saving needs non-empty data, so stored data can't be cleared by sending "".
    /// </summary>
    public Task<Res_UserSaveData?> UserSaveData(string? userId, string? data) => Send<Res_UserSaveData>(
        "v2/userSaveData",
        new Req_UserSaveData(userId, data),
        Require.Texts("UserSaveData userId, userData", userId, data));

    /// <summary>
    /// Takes the same arguments and tests as UserSaveData but goes to another path with its own
    /// answer type, so the two aren't interchangeable.
    /// </summary>
    public Task<Res_UserOverrideData?> UserOverrideData(string? userId, string? data) => Send<Res_UserOverrideData>(
        "v1/userOverrideData",
        new Req_UserOverrideData(userId, data),
        Require.Texts("UserOverrideData userId, userData", userId, data));

    public Task<Res_QueryUserData?> QueryUserData(string? userId) => Send<Res_QueryUserData>(
        "v2/queryUserData", new Req_QueryUserData(userId), Require.Text(userId, "QueryUserData userId"));

    /// <summary>Code 100 brings the record of the user who already has this identity.</summary>
    public Task<Res_UserUidBind?> UserUidBind(string? userId, string? uidCategory, string? uid) =>
        Send<Res_UserUidBind>(
            "v1/userBind",
            new Req_UserUidBind(userId, uid, uidCategory),
            Require.Texts("UserBind userId ,uidCategory or uid", userId, uidCategory, uid));

    public Task<Res_UserDelete?> DeleteUser(string? userId) => Send<Res_UserDelete>(
        "v2/deleteUser", new Req_UserDelete(userId), Require.Text(userId, "DeleteUser userId"));

    /// <summary>
    /// The code isn't tested here, so a null gives no logged complaint.
    /// </summary>
    public Task<Res_WeChatQuerySession?> QueryWeChatOpenId(string code) =>
        Send<Res_WeChatQuerySession>("v1/weChatQuerySession", new Req_WeChatQuerySession(code));
}
