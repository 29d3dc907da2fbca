/*
 * Edits the classic duel table, with ShowRecord and StoreRecord as mirror images that must agree
 * on every control name and offset. The target layout is taken straight from the type dropdown's
 * position, without the catalogue.
 */
namespace Brenvale.Game;

/// <summary>The classic duel level editor: browses and rewrites "Conf/ClassicLevData".</summary>
public sealed class ClassicLevEditor : DuelLevEditorBase<ClassicLevData>
{
    public ClassicLevEditData? gameLevEditData;

    public override string FileText => "/Resources/Conf/ClassicLevData.txt";

    protected override List<ClassicLevData> ReadTable() =>
        JsonUtil.ParseClassicLevDatas("Conf/ClassicLevData");

    protected override object NewDocument(List<ClassicLevData> list) =>
        gameLevEditData = new ClassicLevEditData(list);

    protected override object Document => gameLevEditData ?? NewDocument([]);

    protected override ClassicLevData NewRecord() => new();

    protected override void SetId(ClassicLevData record, int id) => record.id = id;

    protected override void ShowRecord(ClassicLevData lev)
    {
        // Scenes count from 1 and dropdown places from 0, so scene 3 is shown at place 2 and
        // StoreRecord adds the 1 back. The stage is stored without such a shift.
        ShowDrop(palBaseInfo, "drdSence", lev.scene - 1);
        ShowStage(lev.stage);
        ShowLayout(lev.bridleMoveType);
        ShowInput(palTarget, "inputCycle", Num(lev.bridleMoveCycle));
        ShowDrop(palTarget, "drdDiff", lev.isDifficult);
    }

    protected override bool StoreRecord(ClassicLevData lev, bool isNew)
    {
        // The cycle is the one typed number, so it is checked before any field is written.
        if (!ReadFloat(palTarget, "inputCycle", out var cycle))
            return false;
        lev.scene = DropValue(palBaseInfo, "drdSence") + 1;
        lev.stage = DropValue(palBaseInfo, "drdStage");
        // The place is cast directly to the enum, so the dropdown's entries must stay in the order
        // of the TargetType values: place 2 becomes the member with value 2.
        lev.bridleMoveType = (TargetType)DropValue(palTarget, "drdType");
        lev.bridleMoveCycle = cycle;
        lev.isDifficult = DropValue(palTarget, "drdDiff");
        return true;
    }
}
