namespace Mellowpop.Client.Player;

public sealed partial class PlayerManager
{
    private const string AppleKind = "apple";
    private const string FacebookKind = "facebook";

    /// <summary>Binds a social account to this player, or switches to the player who has it already.</summary>
    public void ChangeToAccountData(PlayerAccountInfo info)
    {
        if (!HasUserId)
        {
            return;
        }

        string kind = info.isAppleLogin ? AppleKind : FacebookKind;
        playerHttpService.UserUidBind(GetUserId(), kind, info.account_id, (ok, userId, map) =>
        {
            if (ok && userId == GetUserId())
            {
                playerPrefService.SetPlayerLoginType(kind);
                Upload(SaveParts.AllTypes);
            }
            else if (ok)
            {
                SwitchTo(new PlayerData { account_id = info.account_id }, userId!, map, kind);
            }
        });
    }

    /// <summary>Switches back to the player who belongs to this device.</summary>
    public void ChangeToDistinctData()
    {
        string deviceId = GetDeviceID();

        TriggerSaveData();
        playerHttpService.PlayerRegister(deviceId, UidCategoryKey, (ok, userId, map) =>
        {
            // The device may belong to this very player, whose state here is the latest: the server's copy lacks
            // whatever was played while it was out of reach.
            if (ok && userId == GetUserId())
            {
                playerPrefService.SetPlayerLoginType("");
                Upload(SaveParts.AllTypes);
            }
            else if (ok)
            {
                SwitchTo(new PlayerData { distinct_id = deviceId }, userId!, map, loginKind: "");
            }
        });
    }

    /// <summary>Deletes the account: on the backend, and only if that worked on this device.</summary>
    /// <param name="onDone">With false, nothing has changed: show <see cref="Texts.AccountDeleteFailed"/>.</param>
    public void ClearPlayerData(Action<bool> onDone)
    {
        if (HasUserId)
        {
            playerHttpService.DeleteUser(GetUserId(), Finish);
        }
        else
        {
            Finish(isDeleted: true);
        }

        void Finish(bool isDeleted)
        {
            if (isDeleted)
            {
                ForgetUnansweredRequests(GetUserId());
                Replace(Blank(GetDeviceID()), () =>
                {
                    playerPrefService.ClearData();
                    playerPrefService.ForgetDamagedCopies();
                });
            }

            onDone(isDeleted);
        }
    }

    /// <summary>Starts over under a made-up device id, which the next start registers.</summary>
    public void CreateTestPlayerData() =>
        Replace(Blank($"test{Time.LocalNow.Ticks}"), playerPrefService.ClearDataWithoutPlayerPrefs);

    private static PlayerData Blank(string deviceId) =>
        new() { distinct_id = deviceId, changeDataLastTime = Time.LocalNow };

    private void SwitchTo(PlayerData data, string userId, Dictionary<string, string>? map, string loginKind)
    {
        if (!TryAdopt(data, userId, map))
        {
            return;
        }

        AfterBackUp(() =>
        {
            string deviceId = GetDeviceID();
            Replace(data, playerPrefService.ClearData, () =>
            {
                playerPrefService.SetPlayerLoginType(loginKind);
                playerPrefService.SetDeviceID(deviceId);
            });
            refreshService();
        });
    }

    /// <summary>
    /// Uploads the whole state of the player whom the device leaves, as the server may have missed uploads while it
    /// was out of reach, and goes on once the server holds it: after the switch the device keeps none of it. What
    /// changes while the upload is on its way goes after it; if it fails, or the device has switched meanwhile,
    /// nothing more happens and the player stays.
    /// </summary>
    private void AfterBackUp(Action onBackedUp)
    {
        if (!HasUserId)
        {
            onBackedUp();
            return;
        }

        TriggerSaveData();
        var (leaving, changed) = (userData, PlayerData.changeDataLastTime);
        Upload(SaveParts.AllTypes, isSaved =>
        {
            if (!isSaved)
            {
                Log.Warning("PlayerManager: the account is not switched, as the server lacks the state to be left.");
            }
            else if (userData == leaving && (saveDataList.Count > 0 || PlayerData.changeDataLastTime != changed))
            {
                AfterBackUp(onBackedUp);
            }
            else if (userData == leaving)
            {
                onBackedUp();
            }
        });
    }

    /// <summary>
    /// One transaction: the next start would upload a half-written store over the server's copy. The requests that
    /// another player left unanswered stay, to be sent again when they are back.
    /// </summary>
    private void Replace(PlayerData data, Action clearStore, Action? writeDeviceKeys = null)
    {
        var unansweredKept = Unanswered;
        playerPrefService.Transaction(() =>
        {
            clearStore();
            playerPrefService.SetPlayerData(data);
            playerPrefService.SetUnansweredRequests(unansweredKept);
            writeDeviceKeys?.Invoke();
        });
        (isUnansweredChanged, isPendingItemsChanged) = (false, false);
        userData = data;
        preKnapasackData = null;
        handingOver.Clear();
        saveDataList.Clear();
    }
}
