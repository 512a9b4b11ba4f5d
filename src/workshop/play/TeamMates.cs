using System.Text.Json;
using Mellowpop.Backend;
using Mellowpop.Backend.Records;

namespace Mellowpop.Workshop.Play;

/// <summary>Players on other devices who share a team with the driven game's player, on its server.</summary>
internal static class TeamMates
{
    private const int MateLevel = 40;

    private static readonly string[] MateNames = ["Mia", "Jonas", "Aiko", "Lukas", "Sofia", "Ilya", "Chloé", "Min-jun"];

    /// <summary>Each mate answers the player's request for lives, and the game learns of the gifts.</summary>
    public static void GiveLives(GameDriver driver, int count)
    {
        driver.AwaitBackend();
        var backend = driver.Game.PlayerHttpService.Backend;
        string userId = driver.Game.PlayerManager.GetUserId();
        var mates = Enumerable.Range(0, count).Select(index => Register(backend, $"team mate {index}")).ToList();
        var settings = new CreateTeamParams { logo = "103", name = "Mates", description = "", status = 1, data = "" };
        string teamId = Wait(backend.TeamCreate(mates[0], settings)).team.id!;
        mates.Skip(1).Append(userId).ToList().ForEach(member => Wait(backend.TeamJoin(member, teamId)));
        var asked = Wait(backend.TeamApplyHelps(userId, count, ""));
        string request = asked.teamMsgList.First(message => message.category == Constants.team_msg_category_help).id!;
        mates.ForEach(mate => Wait(backend.TeamGivingLife(mate, request)));
        driver.Host.Invoke(driver.Game.TradeUnionService.RefreshData);
        driver.AwaitBackend();
    }

    /// <summary>A team of the server, with members, as the card of a team to join shows it.</summary>
    public static Team Find(GameDriver driver, string name)
    {
        var backend = driver.Game.PlayerHttpService.Backend;
        string teamId = Wait(backend.TeamSearch(name)).teamBaseInfoList.First(team => team.name == name).id!;
        return Wait(backend.TeamQueryInfo(teamId)).team;
    }

    /// <summary>A team made by a mate, whom two others have joined.</summary>
    public static Team Make(GameDriver driver, string name, string description)
    {
        var backend = driver.Game.PlayerHttpService.Backend;
        var mates = Enumerable.Range(0, 3).Select(index => Register(backend, $"{name} mate {index}")).ToList();
        var settings = new CreateTeamParams
        {
            logo = "107",
            name = name,
            description = description,
            status = 1,
            data = "",
        };
        string teamId = Wait(backend.TeamCreate(mates[0], settings)).team.id!;
        mates.Skip(1).ToList().ForEach(member => Wait(backend.TeamJoin(member, teamId)));
        return Wait(backend.TeamQueryInfo(teamId)).team;
    }

    /// <summary>The player makes a team, and the game holds it as the player's own.</summary>
    public static void Lead(GameDriver driver, string name, string description)
    {
        driver.AwaitBackend();
        var backend = driver.Game.PlayerHttpService.Backend;
        var settings = new CreateTeamParams
        {
            logo = "104",
            name = name,
            description = description,
            status = 1,
            minJoinLevel = 10,
            data = "",
        };
        Wait(backend.TeamCreate(driver.Game.PlayerManager.GetUserId(), settings));
        driver.Host.Invoke(driver.Game.TradeUnionService.RefreshData);
        driver.AwaitBackend();
    }

    /// <summary>The player joins a team of the server, and the game holds it as the player's own.</summary>
    public static void Join(GameDriver driver, string name)
    {
        string teamId = Find(driver, name).id!;
        Wait(driver.Game.PlayerHttpService.Backend.TeamJoin(driver.Game.PlayerManager.GetUserId(), teamId));
        driver.Host.Invoke(driver.Game.TradeUnionService.RefreshData);
        driver.AwaitBackend();
    }

    /// <summary>Mates join the player's team, and the game learns of them.</summary>
    public static void JoinPlayersTeam(GameDriver driver, int count)
    {
        driver.AwaitBackend();
        var backend = driver.Game.PlayerHttpService.Backend;
        string teamId = driver.Game.PlayerManager.GetTradeUnionTeamId();
        foreach (string name in MateNames.Take(count))
        {
            Wait(backend.TeamJoin(Register(backend, name), teamId));
        }

        driver.Host.Invoke(driver.Game.TradeUnionService.RefreshData);
        driver.AwaitBackend();
    }

    /// <summary>Two new mates in the player's team talk, the player answers, and one mate asks for lives.</summary>
    public static void Talk(GameDriver driver, string playerLine)
    {
        driver.AwaitBackend();
        var backend = driver.Game.PlayerHttpService.Backend;
        string teamId = driver.Game.PlayerManager.GetTradeUnionTeamId();
        var (mia, jonas) = (Register(backend, "Mia"), Register(backend, "Jonas"));
        Wait(backend.TeamJoin(mia, teamId));
        Wait(backend.TeamJoin(jonas, teamId));
        Wait(backend.TeamChat(mia, "Hello everyone! Who is stuck on the chocolate levels?", ""));
        Wait(backend.TeamChat(driver.Game.PlayerManager.GetUserId(), playerLine, ""));
        Wait(backend.TeamApplyHelps(jonas, 5, ""));
        driver.Host.Invoke(driver.Game.TradeUnionService.RefreshData);
        driver.AwaitBackend();
    }

    /// <summary>The player leaves the team on another device, and the game has not heard of it.</summary>
    public static void LeaveElsewhere(GameDriver driver)
    {
        driver.AwaitBackend();
        Wait(driver.Game.PlayerHttpService.Backend.TeamLeave(driver.Game.PlayerManager.GetUserId()));
    }

    private static string Register(QuillmoorSdk backend, string device)
    {
        var login = Wait(backend.UserUidLogin(device, Constants.Uid_Category_Device, isDumpUserData: false));
        string userId = login.serverUserInfo!.userId!;
        var parts = new { UserNick = device, PlayerLevel = MateLevel };
        Wait(backend.UserSaveData(userId, JsonSerializer.Serialize(new { country = "US", userData = parts })));
        return userId;
    }

    private static T Wait<T>(Task<T?> request)
        where T : class => request.GetAwaiter().GetResult() ?? throw new InvalidOperationException("No answer.");
}
