/*
 * Checks that an edit in the training editor reaches the next start of the game, that the rush
 * editor keeps its table in order, and that the debug panel opens the duel stages. The tests
 * change static state such as Resources.Root and GameConfig.isDebug, so each puts back what it
 * changed, and the shared collection keeps them from running in parallel with others of that
 * collection. The first test writes to disk and therefore runs on a ContentCopy, made before the
 * player and disposed after it.
 */
using Brenvale.Game.Tests.Content;
using Brenvale.Game.Tests.Tools;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>A designer at the level editors and a developer at the debug panel, through real taps and typing.</summary>
[Collection(GameState.Name)]
public class EditorJourney
{
    /// <summary>A copy of the game's whole resource folder, which the game starts on and the editors write into.</summary>
    sealed class ContentCopy : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so this holds the earlier root, not
        /// the copy's.
        /// </summary>
        readonly string saved = Resources.Root;
        public readonly string Root = Directory
            .CreateTempSubdirectory("brenvale-content-")
            .FullName;

        public ContentCopy()
        {
            foreach (
                var file in Directory.EnumerateFiles(
                    ContentFolder.Resources,
                    "*",
                    SearchOption.AllDirectories
                )
            )
            {
                var to = Path.Combine(Root, Path.GetRelativePath(ContentFolder.Resources, file));
                // Only files are enumerated, so each one's folder has to be made first; the call
                // does nothing when it already exists.
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                File.Copy(file, to);
            }
            // Switched only once every file is in place, so nothing is loaded from a half-filled
            // folder.
            Resources.Root = Root;
        }

        public void Dispose()
        {
            // The root goes back before the folder is deleted, so it doesn't point at a missing
            // one.
            Resources.Root = saved;
            Directory.Delete(Root, true);
        }
    }

    /// <summary>Taps a field, rubs out its text and types another.</summary>
    static void Retype(HeadlessHost host, string field, string text)
    {
        host.Tap(field);
        // The length is read once because each Backspace shortens the value. Tested afresh in the
        // loop, a text of four would stop after two keys, with two characters left.
        var length = host.Find(field).GetComponent<InputField>()!.Value.Length;
        for (var i = 0; i < length; i++)
            host.Key(Key.Backspace);
        host.Type(text);
    }

    [Fact]
    public void Stage_1s_arrows_changed_and_saved_in_the_training_editor_are_what_the_next_start_plays()
    {
        // Declared before the player, so the game starts on the copy, and since disposal runs in
        // reverse, the player is gone before the folder is.
        using var content = new ContentCopy();
        using var player = Player.OnMainMenu();
        SceneManager.Load(LevelEditorScenes.Training);
        player.Until(
            () => SceneManager.ActiveScene.Name == LevelEditorScenes.Training,
            "the editor"
        );
        player.Seconds(0.5f);
        Assert.True(Screen.Landscape);
        // The editor opens on level 1, so the 7 typed below belongs to the stage played at the
        // end.
        Assert.Equal("1", player.Host.Find("inputLevel").GetComponent<InputField>()!.Value);

        player.Tap("btnUpdate");
        Retype(player.Host, "inputArrowCount", "7");
        player.Tap("btnCommit");
        player.Tap("btnSaveToFile");
        Assert.True(player.IsShown("btmProm"));

        player.Restart().UntilScreen(UIBaseManager.MainMenuCanvas).Seconds(1);
        Assert.False(Screen.Landscape);
        // The day's offer that a start may open is turned down with the back key.
        for (var i = 0; i < 3 && player.Popups.Length > 0; i++)
            player.Back();
        TrainingJourney.OpenStage(player, 1);
        var control = TrainingJourney.Play(player);
        Assert.Equal(7, control.arrowCountManager!.arrowCount);
    }

    [Fact]
    public void Insert_delete_and_nonsense_in_the_rush_editor_leave_the_ids_consecutive_and_the_table_as_it_was()
    {
        using var folder = ShippedTables.Copy();
        using var host = new HeadlessHost();
        GameStartup.Register();
        SceneManager.Load(LevelEditorScenes.Rush);
        host.Frames(2);
        var editor = host.Find("cvsRushLevEditor").GetComponent<RushLevEditor>()!;
        // Kept as text because the editor changes the table object itself; a second reference to
        // it would change along with it.
        var before = LevelTableJson.Serialize(editor.gameLevEditData!);
        var count = editor.Levels.Count;
        int[] Ids() => [.. editor.Levels.Select(l => l.id)];

        host.Tap("btnNext");
        Assert.Equal(2, editor.curLev);
        host.Tap("btnInsert").Tap("btnCommit");
        Assert.Equal(count + 1, editor.Levels.Count);
        // Ids must equal positions, counted from 0: with three levels, an insert gives 0, 1, 2, 3
        // and the delete 0, 1, 2 again.
        Assert.Equal(Enumerable.Range(0, count + 1), Ids());
        host.Tap("btnDelete").Tap("btnCommit");
        Assert.Equal(Enumerable.Range(0, count), Ids());

        host.Tap("btnUpdate");
        Retype(host, "inputDist", "far");
        host.Tap("btnCommit");
        // A refused commit stays in update mode and shows its caption, so Cancel is what returns
        // the editor to reading.
        Assert.Equal(GameEditStatus.update, editor.editStatus);
        Assert.Equal(RushLevEditor.CaptionBadNumber, editor.GetOperatorStatus()!.Value);
        host.Tap("btnCancel");
        Assert.Equal(GameEditStatus.read, editor.editStatus);

        // A level number that can't be read leaves the current level alone, and the field is set
        // back to 2.
        Retype(host, "inputLevel", "-x");
        host.Key(Key.Return);
        Assert.Equal(2, editor.curLev);
        Assert.Equal("2", host.Find("inputLevel").GetComponent<InputField>()!.Value);
        // The inserted copy of level 2 went again with the delete, so the table is what was loaded.
        Assert.Equal(before, LevelTableJson.Serialize(editor.gameLevEditData!));
    }

    [Fact]
    public void With_debugging_on_the_panel_unlocks_every_duel_stage_and_the_list_shows_them_open()
    {
        var was = GameConfig.isDebug;
        // Set before the player starts, so the menu is built with debugging already on.
        GameConfig.isDebug = true;
        try
        {
            using var player = Player.OnMainMenu();
            // The stage cards of the list on show that carry their lock.
            static int Locks(Player p) =>
                p
                    .Host.Find(p.Screen)
                    .GetComponentsInChildren<Transform>()
                    .Count(t => t.SceneObject.Name == "palLock" && t.SceneObject.ActiveInHierarchy);
            player.Tap("btnBattle").UntilScreen("cvsClassicSelect");
            // Without some locks here, the count of zero after the unlocking would prove nothing.
            Assert.True(Locks(player) > 0, "a new player's later stages are locked");
            player.Back().UntilScreen(UIBaseManager.MainMenuCanvas);

            player.Tap("btnShowDebug").Tap("btnUnlockMutiGame").Tap("btnHideDebug");
            // Past the first stage the duel button leads to the arena list, which announces the new stages.
            player.Tap("btnBattle").UntilScreen("cvsBattleSelect");
            Assert.Contains("unlockStage(Clone)", player.Popups);
            Assert.Equal(0, Locks(player));
            Assert.Equal(GameDataManager.unlockStageStatus.Count, GameDataManager.GetMultiStage());
        }
        finally
        {
            GameConfig.isDebug = was;
        }
    }
}
