/*
 * Gives the editor tests one object that owns the folder, the host and the editor, with lookups by
 * control name. The constructor runs a frame, so the first level is already on screen for the
 * caller.
 */
using Brenvale.Game.Tests.Data;

namespace Brenvale.Game.Tests.Tools;

/// <summary>An editor scene on a manual clock over a resource folder of its own.</summary>
sealed class EditorRig<TEditor, TRecord> : IDisposable
    where TEditor : LevelEditorBase<TRecord>
    where TRecord : class
{
    public readonly ConfFolder Folder;
    public readonly HeadlessHost Host;
    public readonly TEditor Editor;

    public EditorRig(ConfFolder folder, Func<TEditor> build)
    {
        Folder = folder;
        Host = new HeadlessHost();
        // As the editor's own scene lays the screen out.
        Screen.Landscape = true;
        Editor = build();
        Host.Frame();
    }

    public string Status => Editor.GetOperatorStatus()!.Value;

    public SceneObject Child(Component panel, string name) =>
        panel.Transform.Find(name)!.SceneObject;

    public InputField Input(Component panel, string name) =>
        Child(panel, name).GetComponent<InputField>()!;

    public Dropdown Drop(Component panel, string name) =>
        Child(panel, name).GetComponent<Dropdown>()!;

    /// <summary>
    /// Raises no change event, so the editor sees the text only when a test commits or selects.
    /// </summary>
    public void Type(Component panel, string name, string text) =>
        Input(panel, name).SetTextWithoutNotify(text);

    public void Dispose()
    {
        // The scene closes before its folder goes.
        Host.Dispose();
        Folder.Dispose();
    }
}
