namespace Brenvale.Game;

/// <summary>Where the server's league week stands.</summary>
public enum LeagueStatus
{
    /// <summary>The week is running.</summary>
    inProcess = 0,

    /// <summary>The server began a new week; the previous one still has to be closed with "fwlg".</summary>
    waitingFinish = 1,

    /// <summary>The previous week is closed; its season result is due.</summary>
    finish = 2,
}
