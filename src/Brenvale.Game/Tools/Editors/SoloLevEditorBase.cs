namespace Brenvale.Game;

/// <summary>What the training and mission editors share: the base, target and reward controls of a single-player level.</summary>
public abstract class SoloLevEditorBase : LevelEditorBase<GameLevData>
{
    protected override bool UsesTargetCatalogue => true;

    protected override GameLevData NewRecord() => new();

    protected override void SetId(GameLevData record, int id) => record.id = id;

    public void OnChangeTargetFamily() => TargetLayoutChoice.ChangeFamily(palTarget, editStatus);

    /// <summary>Fills the family and type dropdowns from the level on show.</summary>
    public void RefreshTargetInfos(GameLevData lev) =>
        TargetLayoutChoice.Show(palTarget, lev.bridleMoveType);

    /// <summary>Shows the controls that both editors have.</summary>
    protected void ShowCommon(GameLevData lev)
    {
        ShowInput(palBaseInfo, "inputArrowCount", Num(lev.arrowCount));
        ShowInput(palBaseInfo, "inputTimeLimit", Num(lev.cutDownTime));
        ShowInput(palBaseInfo, "inputMinWind", Num(lev.minWind));
        ShowInput(palBaseInfo, "inputMaxWind", Num(lev.maxWind));
        ShowDrop(palBaseInfo, "drdSence", lev.scene - 1);
        RefreshTargetInfos(lev);
        ShowInput(palTarget, "inputDist", Num(lev.distBridle));
        ShowInput(palTarget, "inputCycle", Num(lev.bridleMoveCycle));
        ShowInput(palTarget, "inputSpecial", Num(lev.specId));
        ShowDrop(palAward, "drdAwardType", lev.awardType - 1);
        ShowInput(palAward, "inputAward", Num(lev.reward));
    }

    /// <summary>The values of the shared controls, parsed; null when one of them is no number.</summary>
    protected CommonValues? ReadCommon()
    {
        if (
            !ReadInt(palBaseInfo, "inputArrowCount", out var arrows)
            || !ReadFloat(palBaseInfo, "inputTimeLimit", out var time)
            || !ReadFloat(palBaseInfo, "inputMinWind", out var minWind)
            || !ReadFloat(palBaseInfo, "inputMaxWind", out var maxWind)
            || !ReadInt(palTarget, "inputDist", out var dist)
            || !ReadFloat(palTarget, "inputCycle", out var cycle)
            || !ReadInt(palTarget, "inputSpecial", out var spec)
            || !ReadInt(palAward, "inputAward", out var reward)
        )
            return null;
        return new CommonValues(arrows, time, minWind, maxWind, dist, cycle, spec, reward);
    }

    /// <summary>Writes parsed shared values and the dropdowns into a level.</summary>
    protected void StoreCommon(GameLevData lev, CommonValues v)
    {
        lev.arrowCount = v.Arrows;
        lev.cutDownTime = v.TimeLimit;
        lev.minWind = v.MinWind;
        lev.maxWind = v.MaxWind;
        lev.scene = DropValue(palBaseInfo, "drdSence") + 1;
        // Without a catalogue entry at the chosen place the layout stays as it was.
        if (TargetLayoutChoice.Chosen(palTarget) is { } layout)
            lev.bridleMoveType = layout;
        lev.distBridle = v.Distance;
        lev.bridleMoveCycle = v.Cycle;
        lev.specId = v.SpecId;
        lev.awardType = DropValue(palAward, "drdAwardType") + 1;
        lev.reward = v.Reward;
    }

    /// <summary>The parsed numbers of the shared controls.</summary>
    protected readonly record struct CommonValues(
        int Arrows,
        float TimeLimit,
        float MinWind,
        float MaxWind,
        int Distance,
        float Cycle,
        int SpecId,
        int Reward
    );
}
