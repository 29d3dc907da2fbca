/*
 * Edits the online classic table, whose records have the same type as the offline classic ones.
 * Scene, stage, cycle and difficulty are copied as plain controls, while the target layout goes
 * through TargetLayoutChoice: Show sets its dropdowns from a level, ChangeFamily reacts to a new
 * family, and Chosen gives the layout to store. StoreRecord only forwards to UpdateGameLevData, so
 * new and existing levels are stored alike.
 */
namespace Brenvale.Game;

/// <summary>The online classic level editor: browses and rewrites "Conf/ClassicOnlineLevData", layouts picked from the catalogue.</summary>
public sealed class ClassicOnlineLevEditor : DuelLevEditorBase<ClassicLevData>, ITargetFamilyEditor
{
    public ClassicOnlineLevEditData? gameLevEditData;

    public override string FileText => "/Resources/Conf/ClassicOnlineLevData.txt";

    protected override bool UsesTargetCatalogue => true;

    protected override List<ClassicLevData> ReadTable() => JsonUtil.ParseClassicOnlineLevDatas();

    protected override object NewDocument(List<ClassicLevData> list) =>
        gameLevEditData = new ClassicOnlineLevEditData(list);

    /// <summary>
    /// Without a document yet, the first read creates one around an empty list and NewDocument
    /// keeps it, so later reads give the same object.
    /// </summary>
    protected override object Document => gameLevEditData ?? NewDocument([]);

    protected override ClassicLevData NewRecord() => new();

    protected override void SetId(ClassicLevData record, int id) => record.id = id;

    public void OnChangeTargetFamily() => TargetLayoutChoice.ChangeFamily(palTarget, editStatus);

    /// <summary>Fills the family and type dropdowns from the level on show.</summary>
    public void RefreshTargetInfos(ClassicLevData lev) =>
        TargetLayoutChoice.Show(palTarget, lev.bridleMoveType);

    protected override void ShowRecord(ClassicLevData lev)
    {
        ShowDrop(palBaseInfo, "drdSence", lev.scene - 1);
        ShowStage(lev.stage);
        RefreshTargetInfos(lev);
        ShowInput(palTarget, "inputCycle", Num(lev.bridleMoveCycle));
        ShowDrop(palTarget, "drdDiff", lev.isDifficult);
    }

    /// <summary>Sets the level from the controls, behind update, add and insert alike.</summary>
    public bool UpdateGameLevData(ClassicLevData lev)
    {
        // Parsed first, so text that is no number returns false with the level unchanged.
        if (!ReadFloat(palTarget, "inputCycle", out var cycle))
            return false;
        lev.scene = DropValue(palBaseInfo, "drdSence") + 1;
        lev.stage = DropValue(palBaseInfo, "drdStage");
        // When the dropdowns lead to no catalogue entry, Chosen gives null and the level keeps the
        // layout it had, while the other fields are still stored.
        if (TargetLayoutChoice.Chosen(palTarget) is { } layout)
            lev.bridleMoveType = layout;
        lev.bridleMoveCycle = cycle;
        lev.isDifficult = DropValue(palTarget, "drdDiff");
        return true;
    }

    protected override bool StoreRecord(ClassicLevData lev, bool isNew) => UpdateGameLevData(lev);
}
