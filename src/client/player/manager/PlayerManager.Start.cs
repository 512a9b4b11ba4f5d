namespace Mellowpop.Client.Player;

public sealed partial class PlayerManager
{
    private const int NickDigits = 4;
    private const int NickNumbers = 10_000;

    /// <summary>
    /// Loads the state. The local one wins at a normal start and the server's when the device registers, so only a
    /// first start, or one that has damage to repair, waits for the backend.
    /// </summary>
    public void InitialData(
        PlayerPrefService playerPrefService, PlayerHttpService playerHttpService, Action? onCallback)
    {
        this.playerPrefService = playerPrefService;
        this.playerHttpService = playerHttpService;
        playerHttpService.CurrentUserId = () => userData?.user_id ?? "";
        playerHttpService.UserForgotten += RegisterAgain;
        InitialPlayerData(onCallback);
    }

    private void InitialPlayerData(Action? onCallback)
    {
        var data = playerPrefService.GetPlayerData();
        if (data.user_id.Length == 0)
        {
            Register(data, () => InitialPlayerDataFinish(data, onCallback));
        }
        else
        {
            playerHttpService.PlayerLogin(data.user_id);
            RestoreDamagedParts(data, () => InitialPlayerDataFinish(data, onCallback));
        }
    }

    private void InitialPlayerDataFinish(PlayerData data, Action? onCallback)
    {
        userData = data;
        SaveOnEveryWayOut();
        Upload(SaveParts.AllTypes);
        PlayerDataCheck();
        onCallback?.Invoke();
    }

    private void Register(PlayerData data, Action onDone)
    {
        Log.Info("PlayerManager:首次启动");
        var damaged = playerPrefService.DamagedParts;
        data.distinct_id = GetDeviceID();
        playerPrefService.SetPlayerData(data);
        playerHttpService.PlayerRegister(data.distinct_id, UidCategoryKey, (ok, userId, map) =>
        {
            if (ok && IsDevicesOwnSave(data, damaged, map))
            {
                RestoreParts(data, damaged, map, userId);
            }
            else if (ok && TryAdopt(data, userId!, map))
            {
                if (map?.Count > 0)
                {
                    Log.Info("PlayerManager:获取到服务器存储数据");
                }

                WriteRepaired(data);
                TellRepaired(damaged, map);
            }
            else
            {
                TellUnrepaired(damaged);
            }

            onDone();
        });
    }

    /// <summary>
    /// The save of the player whom this device registered, which has lost its user id: the device's registration
    /// finds that player again, whose copy on the server may lack what was played while it was out of reach. A save
    /// signed in to a social account is that player's too if the account is their own, which the time of the
    /// player's first start tells, the same to the tick in the save and in the copy. The save of another player's
    /// account is not the device's player's: that player's copy takes its place, as before.
    /// </summary>
    private bool IsDevicesOwnSave(PlayerData data, UserDataType[] damaged, Dictionary<string, string>? map) =>
        damaged.Contains(UserDataType.UserID)
        && (playerPrefService.GetPlayerLoginType().Length == 0 || IsSameFirstStart(data, damaged, map));

    private static bool IsSameFirstStart(PlayerData data, UserDataType[] damaged, Dictionary<string, string>? map)
    {
        var copy = new PlayerData();
        return !damaged.Contains(UserDataType.UserLogin) && data.userLoginData.FirstLoginTime != default
            && map?.GetValueOrDefault(nameof(UserDataType.UserLogin)) is { } value
            && Decoding.Try(() => PlayerData.ParsingJsonData(copy, UserDataType.UserLogin, value), out _)
            && copy.userLoginData.FirstLoginTime == data.userLoginData.FirstLoginTime;
    }

    /// <summary>
    /// Makes a record a backend user's, with the server's copy applied. If that can't be read the record stays as it
    /// was: with the user id it would be uploaded over whatever is still good in that copy.
    /// </summary>
    private bool TryAdopt(PlayerData data, string userId, Dictionary<string, string>? map)
    {
        if (!Decoding.Try(() => PlayerData.ToPlayerData(map, data), out var fault))
        {
            playerPrefService.KeepBadDownload(map, fault);
            return false;
        }

        data.user_id = userId;
        return true;
    }

    /// <summary>
    /// The server has lost this player, so the device registers as on a first start and the whole local state, which
    /// stays as it is, becomes the server's copy again.
    /// </summary>
    private void RegisterAgain(string forgottenId)
    {
        forgottenUserId = forgottenId;
        if (isRegisteringAgain || userData is not { } data || data.user_id != forgottenId)
        {
            return;
        }

        isRegisteringAgain = true;
        playerHttpService.PlayerRegister(GetDeviceID(), UidCategoryKey, (ok, userId, _) =>
        {
            isRegisteringAgain = false;
            if (ok && userData == data)
            {
                Log.Info($"PlayerManager: registered again as {UserTag.Of(userId)}");
                data.user_id = userId!;
                var damaged = playerPrefService.DamagedParts;
                playerPrefService.Transaction(() =>
                {
                    playerPrefService.SetPlayerData(data, [UserDataType.UserID]);
                    playerPrefService.DamagedParts = [];
                });
                Upload(SaveParts.AllTypes);
                ForgetUnansweredRequests(forgottenId);
                RegisteredAgain?.Invoke();

                // The server had nothing left to give back.
                Tell(SaveDamageOutcome.StartedAfresh, damaged);
            }
        });
    }

    private void RestoreDamagedParts(PlayerData data, Action onDone)
    {
        var damaged = playerPrefService.DamagedParts;
        if (damaged.Length == 0)
        {
            onDone();
            return;
        }

        playerHttpService.GetPlayerData(data.user_id, (ok, map) =>
        {
            if (ok)
            {
                RestoreParts(data, damaged, map);
            }
            else if (forgottenUserId != data.user_id)
            {
                TellUnrepaired(damaged);
            }

            // A server that has lost the player is told the whole state again, and then these have started afresh.
            onDone();
        });
    }

    /// <summary>Takes the damaged parts from the server's copy, and the rest stays as it is.</summary>
    /// <param name="userId">The user whom the server has just registered the device as, if it has.</param>
    private void RestoreParts(
        PlayerData data, UserDataType[] damaged, Dictionary<string, string>? map, string? userId = null)
    {
        UserDataType[] restored = [.. damaged.Where(part => RestorePart(data, part, map))];
        data.user_id = userId ?? data.user_id;
        WriteRepaired(data);
        Tell(SaveDamageOutcome.Restored, restored);
        Tell(SaveDamageOutcome.StartedAfresh, [.. damaged.Except(restored)]);
    }

    /// <summary>
    /// Joins the server's copy of a part with what the device has earned in it since it began again, which the copy
    /// lacks: see <see cref="PartRejoins"/>.
    /// </summary>
    /// <returns>Whether the server's copy held the part, readable.</returns>
    private bool RestorePart(PlayerData data, UserDataType part, Dictionary<string, string>? map)
    {
        if (map?.GetValueOrDefault(part.ToString()) is not { } value || SaveParts.Find(part) is not { } savePart)
        {
            return false;
        }

        var copy = new PlayerData();
        if (!Decoding.Try(() => savePart.Download(copy, value), out var fault))
        {
            playerPrefService.KeepBadDownload(map, fault);
            return false;
        }

        PartRejoins.Rejoin(savePart, data, copy);
        return true;
    }

    /// <summary>After a registration, which applied whatever the server's copy held.</summary>
    private void TellRepaired(UserDataType[] damaged, Dictionary<string, string>? map)
    {
        UserDataType[] restored = [.. damaged.Where(part => map?.ContainsKey(part.ToString()) == true)];
        Tell(SaveDamageOutcome.Restored, restored);
        Tell(SaveDamageOutcome.StartedAfresh, [.. damaged.Except(restored)]);
    }

    /// <summary>
    /// The server was not reached. Without one to reach, the parts have started afresh; they are still held back
    /// from the server's copy, which a later start with a server may find whole.
    /// </summary>
    private void TellUnrepaired(UserDataType[] damaged) => Tell(
        playerHttpService.IsUserHttp ? SaveDamageOutcome.AwaitingServer : SaveDamageOutcome.StartedAfresh, damaged);

    private void Tell(SaveDamageOutcome outcome, UserDataType[] parts)
    {
        if (parts.Length > 0)
        {
            Log.Warning($"Parts of the save that could not be read: {string.Join(", ", parts)}. {outcome}.");
            SaveDamaged?.Invoke(new(outcome, parts, playerPrefService.DamagedCopy));
        }
    }

    /// <summary>The server has given what it had, so no part needs to be held back from it any more.</summary>
    private void WriteRepaired(PlayerData data) => playerPrefService.Transaction(() =>
    {
        playerPrefService.SetPlayerData(data);
        playerPrefService.DamagedParts = [];
    });

    private string GetDeviceID()
    {
        if (playerPrefService.GetDeviceID().Length == 0)
        {
            playerPrefService.SetDeviceID(device.GetDeviceUniqueIdentifier());
        }

        return playerPrefService.GetDeviceID();
    }

    private void PlayerDataCheck()
    {
        CheckLogin();
        Unlock(GetEnableHammer(), ZoduzOdivConst.HammerPropMinLevel, SetEnableHammer);
        Unlock(GetEnableHorizon(), ZoduzOdivConst.HorizonPropMinLevel, SetEnableHorizon);
        Unlock(GetEnableFilter(), ZoduzOdivConst.FilterPropMinLevel, SetEnableFilter);
        Unlock(GetEnablePreProp(), ZoduzOdivConst.PrePropMinLevel, SetEnablePreProp);
        if (GetPlayerNick().Length == 0)
        {
            SetPlayerNick(HasUserId
                ? $"Player-{string.Concat(GetUserId().TakeLast(NickDigits))}"
                : $"Player-{Time.LocalNow.Ticks % NickNumbers}");
        }

        if (GetPlayerHeadUrl().Length == 0)
        {
            SetPlayerHeadUrl($"{Chance.Looks.Range(1, ZoduzOdivConst.MaxHeadNum + 1)}");
        }
    }

    private void Unlock(bool isUnlocked, int minLevel, Action<bool> setUnlocked)
    {
        if (!isUnlocked && GetPlayerLevel() >= minLevel)
        {
            setUnlocked(true);
        }
    }

    private void CheckLogin()
    {
        var now = Time.LocalNow;
        if (GetLoginNum() == 0)
        {
            // A login record that began again while the server still holds the player's is not a new player's: the
            // coins of a first start would join those that come back with the inventory.
            IsFirstLogin = !playerHttpService.IsUserHttp
                || !playerPrefService.DamagedParts.Contains(UserDataType.UserLogin);
            SetFirstLoginTime(now);
            SetLoginNum(1);
        }
        else if (now.Date > GetLastLoginTime().Date)
        {
            SetLoginNum(GetLoginNum() + 1);
        }

        SetLastLoginTime(now);
    }
}
