using Mellowpop.Backend;
using Mellowpop.Backend.Records;
using Mellowpop.Client.Team;
using Mellowpop.Standins.Server;

namespace Mellowpop.Client.Tests;

using Team = Mellowpop.Backend.Records.Team;

/// <summary>The team service of a game at level 30 on the real server, with a team mate on another device.</summary>
public sealed class TeamServiceTests : IDisposable
{
    private readonly TestClock serverClock = new() { Now = DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_000) };
    private readonly LocalServer server;
    private readonly TestDevice device;
    private readonly TestDevice mate;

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
                device.Host.Invoke(() => Teams = new TradeUnionService(device.Player, device.Http, new CountdownService()));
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
        string teamId = Answer(Backend.TeamCreate(MateId, Params("Givers"))).team.id!;
        StartService();
        device.Ask<bool>(reply => Teams.JoinTeam(teamId, (_, ok, _) => reply(ok)));
        string request = Answer(Backend.TeamApplyHelps(MateId, 5, "")).teamMsgList!
            .First(message => message.category == 4).id!;
        var give = () => device.Ask<(bool, bool)>(
            reply => Teams.GivingLifeInTeam(request, (asked, paid) => reply((asked, paid))));

        device.Network.Lost = "givingLifeInTeam";
        var lost = give();
        var again = give();
        var fromAnOldList = give();

        // The last is a new gift to the same request, which the server refuses: the life was given once.
        Assert.Equal([(false, false), (true, true), (true, false)], [lost, again, fromAnOldList]);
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

    [Fact]
    public void ARequestForLivesWhoseAnswerWasLostIsPostedOnceWhenAskedAgain()
    {
        StartService();
        device.Ask<bool>(reply => Teams.CreateTeam("Askers", "", "100", 1, 0, (_, ok, _) => reply(ok)));
        var ask = () => device.Ask<(bool, bool, List<TeamMsg>?)>(
            reply => Teams.ApplyHelpInTeam((asked, ok, list) => reply((asked, ok, list))));

        device.Network.Lost = "applyHelpInTeam";
        var (lostAsked, _, _) = ask();
        var (asked, ok, list) = ask();

        Assert.Equal((false, true, true), (lostAsked, asked, ok));
        Assert.Single(list!, message => message.category == 4);
        Assert.Equal(2, ask().Item3!.Count(message => message.category == 4));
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

    private static CreateTeamParams Params(string name) =>
        new() { logo = "100", name = name, description = "", status = 1, minJoinLevel = 0, data = "" };

    private T Answer<T>(Task<T?> request)
        where T : class => request.GetAwaiter().GetResult() ?? throw new InvalidOperationException("No answer.");

    private void StartService(Action<TradeUnionService>? beforeAnswers = null)
    {
        device.Host.Invoke(() =>
        {
            Teams = new TradeUnionService(device.Player, device.Http, new CountdownService());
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

    private List<TeamMsg>? Messages() =>
        device.Ask<List<TeamMsg>?>(reply => Teams.QueryTeamMessage((_, _, _, list) => reply(list)));
}
