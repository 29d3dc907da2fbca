/*
 * Builds the inactive language pop-up, with a LanguageBorder on its root and a LanguageItem on
 * each row. A row's item carries its index and a reference to the border, and the submit button
 * calls the border directly.
 */
namespace Brenvale.Game;

/// <summary>The language pop-up: a row per language with its tick, and the submit button.</summary>
public static class LanguageLayout
{
    /// <summary>
    /// The position here becomes the row's index, and it follows the order in which Captions stores
    /// its texts: English, simplified, traditional.
    /// </summary>
    static readonly string[] Names = ["English", "简体中文", "繁體中文"];

    public static SceneObject Build()
    {
        var root = BorderLayout.Build(
            "LanguageBorder",
            BorderShowMode.flyFromTop,
            out var body,
            500,
            560,
            "Language",
            "语言",
            "語言"
        );
        var l = root.AddComponent<LanguageBorder>();
        BorderLayout.BindClose(l, body);
        UIBaseManager.Child(root, "palMask")!.SetActive(true);
        var contents = Kit.Node("contents", 420, 240);
        for (int i = 0; i < Names.Length; i++)
        {
            // Rows are named "itemLanguage0" to "itemLanguage2" and sit at 80, 0 and −80. The
            // digit is a single character, so the naming holds for at most ten languages.
            var row = Kit.Strip("itemLanguage" + (char)('0' + i), 420, 70).At(0, 80 - i * 80);
            // The first row starts ticked, whatever language is in use.
            var toggle = Kit.Toggle("Toggle", Names[i], i == 0, 380);
            row.With(toggle);
            var item = row.AddComponent<LanguageItem>();
            item.index = i;
            item.languageBorder = l;
            row.GetComponent<Engine.Ui.Image>()!.RaycastTarget = true;
            var button = row.AddComponent<Engine.Ui.Button>();
            button.OnClick += item.ClickBtnSelect;
            // The row takes the tap; its toggle only shows the tick.
            toggle.GetComponent<Engine.Ui.Image>()!.RaycastTarget = false;
            contents.With(row);
        }
        l.contents = contents.Transform;
        var submit = Captions
            .Button("btnSummit", Tone.Green, "OK", "确定", "確定", 240, 84)
            .OnClick(l.ClickBtnSummit);
        body.Column(contents, submit);
        return root;
    }
}
