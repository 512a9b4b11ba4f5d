using System.Text.Json;
using Mellowpop.Backend;
using Mellowpop.Backend.Records;
using Mellowpop.Client.Team;
using Mellowpop.Standins.Server;

namespace Mellowpop.Client.Tests;

using Team = Mellowpop.Backend.Records.Team;

/// <summary>The team service of a game at level 30 on the real server, with a team mate on another device.</summary>
public sealed class TeamServiceTests : IDisposable
{
    private const string Social = "social-1";

    private readonly TestClock serverClock = new() { Now = DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_000) };
    private readonly LocalServer server;
    private readonly TestDevice device;
    private readonly TestDevice mate;

    /// <summary>What the services made in this test have paid, in order.</summary>
    private readonly List<(KnapsackItemType Item, int Num)> granted = [];

    public TeamServiceTests()
    {
        server = LocalServer.Start(new(null, TestDevice.Mask, serverClock));
        (device, mate) = (new TestDevice(server), new TestDevice(server, "device-2"));
        foreach (var game in new[] { mate, device })
        {
            game.Start();
            game.Host.Invoke(() => game.Player.SetPlayerLevel(30));
            game.Settle();
        }
    }

    private TradeUnionService Teams { get; set; } = null!;

    private QuillmoorSdk Backend => device.Http.Backend;

    private string MateId => mate.Player.GetUserId();

    private string UserId => device.Player.GetUserId();

    public void Dispose()
    {
        device.Dispose();
        mate.Dispose();
        server.Dispose();
    }

    [Fact]
    public void TheLaunchFindsTheTeamJoinedElsewhereAndForgetsOneThatDroppedThePlayer()
    {
        string teamId = Answer(Backend.TeamCreate(MateId, Params("Mates"))).team.id!;
        Answer(Backend.TeamJoin(UserId, teamId));
        int changes = 0;

        StartService(service => service.UserTradeUnionInfoChangeEvent.AddListener(_ => changes++));

        Assert.Equal((teamId, 1), (Teams.CurrentTradeUnionInfo?.id, changes));
        Answer(Backend.TeamKickMember(MateId, ZoduzOdivUtil.GetMD5Str(UserId)));
        device.Host.Invoke(Teams.RefreshData);
        device.Settle();
        Assert.Equal((null, "", 1), (Teams.CurrentTradeUnionInfo, device.Player.GetTradeUnionTeamId(), changes));
    }

    [Fact]
    public void AJoinThatFindsThePlayerInATeamAlreadyKeepsThatTeamAndNeverABlankOne()
    {
        StartService();
        string teamId = Answer(Backend.TeamCreate(UserId, Params("Mine"))).team.id!;
        string otherId = Answer(Backend.TeamCreate(MateId, Params("Theirs"))).team.id!;

        var (asked, accepted, team) = device.Ask<(bool, bool, Team?)>(
            reply => Teams.JoinTeam(otherId, (asked, accepted, team) => reply((asked, accepted, team))));

        Assert.Equal((true, true, teamId), (asked, accepted, team?.id));
        Assert.Equal((teamId, teamId), (Teams.CurrentTradeUnionInfo?.id, device.Player.GetTradeUnionTeamId()));
    }

    [Fact]
    public void TheChatComesBackAfterARefresh()
    {
        StartService();
        device.Ask<bool>(reply => Teams.CreateTeam("Talkers", "", "100", 1, 0, (_, ok, _) => reply(ok)));
        device.Ask<bool>(reply => Teams.ChatInTeam("hello", (_, ok, _) => reply(ok)));
        Assert.NotNull(Messages());

        device.Host.Invoke(Teams.RefreshData);
        device.Settle();

        Assert.Contains(Messages()!, message => message.category == 5);
    }

    [Fact]
    public void GiftsAreAskedForOnceAMinuteAndCollectedOneAtATime()
    {
        StartService();
        string teamId = Answer(Backend.TeamCreate(MateId, Params("Givers"))).team.id!;
        device.Ask<bool>(reply => Teams.JoinTeam(teamId, (_, ok, _) => reply(ok)));
        string request = device.Ask<List<TeamMsg>?>(reply => Teams.ApplyHelpInTeam((_, _, list) => reply(list)))!
            .First(message => message.category == 4).id!;
        Answer(Backend.TeamGivingLife(MateId, request));
        int changes = 0;
        Teams.UserUnreadEmailChangeEvent.AddListener(_ => changes++);

        // The launch brought the mails a moment ago, when there were none.
        device.Host.Invoke(Teams.GetUserUnreadEmail);
        device.Settle();
        Assert.Null(Teams.CurrentUserEmailInfos);
        device.Pass(TradeUnionService.TRADEUNION_QUERYEMAIL);
        device.Host.Invoke(Teams.GetUserUnreadEmail);
        device.Settle();
        device.Host.Invoke(Teams.GetUserUnreadEmail);
        device.Settle();

        var gift = Assert.Single(Teams.CurrentUserEmailInfos!);
        Assert.Equal((6, 1), (gift.category, changes));
        Assert.True(device.Ask<bool>(reply => Teams.CompleteUserEmail(gift.id!, (_, ok) => reply(ok))));
        Assert.False(device.Ask<bool>(reply => Teams.CompleteUserEmail(gift.id!, (_, ok) => reply(ok))));
        Assert.Equal((0, 2), (Teams.CurrentUserEmailInfos!.Length, changes));
    }

    [Fact]
    public void AfterAskingForLivesThePlayerWaitsThreeHoursOfTheDeviceClock()
    {
        StartService();
        int turns = 0;
        Teams.TradeUnionChanged.AddListener(_ => turns++);

        device.Host.Invoke(Teams.OnRequestHelpSuccess);
        Assert.Equal((false, 1), (Teams.HasHelp, turns));
        Assert.NotNull(Teams.HelpCountdown);
        device.Pass(10_799);
        Assert.False(Teams.HasHelp);
        device.Pass(2);

        Assert.Equal((true, 2), (Teams.HasHelp, turns));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAnswerOnItsWayWhileThePlayerJoinsOrLeavesNeverUndoesIt(bool leaves)
    {
        string mates = Answer(Backend.TeamCreate(MateId, Params("Mates"))).team.id!;
        if (leaves)
        {
            StartService();
            device.Ask<bool>(reply => Teams.JoinTeam(mates, (_, ok, _) => reply(ok)));
        }

        // At the start the team id is asked for; on opening the page, the team itself.
        Hold(leaves ? "queryTeamInfo" : "launch", () =>
        {
            if (leaves)
            {
                device.Host.Invoke(() => Teams.QueryMySelfTeamInfo(null, isNotCd: true));
            }
            else
            {
                device.Host.Invoke(() => Teams = NewService());
            }
        });
        Assert.True(leaves
            ? device.Ask<bool>(reply => Teams.LeaveTeam((_, ok) => reply(ok)))
            : device.Ask<bool>(reply => Teams.JoinTeam(mates, (_, ok, _) => reply(ok))));
        device.Network.Release();
        device.Settle();

        string? kept = leaves ? null : mates;
        Assert.Equal((kept, kept ?? ""), (Teams.CurrentTradeUnionInfo?.id, device.Player.GetTradeUnionTeamId()));
    }

    [Fact]
    public void AGiftListOnItsWayWhileTheGiftIsCollectedNeverBringsItBack()
    {
        string gift = GiftFromTheMate();
        device.Pass(TradeUnionService.TRADEUNION_QUERYEMAIL);

        Hold("queryUserEmail", () => device.Host.Invoke(Teams.GetUserUnreadEmail));
        Assert.True(device.Ask<bool>(reply => Teams.CompleteUserEmail(gift, (_, ok) => reply(ok))));
        device.Network.Release();
        device.Settle();

        Assert.Empty(Teams.CurrentUserEmailInfos!);
    }

    [Fact]
    public void AGiftWhoseAnswerWasLostIsPaidWhenGivenAgainAndOnlyOnce()
    {
        string request = RequestOfTheMate();
        var give = () => device.Ask<(bool, bool)>(
            reply => Teams.GivingLifeInTeam(request, (asked, paid) => reply((asked, paid))));

        device.Network.Lost = "givingLifeInTeam";
        var lost = give();
        var again = give();
        var fromAnOldList = give();

        // The last is a new gift to the same request, which the server refuses: the life was given once.
        Assert.Equal([(false, false), (true, true), (true, false)], [lost, again, fromAnOldList]);
    }

    /// <summary>
    /// The gift's answer takes its record out and pays its coins at the end of the step; a line sent in the same step
    /// stores the records at once. At that instant the disk holds the gift's record or its coins, never neither.
    /// </summary>
    [Fact]
    public void ARequestMadeInTheStepOfAnAnswerNeverSavesTheAnsweredOnesEndBeforeItsEffect()
    {
        string request = RequestOfTheMate();
        (bool Kept, bool Paid)? onDisk = null;

        bool paid = device.Ask<bool>(reply => Teams.GivingLifeInTeam(request, (_, paid) =>
        {
            Teams.ChatInTeam("thanks", null);
            onDisk = (
                device.Store.ReadUnansweredRequests().Any(kept => kept.subject == request),
                SaveJson.Write(device.Store.GetPlayerData().userKnapasack)
                    == SaveJson.Write(device.Player.PlayerData.userKnapasack));
            reply(paid);
        }));
        device.Settle();

        Assert.True(paid);
        Assert.Equal((false, true), onDisk);
    }

    [Fact]
    public void AGiftMailWhoseClaimLostItsAnswerIsCollectedWhenClaimedAgainAndOnlyOnce()
    {
        string gift = GiftFromTheMate();
        var claim = () => device.Ask<(bool, bool)>(
            reply => Teams.CompleteUserEmail(gift, (asked, collected) => reply((asked, collected))));

        device.Network.Lost = "completeUserEmail";
        var lost = claim();
        var again = claim();
        var once = claim();

        Assert.Equal([(false, false), (true, true), (true, false)], [lost, again, once]);
        Assert.Empty(Teams.CurrentUserEmailInfos!);
    }

    [Theory]
    [InlineData("applyHelpInTeam", 4)]
    [InlineData("chatInTeam", 5)]
    public void ARequestForLivesOrALineWhoseAnswerWasLostIsPostedOnceWhenSentAgain(string operation, int category)
    {
        StartService();
        device.Ask<bool>(reply => Teams.CreateTeam("Askers", "", "100", 1, 0, (_, ok, _) => reply(ok)));
        var ask = () => device.Ask<(bool, bool, List<TeamMsg>?)>(reply =>
        {
            Action<bool, bool, List<TeamMsg>?> answered = (asked, ok, list) => reply((asked, ok, list));
            if (category == 4)
            {
                Teams.ApplyHelpInTeam(answered);
            }
            else
            {
                Teams.ChatInTeam("hello", answered);
            }
        });

        device.Network.Lost = operation;
        var (lostAsked, _, _) = ask();
        var (asked, ok, list) = ask();

        Assert.Equal((false, true, true), (lostAsked, asked, ok));
        Assert.Single(list!, message => message.category == category);
        Assert.Equal(2, ask().Item3!.Count(message => message.category == category));
    }

    /// <summary>
    /// The server takes the request, and the game is killed before its answer: the next start on the same data folder
    /// sends it again, and has its effect once, into the save.
    /// </summary>
    [Theory]
    [InlineData("givingLifeInTeam")]
    [InlineData("completeUserEmail")]
    [InlineData("applyHelpInTeam")]
    public void ARequestTheServerTookJustBeforeAKillHasItsEffectOnceFromTheNextStart(string operation)
    {
        string gift = GiftFromTheMate();
        string matesRequest = MatesRequestForLives();
        device.Pass(TradeUnionService.HelpIntervalSeconds);
        device.Host.Invoke(() => device.Lives.ChangeLifeNum(-3, 30, ""));
        device.Settle();
        var before = Figures();

        Hold(operation, () => device.Host.Invoke(() =>
        {
            switch (operation)
            {
                case "givingLifeInTeam":
                    Teams.GivingLifeInTeam(matesRequest, null);
                    break;
                case "completeUserEmail":
                    Teams.CompleteUserEmail(gift, null);
                    break;
                default:
                    Teams.ApplyHelpInTeam(null);
                    break;
            }
        }));
        device.Quit();
        device.Network.Release();
        device.Start();
        StartService();
        var afterTheKill = Figures();
        device.Start();
        StartService();

        var expected = operation switch
        {
            "givingLifeInTeam" => before with { Coins = before.Coins + TradeUnionService.GiftCoins },
            "completeUserEmail" => before with { Lives = before.Lives + 1, Gifts = 0 },
            _ => before with { OwnRequests = before.OwnRequests + 1, MayAsk = false },
        };
        Assert.Equal([expected, expected], [afterTheKill, Figures()]);
    }

    /// <summary>
    /// The server takes a post and the game is killed before its answer; the player is back after the two days in
    /// which the server knows its key, when another player's request has let it forget the key: it is posted once.
    /// </summary>
    [Theory]
    [InlineData("applyHelpInTeam", 4)]
    [InlineData("chatInTeam", 5)]
    public void APostLeftUnansweredLongerThanTheServerKnowsItsKeyIsNotPostedAgain(string operation, int category)
    {
        StartService();
        device.Ask<bool>(reply => Teams.CreateTeam("Askers", "", "100", 1, 0, (_, ok, _) => reply(ok)));
        Hold(operation, () => device.Host.Invoke(() =>
        {
            if (category == 4)
            {
                Teams.ApplyHelpInTeam(null);
            }
            else
            {
                Teams.ChatInTeam("hello", null);
            }
        }));
        device.Quit();
        device.Network.Release();
        MoveClocks(TradeUnionService.KeyLifetime + TimeSpan.FromHours(1));

        device.Start();
        Answer(Backend.EmailComplete(MateId, "1", null, "mates-key"));
        StartService();

        string own = ZoduzOdivUtil.GetMD5Str(UserId);
        Assert.Single(Messages()!, message => message.category == category && message.md5SenderId == own);
        Assert.Empty(device.Player.GetUnansweredRequests());
    }

    /// <summary>
    /// The server takes a gift or a claim and the game is killed before its answer; the player is back after the two
    /// days in which the server knows its key, when another player's request has let it forget the key, also after the
    /// fifteen days in which the team keeps its gifts or once the team has ended: the coins or the life are paid once,
    /// from the first start and never again, and the mate holds the one life given.
    /// </summary>
    [Theory]
    [InlineData("givingLifeInTeam", 2, false)]
    [InlineData("completeUserEmail", 2, false)]
    [InlineData("givingLifeInTeam", 16, false)]
    [InlineData("completeUserEmail", 16, false)]
    [InlineData("givingLifeInTeam", 2, true)]
    [InlineData("completeUserEmail", 2, true)]
    public void AGiftOrClaimLeftUnansweredLongerThanTheServerKnowsItsKeyIsPaidOnce(
        string operation, int daysAway, bool teamEnded)
    {
        string gift = GiftFromTheMate();
        string matesRequest = MatesRequestForLives();
        string player = UserId;
        granted.Clear();
        Hold(operation, () => device.Host.Invoke(() =>
        {
            if (operation == "givingLifeInTeam")
            {
                Teams.GivingLifeInTeam(matesRequest, null);
            }
            else
            {
                Teams.CompleteUserEmail(gift, null);
            }
        }));
        if (teamEnded)
        {
            // Both leave before a simulated member joins, and the team ends.
            Answer(Backend.TeamLeave(UserId));
            Answer(Backend.TeamLeave(MateId));
        }

        device.Quit();
        device.Network.Release();
        MoveClocks(TimeSpan.FromDays(daysAway) + TimeSpan.FromHours(1));

        device.Start();
        if (teamEnded)
        {
            Answer(Backend.TeamCreate(MateId, Params("Next")));
        }

        // The mate's line lets the server forget the old keys, and the team the gifts past their days.
        Answer(Backend.TeamChat(MateId, "Anyone?", "", "mates-key"));
        StartService();
        device.Start();
        StartService();

        (KnapsackItemType, int) paid = operation == "givingLifeInTeam"
            ? (KnapsackItemType.Coin, TradeUnionService.GiftCoins)
            : (KnapsackItemType.LifeNum, 1);
        Assert.Equal([paid], granted);
        Assert.Empty(device.Player.GetUnansweredRequests());
        Assert.Equal(
            operation == "givingLifeInTeam" ? 1 : 0,
            (Answer(Backend.EmailQuery(MateId)).userEmailsList ?? []).Count(mail => JsonDocument.Parse(mail.content!)
                .RootElement.GetProperty("giver").GetString() == ZoduzOdivUtil.GetMD5Str(player)));
    }

    /// <summary>
    /// A post that never reached the server: the player is told that no answer came, and to try again. It is not
    /// posted behind their back at the next start, and is posted once when they send it again, also when the game is
    /// killed before that second answer, as the next start sends it then.
    /// </summary>
    [Theory]
    [InlineData("applyHelpInTeam", 4, false)]
    [InlineData("chatInTeam", 5, false)]
    [InlineData("chatInTeam", 5, true)]
    public void APostThePlayerWasToldHadNoAnswerIsPostedOnlyWhenTheySendItAgain(
        string operation, int category, bool killedBeforeTheSecondAnswer)
    {
        StartService();
        device.Ask<bool>(reply => Teams.CreateTeam("Askers", "", "100", 1, 0, (_, ok, _) => reply(ok)));
        void Post(Action<bool, bool, List<TeamMsg>?>? answered)
        {
            if (category == 4)
            {
                Teams.ApplyHelpInTeam(answered);
            }
            else
            {
                Teams.ChatInTeam("hello", answered);
            }
        }

        string own = ZoduzOdivUtil.GetMD5Str(UserId);
        int Posted() => Messages()!.Count(message => message.category == category && message.md5SenderId == own);

        device.Network.Blocked = operation;
        bool told = !device.Ask<bool>(reply => Post((asked, _, _) => reply(asked)));
        device.Network.Blocked = null;
        device.Start();
        StartService();
        device.Host.Invoke(Teams.GetUserUnreadEmail);
        device.Settle();
        int afterTheStart = Posted();
        if (killedBeforeTheSecondAnswer)
        {
            Hold(operation, () => device.Host.Invoke(() => Post(null)));
            device.Quit();
            device.Network.Release();
            device.Start();
            StartService();
        }
        else
        {
            Assert.True(device.Ask<bool>(reply => Post((asked, _, _) => reply(asked))));
        }

        Assert.Equal((true, 0, 1), (told, afterTheStart, Posted()));
        Assert.Empty(device.Player.GetUnansweredRequests());
    }

    /// <summary>
    /// A later version of the game left a request of a kind this one does not know, with a field of its own: it stays
    /// in the save as it was written through this version's own requests and starts, and the log says why.
    /// </summary>
    [Fact]
    public void ARequestOfAKindOnlyALaterVersionMakesIsKeptForItAsItWasWritten()
    {
        string request = RequestOfTheMate();
        string later = $$"""
            [{"kind":"team.trade","userId":"{{UserId}}","subject":"sticker-7","key":"later-1",
            "made":"2026-03-04T09:00:00Z","amount":3}]
            """;
        device.Host.Invoke(() => device.Store.SetString(PlayerPrefService.KEY_UNANSWERED_REQUESTS, later));
        device.Start();
        StartService();

        bool paid = device.Ask<bool>(reply => Teams.GivingLifeInTeam(request, (_, ok) => reply(ok)));
        device.Start();
        StartService();

        using var kept = JsonDocument.Parse(
            device.Ask<string>(reply => reply(device.Store.GetString(PlayerPrefService.KEY_UNANSWERED_REQUESTS))));
        var record = Assert.Single(kept.RootElement.EnumerateArray());
        Assert.True(paid);
        Assert.Equal(("later-1", 3), (record.GetProperty("key").GetString(), record.GetProperty("amount").GetInt32()));
        Assert.Single(device.Log.Lines, line => line.Contains("\"team.trade\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The player's claim is answered after the device has switched to the mate's account, whose lives are full: the
    /// life is not the mate's, and the player has it when they are back, after a restart in between.
    /// </summary>
    [Fact]
    public void AClaimAnsweredAfterASwitchOfAccountGivesItsLifeToThePlayerWhoClaimedItWhenTheyAreBack()
    {
        string gift = GiftFromTheMate();
        string own = UserId;
        device.Host.Invoke(() => device.Lives.ChangeLifeNum(-3, 30, ""));
        Answer(Backend.UserUidBind(MateId, "facebook", Social));

        Hold("completeUserEmail", () => device.Host.Invoke(() => Teams.CompleteUserEmail(gift, null)));
        device.Host.Invoke(() => device.Player.ChangeToAccountData(new() { account_id = Social }));
        device.WaitFor(() => UserId == MateId);
        device.Network.Release();
        device.Settle();
        int matesLives = device.Lives.Life;
        device.Start();
        StartService();
        device.Host.Invoke(device.Player.ChangeToDistinctData);
        device.WaitFor(() => UserId == own);
        device.Host.Invoke(Teams.RefreshData);
        device.Settle();

        Assert.Equal((5, 3, 0), (matesLives, device.Lives.Life, Teams.CurrentUserEmailInfos?.Length ?? 0));
    }

    /// <summary>The mate, in the player's team, asks for lives: the request's id.</summary>
    private string MatesRequestForLives() => Answer(Backend.TeamApplyHelps(MateId, 5, "")).teamMsgList
        .First(message => message.category == 4 && message.md5SenderId == ZoduzOdivUtil.GetMD5Str(MateId)).id!;

    /// <summary>The player joins the mate's team, and the mate asks for lives: the request's id.</summary>
    private string RequestOfTheMate()
    {
        string teamId = Answer(Backend.TeamCreate(MateId, Params("Givers"))).team.id!;
        StartService();
        device.Ask<bool>(reply => Teams.JoinTeam(teamId, (_, ok, _) => reply(ok)));
        return Answer(Backend.TeamApplyHelps(MateId, 5, "")).teamMsgList!.First(message => message.category == 4).id!;
    }

    /// <summary>The player joins the mate's team, asks for lives, and holds the mail of the life given.</summary>
    private string GiftFromTheMate()
    {
        string teamId = Answer(Backend.TeamCreate(MateId, Params("Givers"))).team.id!;
        StartService();
        device.Ask<bool>(reply => Teams.JoinTeam(teamId, (_, ok, _) => reply(ok)));
        string request = device.Ask<List<TeamMsg>?>(reply => Teams.ApplyHelpInTeam((_, _, list) => reply(list)))!
            .First(message => message.category == 4).id!;
        Answer(Backend.TeamGivingLife(MateId, request));
        device.Pass(TradeUnionService.TRADEUNION_QUERYEMAIL);
        device.Host.Invoke(Teams.GetUserUnreadEmail);
        device.Settle();
        string gift = Assert.Single(Teams.CurrentUserEmailInfos!).id!;
        return gift;
    }

    /// <summary>The service, paying what it grants into the device's inventory and lives as the game does.</summary>
    private TradeUnionService NewService() =>
        new(device.Player, device.Http, new CountdownService(), (item, num, reason) =>
        {
            granted.Add((item, num));
            if (item == KnapsackItemType.LifeNum)
            {
                device.Lives.ChangeLifeNum(num, 30, reason);
            }
            else
            {
                device.Inventory.ComputePlayerCoins(num, 30, reason);
            }
        });

    /// <summary>What the player holds, as the device's save and the server have it.</summary>
    private Holdings Figures() => new(
        device.Inventory.GetCurPlayerCoins(),
        device.Lives.Life,
        Messages()!.Count(message => message.category == 4 && message.md5SenderId == ZoduzOdivUtil.GetMD5Str(UserId)),
        Teams.HasHelp,
        Teams.CurrentUserEmailInfos?.Length ?? 0);

    private static CreateTeamParams Params(string name) =>
        new() { logo = "100", name = name, description = "", status = 1, minJoinLevel = 0, data = "" };

    private T Answer<T>(Task<T?> request)
        where T : class => request.GetAwaiter().GetResult() ?? throw new InvalidOperationException("No answer.");

    private void StartService(Action<TradeUnionService>? beforeAnswers = null)
    {
        device.Host.Invoke(() =>
        {
            Teams = NewService();
            beforeAnswers?.Invoke(Teams);
        });
        device.Settle();
    }

    /// <summary>Makes a request whose answer the server gives at once and the game is given only on release.</summary>
    private void Hold(string operation, Action request)
    {
        device.Network.Held = operation;
        request();
        device.WaitFor(() => device.Network.Waiting > 0);
    }

    private void MoveClocks(TimeSpan away)
    {
        foreach (var clock in new[] { serverClock, device.Clock, mate.Clock })
        {
            clock.Now += away;
        }
    }

    private List<TeamMsg>? Messages() =>
        device.Ask<List<TeamMsg>?>(reply => Teams.QueryTeamMessage((_, _, _, list) => reply(list)));

    private sealed record Holdings(int Coins, int Lives, int OwnRequests, bool MayAsk, int Gifts);
}
