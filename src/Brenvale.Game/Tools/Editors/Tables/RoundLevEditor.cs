namespace Brenvale.Game;

/// <summary>The battle level editor: browses and rewrites "Conf/RoundLevData".</summary>
public sealed class RoundLevEditor : DuelLevEditorBase<RoundLevData>
{
    public RoundLevEditData? gameLevEditData;

    public override string FileText => "/Resources/Conf/RoundLevData.txt";

    protected override List<RoundLevData> ReadTable() => JsonUtil.ParseRoundLevDatas();

    protected override object NewDocument(List<RoundLevData> list) =>
        gameLevEditData = new RoundLevEditData(list);

    protected override object Document => gameLevEditData ?? NewDocument([]);

    protected override RoundLevData NewRecord() => new();

    protected override void SetId(RoundLevData record, int id) => record.id = id;

    protected override void ShowRecord(RoundLevData lev)
    {
        ShowInput(palBaseInfo, "inputMinWind", Num(lev.minWind));
        ShowInput(palBaseInfo, "inputMaxWind", Num(lev.maxWind));
        ShowDrop(palBaseInfo, "drdSence", lev.scene - 1);
        ShowStage(lev.stage);
        ShowLayout(lev.bridleMoveType);
        ShowInput(palTarget, "inputDist", Num(lev.distBridle));
        ShowInput(palTarget, "inputCycle", Num(lev.bridleMoveCycle));
    }

    protected override bool StoreRecord(RoundLevData lev, bool isNew)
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
        return true;
    }
}
