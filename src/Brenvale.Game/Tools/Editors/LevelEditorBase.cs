using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>
/// A design-time level editor: browses the records of one level table, edits, adds, inserts and deletes
/// them, and writes the table back over its file. Each subclass maps its controls to its record.
/// </summary>
public abstract class LevelEditorBase<TRecord> : Component
    where TRecord : class
{
    public Image? palLevSelect;
    public Image? palBaseInfo;
    public Image? palAward;
    public Image? palTarget;
    public Image? palPassCond;

    /// <summary>Covers the record's fields while browsing.</summary>
    public Image? palReadProtect;

    /// <summary>Covers the browse and save controls while an edit waits for its commit.</summary>
    public Image? palWriteProtect;
    public Button? btnSaveToFile;
    public Button? btnLogo;
    public GameEditStatus editStatus;

    /// <summary>The level on show, 1-based.</summary>
    public int curLev = 1;

    /// <summary>The hint shown last; -1 before the first.</summary>
    public int logoCount = -1;

    /// <summary>The table's records, the very list inside the document.</summary>
    protected List<TRecord> levels = [];

    /// <summary>Why the table could not be read; saving is refused then, so a broken read never empties the file.</summary>
    protected string? loadError;

    Action? hideSaveProm;
    Action? hideLogoProm;

    public const string CaptionRead = "查询...";
    public const string CaptionUpdate = "修改...";
    public const string CaptionAdd = "添加...";
    public const string CaptionInsert = "插入...";
    public const string CaptionDelete = "删除...";
    public const string CaptionBadNumber = "输入的数字无效，请改正后再提交";
    public const string CaptionOnlyLevel = "不能删除唯一的关卡";
    public const string CaptionEmpty = "没有关卡，请添加";
    public const string CaptionSaveFailed = "保存失败：";
    public const string CaptionLoadFailed = "读取失败：";

    /// <summary>The file written, below the content folder, such as "/Resources/Conf/TrainLevData.txt".</summary>
    public abstract string FileText { get; }

    /// <summary>The records in table order.</summary>
    public IReadOnlyList<TRecord> Levels => levels;

    /// <summary>Reads the table with the game's own parser.</summary>
    protected abstract List<TRecord> ReadTable();

    /// <summary>Wraps the list in the editor's document, which is what is written.</summary>
    protected abstract object NewDocument(List<TRecord> list);

    /// <summary>The document last made by <see cref="NewDocument"/>.</summary>
    protected abstract object Document { get; }

    protected abstract TRecord NewRecord();

    protected abstract void SetId(TRecord record, int id);

    /// <summary>Puts the record's values into the controls.</summary>
    protected abstract void ShowRecord(TRecord record);

    /// <summary>
    /// Writes the controls into the record. Every number is parsed first; when one does not parse the
    /// record is left as it was and false is given.
    /// </summary>
    protected abstract bool StoreRecord(TRecord record, bool isNew);

    /// <summary>The editors that choose a layout from the target catalogue load it first.</summary>
    protected virtual bool UsesTargetCatalogue => false;

    /// <summary>The duel editors log the loaded document once.</summary>
    protected virtual bool LogsDocument => false;

    /// <summary>Extra work when an edit state is entered (the training editor resets its chest).</summary>
    protected virtual void OnEnterEdit(GameEditStatus status) { }

    protected override void Start()
    {
        LoadLocalData();
        curLev = 1;
        logoCount = -1;
        RefreshBorderData();
        if (loadError != null)
            SetStatus(CaptionLoadFailed + loadError);
        if (LogsDocument)
            Log.Warn("json:" + LevelTableJson.Serialize(Document));
    }

    /// <summary>Loads the table into a new document; a table that cannot be read leaves the editor empty.</summary>
    public void LoadLocalData()
    {
        if (UsesTargetCatalogue)
            TargetsDataManager.GetInstance().Init();
        List<TRecord> list;
        try
        {
            list = ReadTable();
            loadError = null;
        }
        catch (ConfTableException e)
        {
            list = [];
            loadError = e.Message;
            Log.Error($"level editor cannot read its table: {e.Message}");
        }
        levels = list;
        NewDocument(list);
    }

    // ---- browsing

    public void SelectNextLev()
    {
        curLev++;
        RefreshBorderData();
    }

    public void SelectPreLev()
    {
        curLev--;
        RefreshBorderData();
    }

    public void SelectLevByIndex()
    {
        var field = Input(palLevSelect, "inputLevel");
        if (field != null && TryInt(field.Value, out var n) && n >= 1 && n <= levels.Count)
        {
            curLev = n;
            RefreshBorderData();
        }
        else
            field?.SetTextWithoutNotify(Num(curLev));
    }

    /// <summary>Enters browsing and shows the current level.</summary>
    public void RefreshBorderData()
    {
        editStatus = GameEditStatus.read;
        palReadProtect?.SceneObject.SetActive(true);
        palWriteProtect?.SceneObject.SetActive(false);
        GetPalCommit()?.SetActive(false);
        GetPalOperator()?.SetActive(true);
        SetStatus(levels.Count == 0 ? CaptionEmpty : CaptionRead);
        // Keeps the shown level inside the table, so a delete at the end shows the new last level.
        curLev = levels.Count == 0 ? 1 : Math.Clamp(curLev, 1, levels.Count);
        Child(palLevSelect, "btnNext")?.SetActive(curLev < levels.Count);
        Child(palLevSelect, "btnPre")?.SetActive(curLev > 1);
        Input(palLevSelect, "inputLevel")?.SetTextWithoutNotify(Num(curLev));
        SetText(palLevSelect, "txtLevMax", "1-" + Num(levels.Count));
        if (levels.Count > 0)
            ShowRecord(levels[curLev - 1]);
    }

    // ---- editing

    public void GotoUpdate() => EnterEdit(GameEditStatus.update, CaptionUpdate);

    public void GotoAdd()
    {
        EnterEdit(GameEditStatus.add, CaptionAdd);
        InitBorderForAdd();
    }

    /// <summary>The add shows the number the new level will get; the other controls keep the level on show.</summary>
    void InitBorderForAdd() =>
        Input(palLevSelect, "inputLevel")?.SetTextWithoutNotify(Num(levels.Count + 1));

    public void GotoInsert()
    {
        EnterEdit(GameEditStatus.insert, CaptionInsert);
        InitBorderForInsert();
    }

    /// <summary>The insert shows the number of the level it goes in front of.</summary>
    void InitBorderForInsert() =>
        Input(palLevSelect, "inputLevel")?.SetTextWithoutNotify(Num(curLev));

    public void GotoDelete() => EnterEdit(GameEditStatus.delete, CaptionDelete);

    void EnterEdit(GameEditStatus status, string caption)
    {
        editStatus = status;
        GetPalCommit()?.SetActive(true);
        GetPalOperator()?.SetActive(false);
        palReadProtect?.SceneObject.SetActive(false);
        palWriteProtect?.SceneObject.SetActive(true);
        SetStatus(caption);
        OnEnterEdit(status);
    }

    /// <summary>
    /// Carries out the pending edit and returns to browsing. A number that does not parse, an update
    /// or delete on an empty table, or a delete of the only level changes nothing and keeps the edit
    /// open with its reason shown.
    /// </summary>
    public void CommitData()
    {
        var done = editStatus switch
        {
            GameEditStatus.insert => InsertData(),
            GameEditStatus.add => AddData(),
            GameEditStatus.update => UpdateData(),
            GameEditStatus.delete => DeleteData(),
            _ => true,
        };
        if (!done)
            return;
        GetPalCommit()?.SetActive(false);
        GetPalOperator()?.SetActive(true);
        RefreshBorderData();
    }

    public void CanleOperator() => RefreshBorderData();

    bool UpdateData()
    {
        if (levels.Count == 0)
            return Refuse(CaptionEmpty);
        return StoreRecord(levels[curLev - 1], isNew: false) || Refuse(CaptionBadNumber);
    }

    bool AddData()
    {
        var record = NewRecord();
        SetId(record, levels.Count);
        if (!StoreRecord(record, isNew: true))
            return Refuse(CaptionBadNumber);
        levels.Add(record);
        curLev = levels.Count;
        return true;
    }

    bool InsertData()
    {
        var at = levels.Count == 0 ? 0 : curLev - 1;
        var record = NewRecord();
        SetId(record, at);
        if (!StoreRecord(record, isNew: true))
            return Refuse(CaptionBadNumber);
        levels.Insert(at, record);
        Renumber(at + 1);
        curLev = at + 1;
        return true;
    }

    bool DeleteData()
    {
        if (levels.Count <= 1)
            return Refuse(levels.Count == 0 ? CaptionEmpty : CaptionOnlyLevel);
        levels.RemoveAt(curLev - 1);
        Renumber(curLev - 1);
        return true;
    }

    void Renumber(int from)
    {
        for (var i = from; i < levels.Count; i++)
            SetId(levels[i], i);
    }

    bool Refuse(string caption)
    {
        SetStatus(caption);
        return false;
    }

    // ---- saving and hints

    /// <summary>Writes the table over its file; a failed write shows its reason instead of the saved prompt.</summary>
    public void SaveToFile()
    {
        var path = LevelTableFile.PathOf(FileText);
        if (loadError != null)
        {
            SetStatus(CaptionSaveFailed + CaptionLoadFailed + loadError);
            return;
        }
        var text = LevelTableJson.Serialize(Document);
        Log.Warn(text);
        var error = LevelTableFile.Replace(path, text);
        if (error != null)
        {
            Log.Error($"level table not saved to {path}: {error}");
            SetStatus(CaptionSaveFailed + error);
            return;
        }
        var prom = Child(btnSaveToFile, "btmProm");
        prom?.SetActive(false);
        hideSaveProm ??= HideSavePromDelay;
        CancelInvoke(hideSaveProm);
        prom?.SetActive(true);
        Invoke(hideSaveProm, 2);
    }

    public void HideSavePromDelay() => Child(btnSaveToFile, "btmProm")?.SetActive(false);

    public void ClickLogoCount()
    {
        var prom = Child(btnLogo, "btmProm");
        if (prom == null || prom.Transform.ChildCount == 0)
            return;
        logoCount++;
        if (logoCount >= prom.Transform.ChildCount)
            logoCount = 0;
        prom.SetActive(false);
        hideLogoProm ??= HideLogoPromDelay;
        CancelInvoke(hideLogoProm);
        foreach (var c in prom.Transform.Children)
            c.SceneObject.SetActive(false);
        prom.SetActive(true);
        prom.Transform.GetChild(logoCount).SceneObject.SetActive(true);
        Invoke(hideLogoProm, 3);
    }

    public void HideLogoPromDelay()
    {
        var prom = Child(btnLogo, "btmProm");
        if (prom == null)
            return;
        foreach (var c in prom.Transform.Children)
            c.SceneObject.SetActive(false);
        prom.SetActive(false);
    }

    // ---- controls

    public SceneObject? GetPalCommit() => Child(palLevSelect, "palCommit");

    public SceneObject? GetPalOperator() => Child(palLevSelect, "palOperator");

    public Text? GetOperatorStatus() => Child(palLevSelect, "txtStatus")?.GetComponent<Text>();

    protected void SetStatus(string caption)
    {
        if (GetOperatorStatus() is { } t)
            t.Value = caption;
    }

    protected static SceneObject? Child(Component? panel, string name) =>
        panel == null ? null : panel.Transform.Find(name)?.SceneObject;

    protected static InputField? Input(Component? panel, string name) =>
        Child(panel, name)?.GetComponent<InputField>();

    protected static Dropdown? Drop(Component? panel, string name) =>
        Child(panel, name)?.GetComponent<Dropdown>();

    protected static Toggle? Check(Component? panel, string name) =>
        Child(panel, name)?.GetComponent<Toggle>();

    protected static void SetText(Component? panel, string name, string text)
    {
        if (Child(panel, name)?.GetComponent<Text>() is { } t)
            t.Value = text;
    }

    protected static void ShowInput(Component? panel, string name, string text) =>
        Input(panel, name)?.SetTextWithoutNotify(text);

    protected static void ShowDrop(Component? panel, string name, int option)
    {
        if (Drop(panel, name) is { } d)
        {
            d.SetValueWithoutNotify(Math.Clamp(option, 0, Math.Max(0, d.Options.Count - 1)));
            d.RefreshShownValue();
        }
    }

    /// <summary>
    /// Adds options named by <paramref name="name"/> until the list has <paramref name="count"/>, so a value that a
    /// table holds beyond the list shows as itself and an update stores it back unchanged.
    /// </summary>
    protected static void Grow(Dropdown d, int count, Func<int, string> name)
    {
        if (d.Options.Count >= count)
            return;
        var more = new List<string>();
        for (var i = d.Options.Count; i < count; i++)
            more.Add(name(i));
        d.AddOptions(more);
    }

    /// <summary>The chosen option of a dropdown; 0 when the control is missing.</summary>
    protected static int DropValue(Component? panel, string name) => Drop(panel, name)?.Value ?? 0;

    protected static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    protected static string Num(float f) => f.ToString("R", CultureInfo.InvariantCulture);

    public static bool TryInt(string? text, out int value) =>
        int.TryParse(
            text?.Trim(),
            NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture,
            out value
        );

    public static bool TryFloat(string? text, out float value) =>
        float.TryParse(text?.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        && float.IsFinite(value);

    /// <summary>Reads an input as an integer; false when the control is missing or the text is no integer.</summary>
    protected static bool ReadInt(Component? panel, string name, out int value)
    {
        value = 0;
        return Input(panel, name) is { } f && TryInt(f.Value, out value);
    }

    protected static bool ReadFloat(Component? panel, string name, out float value)
    {
        value = 0;
        return Input(panel, name) is { } f && TryFloat(f.Value, out value);
    }
}
