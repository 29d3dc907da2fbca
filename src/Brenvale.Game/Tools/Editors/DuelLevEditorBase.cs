namespace Brenvale.Game;

/// <summary>What the four duel level editors share: scene and stage, the layout list, the motion period and the difficulty.</summary>
public abstract class DuelLevEditorBase<TRecord> : LevelEditorBase<TRecord>
    where TRecord : class
{
    protected override bool LogsDocument => true;

    /// <summary>Shows a stage, growing the option list when a table names a stage beyond it.</summary>
    protected void ShowStage(int stage)
    {
        if (Drop(palBaseInfo, "drdStage") is { } d)
            Grow(d, stage + 1, i => LevelEditorForm.Stages(1, i)[0]);
        ShowDrop(palBaseInfo, "drdStage", stage);
    }

    /// <summary>Shows a layout as its own option of "drdType".</summary>
    protected void ShowLayout(TargetType layout)
    {
        if (Drop(palTarget, "drdType") is { } d)
            Grow(d, (int)layout + 1, i => Num(i));
        ShowDrop(palTarget, "drdType", (int)layout);
    }
}
