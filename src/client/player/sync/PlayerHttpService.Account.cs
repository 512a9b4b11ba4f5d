using System.Text.Json;
using Mellowpop.Backend;
using Mellowpop.Backend.Records;
using Mellowpop.Backend.Wire;
using SaveMap = System.Collections.Generic.Dictionary<string, string>;

namespace Mellowpop.Client.Player;

public sealed partial class PlayerHttpService
{
    private const int BoundToAnother = Constants.code_100;
    private const int BoundAlready = 1003;
    private const int LevelRanking = Constants.top_category_global;

    // The server's answer to a user id it does not hold, as after its data was lost.
    private const int UnknownUser = 1001;

    /// <summary>Raised after a successful registration.</summary>
    public HttpServiceChanged ServerDataIssueEvent { get; } = new();

    /// <summary>
    /// Raised when a login, a download or an upload is answered that the user id is unknown: the server has lost the
    /// player, and nothing will be backed up until the device registers again.
    /// </summary>
    public event Action<string>? UserForgotten;

    /// <summary>Finds or makes the user of an identity; answers its id and the server's copy of the state.</summary>
    public void PlayerRegister(string uid, string uidCategory, Action<bool, string?, SaveMap?> onCallback)
    {
        if (!isUserHttp)
        {
            onCallback(false, null, null);
            return;
        }

        WhenAnswered(Backend.UserUidLogin(uid, uidCategory, isDumpUserData: true), answer =>
        {
            if (answer is { code: Ok, serverUserInfo: { userId.Length: > 0, data.Length: > 0 } user }
                && TryReadCopy(user, out var map))
            {
                onCallback(true, user.userId, map);
                Log.Info(map is null ? "QMsdk：用户注册成功，服务器无数据" : "QMsdk：用户注册成功，服务器存在数据");
                ServerDataIssueEvent.Invoke(this);
            }
            else
            {
                onCallback(false, null, null);
                Log.Warning($"QMsdk：用户注册请求不成功{(answer?.code == Ok ? "" : CodeOf(answer))}");
            }
        });
    }

    public void PlayerLogin(string uid, Action<bool, SaveMap?>? onCallback = null)
    {
        if (!isUserHttp)
        {
            onCallback?.Invoke(false, null);
            return;
        }

        WhenAnswered(Backend.UserLogin(uid, isDumpUserData: false), answer =>
        {
            SaveMap? map = null;
            bool ok = answer?.code == Ok && TryReadCopy(answer.serverUserInfo, out map);
            onCallback?.Invoke(ok, map);
            Log.Info(ok ? "QMsdk：用户登录成功！" : $"QMsdk：用户登录失败！{CodeOf(answer)}");
            NoticeForgotten(uid, answer);
        });
    }

    public void GetPlayerData(string userId, Action<bool, SaveMap?> onCallback)
    {
        if (!isUserHttp)
        {
            onCallback(false, null);
            return;
        }

        WhenAnswered(Backend.QueryUserData(userId), answer =>
        {
            SaveMap? map = null;
            bool ok = answer?.code == Ok && TryReadCopy(answer.serverUserInfo, out map);

            // Before the answer, which can then tell a lost player from a server out of reach.
            NoticeForgotten(userId, answer);
            onCallback(ok, map);
            Log.Info(ok && answer?.serverUserInfo?.data?.Length > 0 ? "QMsdk：获取用户数据成功！" : "QMsdk：获取用户数据失败！");
        });
    }

    public void SetPlayerData(string userId, PlayerData data) => SetPlayerData(userId, data, SaveParts.AllTypes);

    /// <param name="onSaved">With whether the server holds the parts; true at once if there are none.</param>
    public void SetPlayerData(
        string userId, PlayerData data, IReadOnlyList<UserDataType>? saveList, Action<bool>? onSaved = null)
    {
        if (isUserHttp && saveList?.Count > 0)
        {
            string country = sdkService is null ? "CN" : sdkService.GetCountryCode();
            var envelope = new SaveEnvelope(country, ZoduzOdivConst.AppVersion, PlayerData.ToMap(data, saveList));
            Save(userId, envelope, "QMsdk：设置用户数据", onSaved);
        }
        else
        {
            onSaved?.Invoke(isUserHttp);
        }
    }

    public void SetActivityCollectData(string userId, string activityKey, int collectNum)
    {
        if (isUserHttp && Backend.GetSDKConfig() is { } config)
        {
            Save(userId, new(config.country, config.version, new() { [activityKey] = collectNum }), "QMsdk：设置用户活动收集数据");
        }
    }

    /// <summary>Answers the same user id if the identity is now this user's, else its owner's id and state.</summary>
    public void UserUidBind(string userId, string uidCategory, string uid, Action<bool, string?, SaveMap?> onCallback)
    {
        if (!isUserHttp)
        {
            onCallback(false, null, null);
            return;
        }

        WhenAnswered(Backend.UserUidBind(userId, uidCategory, uid), answer =>
        {
            string? owner = answer?.serverUserInfo is { } user ? user.userId : userId;
            if (answer?.code is Ok or BoundToAnother or BoundAlready
                && !string.IsNullOrEmpty(owner) && TryReadCopy(answer.serverUserInfo, out var map))
            {
                onCallback(true, owner, map);
            }
            else
            {
                onCallback(false, null, null);
            }
        });
    }

    public void DeleteUser(string userId, Action<bool> onCallback)
    {
        if (!isUserHttp)
        {
            onCallback(false);
            return;
        }

        WhenAnswered(Backend.DeleteUser(userId), answer =>
        {
            if (answer?.code == Ok)
            {
                Log.Info("QMsdk：删除用户数据成功！");
            }

            onCallback(answer?.code == Ok);
        });
    }

    /// <summary>Answers null, never an empty list.</summary>
    public void RequestRankingData(string userId, Action<List<RankingPlayerInfo>?> onCallback)
    {
        if (!isUserHttp)
        {
            onCallback(null);
            return;
        }

        WhenAnswered(Backend.QueryTopInfo(userId, [LevelRanking]), answer => onCallback(
            answer?.code == Ok && answer.topInfoDictionary.GetValueOrDefault(LevelRanking) is { Count: > 0 } entries
                ? entries.ConvertAll(entry => RankingPlayerInfo.Read(entry.encryptUserId, entry.topData))
                : null));
    }

    /// <param name="map">Null when the server holds no state.</param>
    private static bool TryReadCopy(ServerUserInfo? user, out SaveMap? map)
    {
        UserData? copy = null;
        bool isRead = Decoding.Try(() => copy = SaveJson.Read<UserData>(user?.data), out _);
        map = SaveJson.ToTexts(copy?.userData);
        return isRead;
    }

    private void Save(string userId, SaveEnvelope envelope, string logLine, Action<bool>? onSaved = null) =>
        WhenAnswered(Backend.UserSaveData(userId, SaveJson.Write(envelope)), answer =>
        {
            Log.Info(logLine + (answer?.code == Ok ? "成功！" : "失败！"));
            NoticeForgotten(userId, answer);
            onSaved?.Invoke(answer?.code == Ok);
        });

    private void NoticeForgotten(string userId, Answer? answer)
    {
        if (answer?.code == UnknownUser)
        {
            Log.Warning($"The server does not know the user {UserTag.Of(userId)}.");
            UserForgotten?.Invoke(userId);
        }
    }

    private sealed record SaveEnvelope(string? country, string? version, OrderedDictionary<string, object> userData);

    private sealed record UserData(Dictionary<string, JsonElement>? userData);
}
