using Mellowpop.Backend.Records;

namespace Mellowpop.Client.Player;

// The clock of the timed events: fetched once, then advanced by the real time that passes.
public sealed partial class PlayerHttpService
{
    private const float ClockRetrySeconds = 60;

    private DateTime severTimeUtc_8;
    private float? severTime_getTime;
    private bool isQuerySeverTime;

    /// <summary>The server's time minus eight hours; zero ticks while it is not known.</summary>
    public DateTime ServerNowTimeUtc_8 =>
        severTime_getTime is { } fetchedAt ? severTimeUtc_8.AddSeconds(Time.RealSeconds - fetchedAt) : default;

    /// <summary>Raised once, when the clock becomes known.</summary>
    public HttpServiceChanged ServerTimeChanged { get; } = new();

    public bool GetUseLocalTime() => IsOn(UseLocalTime);

    public void SetUseLocalTime(bool isUse) => Switch(UseLocalTime, isUse);

    /// <summary>Fetches the clock, unless it is known or on its way.</summary>
    public void InitServerTime()
    {
        if (severTime_getTime is not null || isQuerySeverTime)
        {
            return;
        }

        if (GetUseLocalTime())
        {
            Log.Info("使用本地时间模式");
            SetSeverTime(Time.LocalNow);
            return;
        }

        isQuerySeverTime = true;
        WhenAnswered(Backend.QueryServerTime(), OnServerTime);
    }

    private void OnServerTime(Res_QueryServerTime? answer)
    {
        isQuerySeverTime = false;
        DateTime time = default;
        if (answer?.code == Ok
            && Decoding.Try(() => time = TimeUtil.ConvertTicksUtcToDateTimeUtc_8(answer.curServerTime), out _))
        {
            Log.Info("QMsdk：查询服务器时间成功");
            Log.Info("使用服务器时间模式");
            SetSeverTime(time);
        }
        else
        {
            Log.Warning(answer is null ? "QMsdk：查询服务器时间请求不成功,返回null" : $"QMsdk：查询服务器时间失败{answer.code}");
            Timers.After(ClockRetrySeconds, InitServerTime);
        }
    }

    private void SetSeverTime(DateTime time)
    {
        (severTimeUtc_8, severTime_getTime) = (time, Time.RealSeconds);
        ServerTimeChanged.Invoke(this);
        ServerTimeChanged.RemoveAllListeners();
    }
}
