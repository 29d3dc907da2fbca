namespace Brenvale.Game;

/// <summary>The rush level editor: browses and rewrites "Conf/RushLevData".</summary>
public sealed class RushLevEditor : DuelLevEditorBase<RushLevData>
{
    public RushLevEditData? gameLevEditData;

    public override string FileText => "/Resources/Conf/RushLevData.txt";

    protected override List<RushLevData> ReadTable() => JsonUtil.ParseRushLevDatas();

    protected override object NewDocument(List<RushLevData> list) =>
        gameLevEditData = new RushLevEditData(list);

    protected override object Document => gameLevEditData ?? NewDocument([]);

    protected override RushLevData NewRecord() => new();

    protected override void SetId(RushLevData record, int id) => record.id = id;

    protected override void ShowRecord(RushLevData lev)
    {
        ShowInput(palBaseInfo, "inputMinWind", Num(lev.minWind));
        ShowInput(palBaseInfo, "inputMaxWind", Num(lev.maxWind));
        ShowDrop(palBaseInfo, "drdSence", lev.scene - 1);
        ShowStage(lev.stage);
        ShowLayout(lev.bridleMoveType);
        ShowInput(palTarget, "inputDist", Num(lev.distBridle));
        ShowInput(palTarget, "inputCycle", Num(lev.bridleMoveCycle));
        ShowDrop(palTarget, "drdDiff", lev.isDifficult);
    }

    protected override bool StoreRecord(RushLevData lev, bool isNew)
    {
        if (
            !ReadFloat(palBaseInfo, "inputMinWind", out var minWind)
            || !ReadFloat(palBaseInfo, "inputMaxWind", out var maxWind)
            || !ReadInt(palTarget, "inputDist", out var dist)
            || !ReadFloat(palTarget, "inputCycle", out var cycle)
        )
            return false;
        lev.minWind = minWind;
        lev.maxWind = maxWind;
        lev.scene = DropValue(palBaseInfo, "drdSence") + 1;
        lev.stage = DropValue(palBaseInfo, "drdStage");
        lev.bridleMoveType = (TargetType)DropValue(palTarget, "drdType");
        lev.distBridle = dist;
        lev.bridleMoveCycle = cycle;
        lev.isDifficult = DropValue(palTarget, "drdDiff");
        return true;
    }
}
