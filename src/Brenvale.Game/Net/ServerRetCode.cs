namespace Brenvale.Game;

/// <summary>The account server's result codes; 3 is also the game's own answer while no connection is open.</summary>
public enum ServerRetCode
{
    success = 0,
    dbopfail = 1,
    errorMsgdata = 2,
    netError = 3,
    notexits = 99,
    transHasSuc = 100,
    transInProcess = 101,
    transFailed = 102,
    underMaintenance = 103,
    invalidOp = 104,
    mqFailed = 105,
    matchFailed = 106,
}
