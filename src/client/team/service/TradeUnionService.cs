using Mellowpop.Backend;
using Mellowpop.Backend.Records;

namespace Mellowpop.Client.Team;

using Team = Mellowpop.Backend.Records.Team;

/// <summary>
/// The player's team, their life-gift mails, the team's message list and the wait between requests for lives; every
/// team and mail call to the backend. Answers come through callbacks given whether an answer came and whether the
/// backend accepted it, then the payload, which is there only when both are true.
/// </summary>
public sealed partial class TradeUnionService
{
    public const int TRADEUNION_QUERYMYTEAM = 60;
    public const int TRADEUNION_QUECKTEAM = 60;
    public const int TRADEUNION_QUERYEMAIL = 60;
    public const string KEY_TRADEUNION_QUECKTEAM = "KEY_TRADEUNION_QUECKTEAM";
    public const string KEY_TRADEUNION_QUECKTEAM_TIME = "KEY_TRADEUNION_QUECKTEAM_TIME";
    public const string KEY_TRADEUNION_USEDEMAIL = "KEY_TRADEUNION_USEDEMAIL";

    /// <summary>The name under which the launch waits for the player's registration.</summary>
    public const string RegistrationListener = "TradeUnionServiceHttp";

    private const int Ok = Constants.code_200;

    private readonly PlayerManager playerManager;
    private readonly PlayerHttpService playerHttpService;
    private readonly CountdownService countdownService;
    private readonly Action<KnapsackItemType, int, string> grant;
    private DateTime queryMyTeamDataTime;
    private string localMsgMd5 = "";
    private List<TeamMsg>? teamChatList;

    /// <param name="grant">Gives the player an amount of an item, for a reason: what a life given or claimed pays.</param>
    public TradeUnionService(
        PlayerManager playerManager,
        PlayerHttpService playerHttpService,
        CountdownService countdownService,
        Action<KnapsackItemType, int, string> grant)
    {
        this.playerManager = playerManager;
        this.playerHttpService = playerHttpService;
        this.countdownService = countdownService;
        this.grant = grant;
        ResetHelpCountdown();
        PlayerLaunchData();
    }

    /// <summary>The player's own team while they are one of its members.</summary>
    public Team? CurrentTradeUnionInfo { get; private set; }

    public TradeUnionStateChanged UserTradeUnionInfoChangeEvent { get; } = new();

    private QuillmoorSdk Backend => playerHttpService.Backend;

    private string UserId => playerManager.GetUserId();

    private DateTime ServerNow => playerHttpService.ServerNowTimeUtc_8;

    /// <summary>Teams open at level 20.</summary>
    public bool IsOpenTradeUnion() => playerManager.GetPlayerLevel() >= ZoduzOdivConst.TeamStartLevel;

    public bool IsExistSelfTeam() => CurrentTradeUnionInfo is not null;

    public bool IsExistSelfTeamId() => playerManager.GetTradeUnionTeamId().Length > 0;

    /// <summary>After the player has changed: what was known of the last one goes, and the backend is asked.</summary>
    public void RefreshData()
    {
        CurrentTradeUnionInfo = null;
        localUseMail = null;
        teamChatList = null;

        // With the list gone, a digest kept would have the backend answer "unchanged" and leave the chat empty.
        localMsgMd5 = "";
        ResetHelpCountdown();
        PlayerLaunchData();
    }

    /// <summary>The own team, from the cache while it is fresh unless <paramref name="isNotCd"/>.</summary>
    /// <remarks>Not called back at all when the player has no team id.</remarks>
    public void QueryMySelfTeamInfo(Action<bool, bool, Team?>? onCallback, bool isNotCd)
    {
        string teamId = playerManager.GetTradeUnionTeamId();
        if (teamId.Length == 0)
        {
            return;
        }

        if (!isNotCd && CurrentTradeUnionInfo?.id == teamId && ServerNow < queryMyTeamDataTime)
        {
            onCallback?.Invoke(true, true, CurrentTradeUnionInfo);
            return;
        }

        WhenAnswered(Backend.TeamQueryInfo(teamId), answer =>
        {
            // The player left, joined or made a team while it was asked for: what they did stands.
            if (!string.Equals(playerManager.GetTradeUnionTeamId(), teamId, StringComparison.Ordinal))
            {
                onCallback?.Invoke(answer is not null, IsExistSelfTeam(), CurrentTradeUnionInfo);
            }
            else if (answer is null)
            {
                onCallback?.Invoke(false, false, null);
            }
            else if (answer.code == Ok && IsMember(answer.team))
            {
                CurrentTradeUnionInfo = answer.team;
                onCallback?.Invoke(true, true, answer.team);
                queryMyTeamDataTime = ServerNow.AddSeconds(TRADEUNION_QUERYMYTEAM);
            }
            else
            {
                DropTeam();
                onCallback?.Invoke(true, false, null);
            }
        });
    }

    private bool IsMember(Team team) =>
        team.memberDictionary?.ContainsKey(ZoduzOdivUtil.GetMD5Str(UserId)) == true;

    private void DropTeam()
    {
        CurrentTradeUnionInfo = null;
        playerManager.SetTradeUnionTeamId("");
    }

    /// <summary>
    /// The team id and the gift mails, after what the player left unanswered has gone again; waits for the
    /// registration when there is no user id yet.
    /// </summary>
    /// <param name="onTeamKnown">Told whether the player turned out to be in a team, once that is known.</param>
    private void PlayerLaunchData(Action<bool>? onTeamKnown = null)
    {
        if (UserId.Length == 0)
        {
            if (!playerHttpService.ServerDataIssueEvent.IsContains(RegistrationListener))
            {
                playerHttpService.ServerDataIssueEvent.AddListener(
                    RegistrationListener,
                    OnHttpsServerDataIssueListener);
            }

            return;
        }

        SendUnanswered();
        var keys = new LaunchParams
        {
            keyList = [Constants.launch_key_3_email, Constants.launch_key_6_team_info, Constants.launch_key_4_strategy],
        };
        (string askedTeamId, int askedClaims) = (playerManager.GetTradeUnionTeamId(), mailClaims);
        WhenAnswered(Backend.Launch(UserId, keys), answer =>
        {
            // A team left, joined or made, or a gift collected, while the answer was on its way is newer than it.
            bool teamMoved = !string.Equals(playerManager.GetTradeUnionTeamId(), askedTeamId, StringComparison.Ordinal);
            if (answer?.code == Ok && !teamMoved)
            {
                SetTradeUnionTeamId(answer.userTeamId ?? "", onTeamKnown);
            }
            else
            {
                onTeamKnown?.Invoke(IsExistSelfTeam());
            }

            if (answer?.code == Ok && askedClaims == mailClaims)
            {
                SetEmailData(answer.userEmailsList);
            }
        });
    }

    private void OnHttpsServerDataIssueListener(PlayerHttpService service) => PlayerLaunchData();

    private void SetTradeUnionTeamId(string userTeamId, Action<bool>? onTeamKnown)
    {
        playerManager.SetTradeUnionTeamId(userTeamId);
        if (userTeamId.Length == 0)
        {
            CurrentTradeUnionInfo = null;
            onTeamKnown?.Invoke(false);
            return;
        }

        if (string.Equals(CurrentTradeUnionInfo?.id, userTeamId, StringComparison.Ordinal))
        {
            onTeamKnown?.Invoke(true);
            return;
        }

        QueryMySelfTeamInfo(
            (isRequestSuccess, isSuccess, _) =>
            {
                if (isRequestSuccess && isSuccess)
                {
                    UserTradeUnionInfoChangeEvent.Invoke(this);
                }

                onTeamKnown?.Invoke(IsExistSelfTeam());
            },
            isNotCd: true);
    }
}
