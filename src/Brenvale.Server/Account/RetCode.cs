namespace Brenvale.Server.Account;

/// <summary>The result codes the game understands.</summary>
public static class RetCode
{
    public const int Success = 0;
    public const int DbFail = 1;
    public const int ErrorMsgData = 2;
    public const int NotExists = 99;
    public const int TransHasSuc = 100;
    public const int InvalidOp = 104;
    public const int MatchFailed = 106;
}
