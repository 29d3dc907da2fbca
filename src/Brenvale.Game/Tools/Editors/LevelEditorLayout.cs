using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>
/// The one screen every level editor uses, on its side (1136 x 640): the level bar across the top, and the
/// panels of its form in two columns below it (the level's own values left, its rewards and goals right).
/// </summary>
public static class LevelEditorLayout
{
    const float ScreenWidth = 1136;
    const float ScreenHeight = 640;
    const float Margin = 12;
    const float BarWidth = ScreenWidth - 2 * Margin;
    const float BarHeight = 140;

    /// <summary>The width of a panel: half the screen between the margins.</summary>
    const float Width = (ScreenWidth - 3 * Margin) / 2;
    const float RowHeight = 50;
    const float FieldHeight = 44;
    const float TitleHeight = 30;

    /// <summary>Hints shown one at a time by the hint button.</summary>
    public static readonly IReadOnlyList<string> Hints =
    [
        "先选择关卡，再点“修改”“添加”“插入”或“删除”，然后点“提交”",
        "“添加”在末尾新增关卡，“插入”放在当前关卡之前；新关卡复制当前的值",
        "点“保存”写入配置文件，游戏下次启动时读取",
    ];

    /// <summary>Builds the editor's canvas in the current scene and gives its component.</summary>
    public static TEditor Build<TEditor, TRecord>(LevelEditorForm form)
        where TEditor : LevelEditorBase<TRecord>, new()
        where TRecord : class
    {
        var root = Kit.Canvas("cvs" + typeof(TEditor).Name, 0);
        root.SetActive(false);
        var sky = Kit.Node("imgSky", ScreenWidth, ScreenHeight, root.Transform);
        sky.RectTransform!.Stretch();
        sky.AddComponent<Image>().Color = Color.FromBytes(
            Palette.Sky.Red,
            Palette.Sky.Green,
            Palette.Sky.Blue
        );
        var editor = root.AddComponent<TEditor>();

        var select = LevelBar(editor, form.Title);
        select.Transform.SetParent(root.Transform, false);
        select.Anchor(0.5f, 1, 0, -Margin - BarHeight / 2);

        // The columns start below the bar; each goes down from there.
        float fieldsTop = ScreenHeight - Margin - BarHeight - 10;
        float left = fieldsTop;
        float right = fieldsTop;
        const float leftX = Margin + Width / 2;
        const float rightX = ScreenWidth - Margin - Width / 2;
        var soloForm = form.Award != null || form.Goal != null;
        editor.palBaseInfo = Panel(root, "palBaseInfo", "基本信息", form.BaseInfo, leftX, ref left);
        editor.palTarget = soloForm
            ? Panel(root, "palTarget", "靶子", form.Target, leftX, ref left)
            : Panel(root, "palTarget", "靶子", form.Target, rightX, ref right);
        if (form.Award != null)
            editor.palAward = Panel(root, "palAward", "奖励", form.Award, rightX, ref right);
        if (form.Goal != null)
            editor.palPassCond = GoalPanels(root, form.Goal, rightX, ref right);
        // One clear cover over everything below the bar: both columns hold the level's values.
        editor.palReadProtect = Cover(root, "palReadProtect", fieldsTop + 5, 0);
        // The bar goes over the panels, so the hint that opens below its button shows in front of them.
        select.Transform.SetAsLastSibling();

        if (
            editor is ITargetFamilyEditor family
            && Find<Dropdown>(editor.palTarget, "drdFamily") is { } drd
        )
            drd.OnValueChanged += _ => family.OnChangeTargetFamily();
        root.SetActive(true);
        return editor;
    }

    static void Place(SceneObject root, SceneObject panel, float x, ref float y)
    {
        panel.Transform.SetParent(root.Transform, false);
        var h = panel.RectTransform!.SizeDelta.Y;
        panel.Anchor(0, 0, x, y - h / 2);
        y -= h + 10;
    }

    /// <summary>
    /// The level bar: the browse controls, the captions and save in the top row (under the write cover),
    /// the operation or commit buttons and the hint button in the lower one.
    /// </summary>
    static SceneObject LevelBar<TRecord>(LevelEditorBase<TRecord> editor, string title)
        where TRecord : class
    {
        var card = Kit.Card("palLevSelect", BarWidth, BarHeight);
        editor.palLevSelect = card.GetComponent<Image>();
        var pre = Kit.Button("btnPre", Tone.Blue, "上一关", 96, 52).OnClick(editor.SelectPreLev);
        var input = Kit.InputField("inputLevel", "", 96, 52);
        input.GetComponent<Engine.Ui.InputField>()!.OnEndEdit += _ => editor.SelectLevByIndex();
        var next = Kit.Button("btnNext", Tone.Blue, "下一关", 96, 52).OnClick(editor.SelectNextLev);
        var max = Kit.Label("txtLevMax", "1-0", Fonts.Small, Tone.Cream, 96, 40);
        var caption = Kit.Label("txtTitle", title, Fonts.Small, Tone.Cream, 180, 36);
        var status = Kit.Label(
            "txtStatus",
            LevelEditorBase<TRecord>.CaptionRead,
            Fonts.Small,
            Tone.Cream,
            330,
            36
        );
        var save = Kit.Button("btnSaveToFile", Tone.Green, "保存", 150, 52)
            .OnClick(editor.SaveToFile);
        editor.btnSaveToFile = save.GetComponent<Button>();
        var prom = Kit.Card("btmProm", 150, 44, Tone.Gold);
        prom.With(Kit.Label("txtProm", "已保存", Fonts.Small, Tone.Gold, 140, 40));
        prom.Transform.SetParent(save.Transform, false);
        prom.Anchor(0.5f, 0, 0, -26);
        prom.SetActive(false);
        var top = Kit.Node("rowBrowse", BarWidth - 24, 60);
        top.Row(6, pre, input, next, max, caption, status, save);
        top.Transform.SetParent(card.Transform, false);
        top.Anchor(0.5f, 1, 0, -38);
        // The browse controls are found by name directly under the bar.
        foreach (var c in new[] { pre, input, next, max, caption, status, save })
            c.Transform.SetParent(card.Transform, true);
        SceneObject.Destroy(top);

        var op = Kit.Node("palOperator", 560, 60);
        op.Row(
            10,
            Kit.Button("btnUpdate", Tone.Gold, "修改", 130, 56).OnClick(editor.GotoUpdate),
            Kit.Button("btnAdd", Tone.Gold, "添加", 130, 56).OnClick(editor.GotoAdd),
            Kit.Button("btnInsert", Tone.Gold, "插入", 130, 56).OnClick(editor.GotoInsert),
            Kit.Button("btnDelete", Tone.Red, "删除", 130, 56).OnClick(editor.GotoDelete)
        );
        op.Transform.SetParent(card.Transform, false);
        op.Anchor(0, 0, 12 + 280, 38);
        var commit = Kit.Node("palCommit", 560, 60);
        commit.Row(
            16,
            Kit.Button("btnCommit", Tone.Green, "提交", 180, 56).OnClick(editor.CommitData),
            Kit.Button("btnCancel", Tone.Red, "取消", 180, 56).OnClick(editor.CanleOperator)
        );
        commit.Transform.SetParent(card.Transform, false);
        commit.Anchor(0, 0, 12 + 280, 38);
        commit.SetActive(false);

        var logo = HintButton();
        logo.Transform.SetParent(card.Transform, false);
        logo.Anchor(1, 0, -12 - 80, 38);
        editor.btnLogo = logo.GetComponent<Button>();
        logo.OnClick(editor.ClickLogoCount);

        // Covers the browse row and the save button while an edit waits.
        var cover = Kit.Node("palWriteProtect", BarWidth - 12, 66, card.Transform);
        var img = cover.AddComponent<Image>();
        img.Color = Color.Clear;
        cover.Anchor(0.5f, 1, 0, -38);
        editor.palWriteProtect = img;
        cover.SetActive(false);
        return card;
    }

    /// <summary>A card with a title and two columns of captioned controls.</summary>
    static Image Panel(
        SceneObject root,
        string name,
        string title,
        IReadOnlyList<EditorField> form,
        float x,
        ref float y
    )
    {
        var rows = (form.Count + 1) / 2;
        var card = Kit.Card(name, Width, TitleHeight + rows * RowHeight + 14);
        var head = Kit.Label("txtTitle", title, Fonts.Small, Tone.Cream, 200, TitleHeight);
        head.Transform.SetParent(card.Transform, false);
        head.Anchor(0, 1, 110, -TitleHeight / 2 - 4);
        for (var i = 0; i < form.Count; i++)
        {
            var (named, control) = Field(form[i], 150, captionWidth: 100);
            var caption = named!;
            var fx = i % 2 == 0 ? 16f : Width / 2 + 6;
            var rowY = -TitleHeight - 6 - (i / 2) * RowHeight - RowHeight / 2;
            caption.Transform.SetParent(card.Transform, false);
            caption.RectTransform!.Pivot = new Vector2(0, 0.5f);
            caption.Anchor(0, 1, fx, rowY);
            control.Transform.SetParent(card.Transform, false);
            control.RectTransform!.Pivot = new Vector2(0, 0.5f);
            control.Anchor(0, 1, fx + 104, rowY);
        }
        Place(root, card, x, ref y);
        return card.GetComponent<Image>()!;
    }

    /// <summary>The goal card: three goal panels "palGameTarget1" to "palGameTarget3", one row each.</summary>
    static Image GoalPanels(
        SceneObject root,
        IReadOnlyList<EditorField> goal,
        float columnX,
        ref float y
    )
    {
        var card = Kit.Card("palPassCond", Width, TitleHeight + 3 * RowHeight + 14);
        var head = Kit.Label("txtTitle", "过关条件", Fonts.Small, Tone.Cream, 200, TitleHeight);
        head.Transform.SetParent(card.Transform, false);
        head.Anchor(0, 1, 110, -TitleHeight / 2 - 4);
        for (var g = 0; g < 3; g++)
        {
            var panel = Kit.Node(
                "palGameTarget"
                    + (g + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                Width - 24,
                RowHeight,
                card.Transform
            );
            panel.Anchor(0.5f, 1, 0, -TitleHeight - 6 - g * RowHeight - RowHeight / 2);
            float x = 6;
            foreach (var f in goal)
            {
                var controlWidth =
                    f.Options != null ? 170f
                    : f.IsToggle ? 120f
                    : 60f;
                // Two characters take 50 units, three 72.
                var captionWidth =
                    f.IsToggle ? 0
                    : f.Caption.Length <= 2 ? 50f
                    : 72f;
                var (caption, control) = Field(f, controlWidth, captionWidth);
                if (caption != null)
                {
                    caption.Transform.SetParent(panel.Transform, false);
                    caption.RectTransform!.Pivot = new Vector2(0, 0.5f);
                    caption.Anchor(0, 0.5f, x, 0);
                    x += captionWidth + 4;
                }
                control.Transform.SetParent(panel.Transform, false);
                control.RectTransform!.Pivot = new Vector2(0, 0.5f);
                control.Anchor(0, 0.5f, x, 0);
                x += controlWidth + 10;
            }
        }
        Place(root, card, columnX, ref y);
        return card.GetComponent<Image>()!;
    }

    /// <summary>A field's control, with its caption unless <paramref name="captionWidth"/> is 0 (a toggle that
    /// names itself).</summary>
    static (SceneObject? Caption, SceneObject Control) Field(
        EditorField f,
        float width,
        float captionWidth = 120
    )
    {
        var caption =
            captionWidth > 0
                ? Kit.Body("txt" + f.Name, f.Caption, captionWidth, FieldHeight, Fonts.Small)
                : null;
        SceneObject control =
            f.IsToggle ? Kit.Toggle(f.Name, f.Caption, false, width)
            : f.Options != null ? Kit.Dropdown(f.Name, f.Options, 0, width, FieldHeight)
            : Kit.InputField(f.Name, "", width, FieldHeight);
        return (caption, control);
    }

    /// <summary>A clear cover that takes the pointer over the record's panels.</summary>
    static Image Cover(SceneObject root, string name, float top, float bottom)
    {
        var o = Kit.Node(name, ScreenWidth, top - bottom, root.Transform);
        o.Anchor(0.5f, 0, 0, (top + bottom) / 2);
        var img = o.AddComponent<Image>();
        img.Color = Color.Clear;
        return img;
    }

    static SceneObject HintButton()
    {
        var b = Kit.Button("btnLogo", Tone.Violet, "提示", 160, 60);
        // The hint opens below the button, its right edge under the button's.
        var prom = Kit.Card("btmProm", 560, 70, Tone.Cream);
        prom.Transform.SetParent(b.Transform, false);
        prom.Anchor(0.5f, 0, -200, -44);
        for (var i = 0; i < Hints.Count; i++)
        {
            var t = Kit.Body(
                "txtHint" + i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Hints[i],
                540,
                64,
                Fonts.Small,
                TextAnchor.MiddleCenter
            );
            t.Transform.SetParent(prom.Transform, false);
            t.SetActive(false);
        }
        prom.SetActive(false);
        return b;
    }

    static T? Find<T>(Component? panel, string name)
        where T : Component =>
        panel == null ? null : panel.Transform.Find(name)?.SceneObject.GetComponent<T>();
}
