/*
 * Gives the shared arena editor base its table path, parsed records and wrapping document; when no
 * document is set, reading it creates an empty one and keeps it.
 */
namespace Brenvale.Game;

/// <summary>The battle level editor: browses and rewrites "Conf/RoundLevData".</summary>
public sealed class RoundLevEditor : ArenaLevEditorBase<RoundLevData>
{
    public RoundLevEditData? gameLevEditData;

    public override string FileText => "/Resources/Conf/RoundLevData.txt";

    protected override List<RoundLevData> ReadTable() => JsonUtil.ParseRoundLevDatas();

    protected override object NewDocument(List<RoundLevData> list) =>
        gameLevEditData = new RoundLevEditData(list);

    protected override object Document => gameLevEditData ?? NewDocument([]);
}
