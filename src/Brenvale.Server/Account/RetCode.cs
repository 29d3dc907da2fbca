namespace Brenvale.Server.Account;

/// <summary>The result codes the game understands.</summary>
public static class RetCode
{
    public const int Success = 0;
    public const int DbFail = 1;
    public const int ErrorMsgData = 2;
    public const int NotExists = 99;
    public const int TransHasSuc = 100;

    /// <summary>A purchase whose device, sequence number and id were applied with another body.</summary>
    public const int TransFailed = 102;

    /// <summary>Over a limit: the request was not served; the game may try again later.</summary>
    public const int UnderMaintenance = 103;
    public const int InvalidOp = 104;
    public const int MatchFailed = 106;
}
