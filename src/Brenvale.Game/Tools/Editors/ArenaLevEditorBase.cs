/*
 * Carries the wind range, map, stage, layout, distance and cycle of an arena level between the
 * form's controls and its record. LevelEditorBase calls ShowRecord while browsing and StoreRecord
 * when an update, add or insert is committed, so both must cover the same fields.
 */
namespace Brenvale.Game;

/// <summary>What the Battle and Rush level editors share: the fields of a level variant of a duel over arenas.</summary>
public abstract class ArenaLevEditorBase<TRecord> : DuelLevEditorBase<TRecord>
    where TRecord : ArenaLevData, new()
{
    protected override TRecord NewRecord() => new();

    protected override void SetId(TRecord record, int id) => record.id = id;

    protected override void ShowRecord(TRecord lev)
    {
        ShowInput(palBaseInfo, "inputMinWind", Num(lev.minWind));
        ShowInput(palBaseInfo, "inputMaxWind", Num(lev.maxWind));
        // Scenes count from 1 and options from 0: scene 3 shows as option 2, and StoreRecord adds
        // the 1 back.
        ShowDrop(palBaseInfo, "drdSence", lev.scene - 1);
        ShowStage(lev.stage);
        ShowLayout(lev.bridleMoveType);
        ShowInput(palTarget, "inputDist", Num(lev.distBridle));
        ShowInput(palTarget, "inputCycle", Num(lev.bridleMoveCycle));
    }

    protected override bool StoreRecord(TRecord lev, bool isNew)
    {
        // All four numbers are parsed before the first assignment, so a bad one leaves a record
        // already in the table untouched.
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
