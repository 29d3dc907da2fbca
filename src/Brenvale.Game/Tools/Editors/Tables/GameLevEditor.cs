/*
 * Binds the training levels table to the editor's controls. ShowRecord copies a level into the
 * dropdowns, inputs and toggles; SetTargetType, reached through StoreRecord, copies them back and
 * returns false when a number can't be read. Both directions share the chest offset and the goal
 * panel lookup, so a change to one must be matched in the other.
 */
namespace Brenvale.Game;

/// <summary>The training level editor: browses and rewrites "Conf/TrainLevData", three goals per level.</summary>
public sealed class GameLevEditor : SoloLevEditorBase, ITargetFamilyEditor
{
    public GameLevEditData? gameLevEditData;

    public const int GoalPanels = 3;

    /// <summary>Chest options after "none" start at this chest id minus one.</summary>
    const int ChestOffset = 6;

    public override string FileText => "/Resources/Conf/TrainLevData.txt";

    protected override List<GameLevData> ReadTable() =>
        JsonUtil.parseMissionDatas("Conf/TrainLevData", "trainLevData");

    protected override object NewDocument(List<GameLevData> list) =>
        gameLevEditData = new GameLevEditData(list);

    /// <summary>
    /// With no document yet, NewDocument also assigns the field, so later reads return that same
    /// empty document.
    /// </summary>
    protected override object Document => gameLevEditData ?? NewDocument([]);

    protected override void OnEnterEdit(GameEditStatus status)
    {
        if (status is GameEditStatus.add or GameEditStatus.insert)
            ShowDrop(palAward, "drdChest", 0);
    }

    protected override void ShowRecord(GameLevData lev)
    {
        ShowCommon(lev);
        ShowDrop(palBaseInfo, "drdDifficult", lev.difficult);
        ShowInput(palAward, "inputExp", Num(lev.exp));
        // Chest id 8 shows as option 2, and SetTargetType turns 2 back into 8; id 0 gives -6,
        // which is clamped to option 0.
        var chest = Math.Max(0, lev.chestid - ChestOffset);
        // The list has to reach chest + 1 entries before the selection below, or index chest would
        // have no option to show.
        if (Drop(palAward, "drdChest") is { } chests)
            Grow(chests, chest + 1, i => LevelEditorForms.ChestName(i + ChestOffset));
        ShowDrop(palAward, "drdChest", chest);
        // Every panel is hidden first, so that goals of the level shown before don't linger when
        // this one has fewer.
        for (var i = 1; i <= GoalPanels; i++)
            Child(palPassCond, "palGameTarget" + Num(i))?.SetActive(false);
        for (var i = 0; i < lev.gameTargetList.Count && i < GoalPanels; i++)
        {
            var panel = GoalPanel(i);
            panel?.SetActive(true);
            var goal = lev.gameTargetList[i];
            ShowDrop(panel?.Transform, "drdType", (int)goal.type);
            ShowInput(panel?.Transform, "inputTargetVale", Num(goal.passData));
            Check(panel?.Transform, "tgNecessary")?.SetIsOnWithoutNotify(goal.isNecessary);
        }
    }

    /// <summary>Sets the level from the controls; an existing level keeps its number of goals and their condData.</summary>
    public bool SetTargetType(GameLevData lev, bool isNew)
    {
        var common = ReadCommon();
        if (common == null || !ReadInt(palAward, "inputExp", out var exp))
            return false;
        // An existing level with two goals reads only two panels; goals past the third are left
        // untouched.
        var count = isNew ? GoalPanels : Math.Min(lev.gameTargetList.Count, GoalPanels);
        // The numbers are all read before anything is stored, so a false return leaves lev as it
        // was.
        var passes = new int[count];
        for (var i = 0; i < count; i++)
        {
            GoalPanel(i)?.SetActive(true);
            if (!ReadInt(GoalPanel(i)?.Transform, "inputTargetVale", out passes[i]))
                return false;
        }
        StoreCommon(lev, common.Value);
        lev.difficult = DropValue(palBaseInfo, "drdDifficult");
        lev.exp = exp;
        var chest = DropValue(palAward, "drdChest");
        lev.chestid = chest == 0 ? 0 : chest + ChestOffset;
        if (isNew)
            lev.gameTargetList = [];
        for (var i = 0; i < count; i++)
        {
            var panel = GoalPanel(i)?.Transform;
            var goal = isNew ? new GameTargetData { condData = 0 } : lev.gameTargetList[i];
            goal.type = (GameTargetType)DropValue(panel, "drdType");
            goal.passData = passes[i];
            goal.isNecessary = Check(panel, "tgNecessary")?.IsOn ?? false;
            if (isNew)
                lev.gameTargetList.Add(goal);
        }
        return true;
    }

    protected override bool StoreRecord(GameLevData lev, bool isNew) => SetTargetType(lev, isNew);

    /// <summary>
    /// Panel names count from 1, so index 0 finds palGameTarget1.
    /// </summary>
    SceneObject? GoalPanel(int index) => Child(palPassCond, "palGameTarget" + Num(index + 1));
}
