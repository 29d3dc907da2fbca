namespace Brenvale.Game;

/// <summary>The rush level editor: browses and rewrites "Conf/RushLevData"; a Rush level also says whether it is a
/// hard one.</summary>
public sealed class RushLevEditor : ArenaLevEditorBase<RushLevData>
{
    public RushLevEditData? gameLevEditData;

    public override string FileText => "/Resources/Conf/RushLevData.txt";

    protected override List<RushLevData> ReadTable() => JsonUtil.ParseRushLevDatas();

    protected override object NewDocument(List<RushLevData> list) =>
        gameLevEditData = new RushLevEditData(list);

    protected override object Document => gameLevEditData ?? NewDocument([]);

    protected override void ShowRecord(RushLevData lev)
    {
        base.ShowRecord(lev);
        ShowDrop(palTarget, "drdDiff", lev.isDifficult);
    }

    protected override bool StoreRecord(RushLevData lev, bool isNew)
    {
        if (!base.StoreRecord(lev, isNew))
            return false;
        lev.isDifficult = DropValue(palTarget, "drdDiff");
        return true;
    }
}
