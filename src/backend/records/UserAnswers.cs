namespace Mellowpop.Backend.Records;

/// <summary>A user's id and the save text stored for that user.</summary>
public sealed class ServerUserInfo
{
    public string? userId { get; set; }
    public string? data { get; set; }

    internal static ServerUserInfo Read(WireReader reader) => new()
    {
        userId = reader.Str(),
        data = reader.Str(),
    };
}

public abstract class UserAnswer : Answer
{
    public ServerUserInfo? serverUserInfo { get; set; }

    protected override void ReadPayload(WireReader reader) => serverUserInfo = reader.Record(ServerUserInfo.Read);
}

/// <summary>The answer to a change. It carries a user only with code 100; 200 is a plain yes.</summary>
public abstract class UserChangeAnswer : UserAnswer
{
    protected override bool IsPayloadCode => code == Constants.code_100;
}

public sealed class Res_UserRegister : UserAnswer;

public sealed class Res_UserUidLogin : UserAnswer;

public sealed class Res_UserLogin : UserAnswer;

public sealed class Res_QueryUserData : UserAnswer;

public sealed class Res_UserSaveData : UserChangeAnswer;

public sealed class Res_UserOverrideData : UserChangeAnswer;

public sealed class Res_UserUidBind : UserChangeAnswer;

public sealed class Res_UserDelete : CodeAnswer;

public sealed class Res_WeChatQuerySession : Answer
{
    public string? openId { get; set; }

    protected override void ReadPayload(WireReader reader) => openId = reader.Str();
}
