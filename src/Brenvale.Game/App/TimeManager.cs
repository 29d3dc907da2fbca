using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The game's clock: the device time until the account server tells the real time, and the online match clock.</summary>
/// <remarks>Game time is a stamp plus the scaled engine time passed since it was taken, so slow motion and pauses
/// hold it back until the next server stamp. Engine times are seconds in double, so long runs keep their precision.</remarks>
public class TimeManager : Component
{
    static readonly DateTime EpochUtc = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static TimeManager? instance;

    /// <summary>Current game time, whole seconds since 1970-01-01 UTC.</summary>
    public long gameTimeSecond;

    /// <summary>The stamp in whole seconds.</summary>
    public long gameStartSecond;

    /// <summary>The stamp in milliseconds since 1970-01-01 UTC.</summary>
    public long gameStartMilli;

    /// <summary>Current game time in milliseconds since 1970-01-01 UTC.</summary>
    public long gameMilli;

    /// <summary>Engine time when the clock was started.</summary>
    public double startTime;

    /// <summary>Sum of the frame times since the clock was started.</summary>
    public double lastTime;

    /// <summary>Engine time at which the current stamp was taken.</summary>
    public double updateTime;

    /// <summary>The engine time as this clock counts it; the cooldowns measure the video wait with it.</summary>
    public double curTime;

    /// <summary>A server stamp has been applied since the clock was started.</summary>
    public bool isServerTime;

    /// <summary>Device milliseconds when the first time request of the run was sent.</summary>
    public long sendTime;

    /// <summary>Server milliseconds at the start of the online match.</summary>
    public long onlineGameStart;

    /// <summary>The online match clock, server milliseconds.</summary>
    public long onlineGameMilli;

    /// <summary>Seconds since the online match started, in whole milliseconds.</summary>
    public float onlineGameTime;

    /// <summary>Engine time of the last advance of the match clock.</summary>
    public double onlineLastGameTime;

    /// <summary>Server milliseconds of the last match time sync.</summary>
    public long onlineServerMilli;

    /// <summary>Server frame number of the last match time sync.</summary>
    public ulong onlineServerFrame;

    public static TimeManager GetInstance()
    {
        if (instance == null)
        {
            var holder = new SceneObject("TimeControl");
            SceneObject.DontDestroyOnLoad(holder);
            instance = holder.AddComponent<TimeManager>();
        }
        return instance;
    }

    /// <summary>Starts the clock from the device time; online, the server time is asked for after 30 s and then every minute.</summary>
    public void Init()
    {
        isServerTime = false;
        startTime = curTime = updateTime = EngineTime;
        lastTime = 0;
        var ms = ConvertDateTimeToMilli(DeviceLocalNow());
        gameStartMilli = gameMilli = ms;
        gameStartSecond = gameTimeSecond = ms / 1000;
        ResetOnlineTime();
        if (GameConfig.isOnline)
        {
            CancelInvoke(AdjustServerTime);
            InvokeRepeating(AdjustServerTime, 30f, 60f);
        }
    }

    protected override void Update()
    {
        lastTime += Time.DeltaTime;
        curTime = startTime + lastTime;
        var elapsed = curTime - updateTime;
        gameTimeSecond = gameStartSecond + (long)elapsed;
        gameMilli = gameStartMilli + (long)(elapsed * 1000);

        if (GameRoomDataManager.GetInstance().IsInGame())
        {
            onlineGameMilli += (int)((curTime - onlineLastGameTime) * 1000);
            onlineGameTime = (float)((onlineGameMilli - onlineGameStart) * 0.001);
            onlineLastGameTime = curTime;
        }
    }

    /// <summary>Applies a server time in milliseconds; the clock jumps to it, forwards or backwards.</summary>
    public void SetGameTimeStamp(long ms)
    {
        gameStartSecond = ms / 1000;
        gameStartMilli = ms;
        updateTime = curTime;
        isServerTime = true;
        gameTimeSecond = gameStartSecond;
        gameMilli = ms;
    }

    /// <summary>Puts the clock on a server time in milliseconds, like <see cref="SetGameTimeStamp(long)"/>.</summary>
    /// <remarks>The stamp itself moves too: a sync that left the stamp behind would be undone by the next frame,
    /// which counts the time from the stamp.</remarks>
    public void SyncGameTimeStamp(long ms) => SetGameTimeStamp(ms);

    /// <summary>Applies a stamp read from a date-time text, without counting it as server time.</summary>
    public void SetGameTimeStamp(string dateTime)
    {
        if (!Invariant.TryParseDate(dateTime, out var moment))
            return;
        var ms = ConvertDateTimeToMilli(moment);
        gameStartSecond = ms / 1000;
        gameStartMilli = ms;
        updateTime = curTime;
        gameTimeSecond = gameStartSecond;
        gameMilli = ms;
    }

    /// <summary>The periodic request for the server time.</summary>
    public void AdjustServerTime()
    {
        var net = NetManager.GetInstance();
        if (!net.isSttsTransTime)
            sendTime = GetMilliTime();
        net.SendMsgToWs(AccountMsgId.AdjustTime, null, null, 30f, 0);
    }

    /// <summary>Reports once per run how long the first time request took to be answered.</summary>
    public void SttsTransDataTime()
    {
        var net = NetManager.GetInstance();
        if (net.isSttsTransTime)
            return;
        net.dataTransTime = GetMilliTime() - sendTime;
        net.isSttsTransTime = true;
        net.SendMsgToWs(AccountMsgId.SttsTransDataTime, null, null, 30f, 0);
    }

    /// <summary>Now in local time: the game clock in whole seconds when online play is configured, else the device's now.</summary>
    public DateTime Now() =>
        GameConfig.isOnline ? ConvertLongToDateTime(gameTimeSecond) : DeviceLocalNow();

    public DateTime NowByMilli() =>
        GameConfig.isOnline ? ConvertMilliToDateTime(gameMilli) : DeviceLocalNow();

    public long NowSecond() => gameTimeSecond;

    public long GetMilliSecond() => gameMilli;

    public long GetSecond() => gameMilli / 1000;

    public string NowLocalString() => Invariant.Text(Now());

    /// <summary>Milliseconds since 1970-01-01 UTC of a local date-time, fraction dropped.</summary>
    public static long ConvertDateTimeToMilli(DateTime local) =>
        (ToUtc(local) - EpochUtc).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>Seconds since 1970-01-01 UTC of a local date-time, fraction dropped.</summary>
    public static long ConvertDateTimeToLong(DateTime local) =>
        (ToUtc(local) - EpochUtc).Ticks / TimeSpan.TicksPerSecond;

    public static DateTime ConvertLongToDateTime(long seconds) =>
        ToLocal(EpochUtc.AddTicks(seconds * TimeSpan.TicksPerSecond));

    public static DateTime ConvertMilliToDateTime(long ms) =>
        ToLocal(EpochUtc.AddTicks(ms * TimeSpan.TicksPerMillisecond));

    /// <summary>Device milliseconds counted from 1970-01-01 taken as a local date; only differences are meaningful.</summary>
    public static long GetMilliTime() =>
        (DeviceLocalNow() - new DateTime(1970, 1, 1)).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>Device UTC now in seconds since 1970, to the nearest second.</summary>
    public static long GetTimeStamp() =>
        (long)Math.Round((WallClock.Provider.GetUtcNow().UtcDateTime - EpochUtc).TotalSeconds);

    public static long GetMilliTimeStamp() =>
        (long)Math.Round((WallClock.Provider.GetUtcNow().UtcDateTime - EpochUtc).TotalMilliseconds);

    public static long GetLocalTimeSenconds() => ConvertDateTimeToLong(DeviceLocalNow());

    public static long GetLocalTimeMiliSenconds() => ConvertDateTimeToMilli(DeviceLocalNow());

    /// <summary>Seconds still to wait of <paramref name="needSeconds"/> counted from the saved start; negative once passed.</summary>
    /// <remarks>An unreadable start counts as a wait that has just begun.</remarks>
    public float GetLeftTime(string start, float needSeconds)
    {
        if (!Invariant.TryParseDate(start, out var begun))
            return needSeconds;
        return (float)(needSeconds - (Now() - begun).TotalSeconds);
    }

    /// <summary>Countdown from now to the saved finish, such as "1D 2H"; a finish already passed reads as zero.</summary>
    public string CalCutdownTimeString(string finish, string separator)
    {
        var span = Invariant.TryParseDate(finish, out var end) ? end - Now() : TimeSpan.Zero;
        return CutdownText(TimeSpan.FromSeconds(Math.Truncate(span.TotalSeconds)), separator);
    }

    /// <summary>Countdown of the given seconds, whole seconds only; a negative span reads as zero.</summary>
    public string CalCutdownTimeString(float secondsLeft, string separator) =>
        CutdownText(TimeSpan.FromSeconds(Math.Truncate((double)secondsLeft)), separator);

    static string CutdownText(TimeSpan span, string separator)
    {
        if (span < TimeSpan.Zero)
            span = TimeSpan.Zero;
        var desc = DescManager.GetInstance();
        if (span.Days > 0)
            return $"{span.Days}{desc.GetDaySimp()}{separator}{span.Hours}{desc.GetHourSimp()}";
        if (span.Hours > 0)
            return $"{span.Hours}{desc.GetHourSimp()}{separator}{span.Minutes}{desc.GetMiniteSimp()}";
        return $"{span.Minutes}{desc.GetMiniteSimp()}{separator}{span.Seconds}{desc.GetSecondSimp()}";
    }

    /// <summary>Seconds from now to the next midnight of the game clock.</summary>
    public float GetCutDownToTomorrow()
    {
        var now = Now();
        return 86400f - (now.Hour * 3600 + now.Minute * 60 + now.Second);
    }

    /// <summary>Whether a saved date lies on an earlier calendar day than the game clock's today.</summary>
    /// <remarks>Online, no day change is granted before the server time is known. An empty or unreadable date counts
    /// as long past.</remarks>
    public bool IsDayRefresh(string? saved)
    {
        if (GameConfig.isOnline && !isServerTime)
            return false;
        if (!Invariant.TryParseDate(saved, out var then))
            return true;
        var now = Now();
        if (then.Year < now.Year)
            return true;
        if (then.Year != now.Year)
            return false;
        return then.DayOfYear < now.DayOfYear;
    }

    /// <summary>Starts the online match clock at the server's "game ready" time.</summary>
    public void BeginOnlineTime(long ms)
    {
        onlineGameStart = onlineGameMilli = onlineServerMilli = ms;
        onlineGameTime = 0;
        onlineServerFrame = 0;
        onlineLastGameTime = curTime;
    }

    /// <summary>Puts the online match clock back on the server's time.</summary>
    public void SyncServerFrame(long ms, ulong frame)
    {
        onlineServerMilli = ms;
        onlineServerFrame = frame;
        onlineGameMilli = ms;
        onlineGameTime = (float)((ms - onlineGameStart) * 0.001);
        onlineLastGameTime = curTime;
    }

    public void ResetOnlineTime()
    {
        onlineGameStart = 0;
        onlineGameMilli = 0;
        onlineGameTime = 0;
        onlineLastGameTime = 0;
        onlineServerMilli = 0;
        onlineServerFrame = 0;
    }

    public float GetOnlineTime() => onlineGameTime;

    public long GetOnlineMilli() => onlineGameMilli;

    public long GetServerMilli() => onlineServerMilli;

    public ulong GetServerFrame() => onlineServerFrame;

    public float GetOnlineTimeDiff(long ms) => (float)((onlineGameMilli - ms) * 0.001);

    public float GetOnlineTimeDiff(float seconds) => onlineGameTime - seconds;

    public float GetOnlineGameTime() => (float)((onlineGameMilli - onlineGameStart) * 0.001);

    /// <summary>Milliseconds the match clock has run on its own since the last server sync.</summary>
    public long GetTimeDiffBetweenLocalAndServer() => onlineGameMilli - onlineServerMilli;

    public void AjustServerTime() =>
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.AdjustTime, null, null, 30f, 0);

    /// <summary>The device's own local time, which the player may have moved.</summary>
    public static DateTime DeviceLocalNow() =>
        DateTime.SpecifyKind(WallClock.Provider.GetLocalNow().DateTime, DateTimeKind.Unspecified);

    /// <summary>The engine's scaled time; after the start the clock counts it itself, in double.</summary>
    static double EngineTime => Time.SinceStart;

    static DateTime ToUtc(DateTime local)
    {
        var unspecified = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        return DateTime.SpecifyKind(
            unspecified - WallClock.Provider.LocalTimeZone.GetUtcOffset(unspecified),
            DateTimeKind.Utc
        );
    }

    static DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(
            TimeZoneInfo.ConvertTimeFromUtc(utc, WallClock.Provider.LocalTimeZone),
            DateTimeKind.Unspecified
        );
}
