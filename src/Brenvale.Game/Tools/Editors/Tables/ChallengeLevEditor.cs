/*
 * Edits the mission table by copying each level between its record and the form. ShowRecord fills
 * the controls and UpdateGameLevData reads them back, both leaving the shared fields to
 * SoloLevEditorBase and handling the award id and the goal panels here. The list from ReadTable is
 * wrapped by NewDocument in a ChallengeLevEditData, the object that Document hands out.
 */
namespace Brenvale.Game;

/// <summary>The mission level editor: browses and rewrites "Conf/MissionsData"; goals are added and removed through their type.</summary>
public sealed class ChallengeLevEditor : SoloLevEditorBase, ITargetFamilyEditor
{
    public ChallengeLevEditData? gameLevEditData;

    public override string FileText => "/Resources/Conf/MissionsData.txt";

    protected override List<GameLevData> ReadTable() =>
        JsonUtil.parseChallengeLevDatas("Conf/MissionsData", "challengeLevData");

    /// <summary>
    /// Stores the wrapper as well as returning it. The wrapper keeps the list it is given, not a
    /// copy, so later changes to that list show in the document.
    /// </summary>
    protected override object NewDocument(List<GameLevData> list) =>
        gameLevEditData = new ChallengeLevEditData(list);

    protected override object Document => gameLevEditData ?? NewDocument([]);

    protected override void ShowRecord(GameLevData lev)
    {
        ShowCommon(lev);
        ShowInput(palAward, "inputAwardId", Num(lev.awardId));
        for (var i = 0; i < GameLevEditor.GoalPanels; i++)
        {
            var panel = GoalPanel(i);
            panel?.SetActive(true);
            // Panels past the last goal are reset, so nothing stays from the level shown before:
            // with two goals, the panel at index 2 gets type None and two zeros.
            var goal = i < lev.gameTargetList.Count ? lev.gameTargetList[i] : null;
            ShowDrop(panel?.Transform, "drdType", (int)(goal?.type ?? GameTargetType.None));
            ShowInput(panel?.Transform, "inputTargetCond", Num(goal?.condData ?? 0));
            ShowInput(panel?.Transform, "inputTargetVale", Num(goal?.passData ?? 0));
        }
    }

    /// <summary>
    /// Sets the level from the controls, behind update, add and insert alike: a mission always ends
    /// early, is never marked difficult, and its goals are the panels whose type is not None.
    /// </summary>
    public bool UpdateGameLevData(GameLevData lev)
    {
        // Every number is parsed before the level is touched, so a false return leaves the record
        // as it was.
        var common = ReadCommon();
        if (common == null || !ReadInt(palAward, "inputAwardId", out var awardId))
            return false;
        var goals = new List<GameTargetData>();
        for (var i = 0; i < GameLevEditor.GoalPanels; i++)
        {
            var panel = GoalPanel(i)?.Transform;
            var type = (GameTargetType)DropValue(panel, "drdType");
            // A panel set to None is skipped before its numbers are read, so bad text there does
            // not block storing. Gaps close up: goals in panels 1 and 3 are stored as entries 0
            // and 1 and next appear in panels 1 and 2.
            if (type == GameTargetType.None)
                continue;
            if (
                !ReadInt(panel, "inputTargetVale", out var pass)
                || !ReadInt(panel, "inputTargetCond", out var cond)
            )
                return false;
            goals.Add(
                new GameTargetData
                {
                    type = type,
                    passData = pass,
                    condData = cond,
                    isNecessary = true,
                }
            );
        }
        lev.isOverAdvance = true;
        StoreCommon(lev, common.Value);
        lev.awardId = awardId;
        lev.difficult = 0;
        lev.gameTargetList = goals;
        return true;
    }

    protected override bool StoreRecord(GameLevData lev, bool isNew) => UpdateGameLevData(lev);

    /// <summary>
    /// Panel names count from one, so index 0 finds "palGameTarget1".
    /// </summary>
    SceneObject? GoalPanel(int index) => Child(palPassCond, "palGameTarget" + Num(index + 1));
}
