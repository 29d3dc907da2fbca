namespace Brenvale.Game;

/// <summary>A sample request body.</summary>
public sealed class TestMsgReq
{
    public string user = "";
    public string desc = "";
}
