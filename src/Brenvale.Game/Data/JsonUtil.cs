namespace Brenvale.Game;

/// <summary>Reads each configuration table of the game into its records.</summary>
public static class JsonUtil
{
    public static List<DsecPrimitive> ParseGameDescDatas(string filedName) =>
        NotBuilt.Yet<List<DsecPrimitive>>([]);
}
