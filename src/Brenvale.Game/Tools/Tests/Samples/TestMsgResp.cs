namespace Brenvale.Game;

/// <summary>A sample reply body.</summary>
public sealed class TestMsgResp
{
    public string User = "";
    public string Desc = "";
    public int flag;
}
