using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The stack of full screens and the stack of pop-ups, the back key, the stock pop-ups and the shared screen effects.</summary>
public static partial class UIBaseManager
{
    /// <summary>The canvas stack, bottom first; the last name is the screen shown.</summary>
    public static readonly List<string> listUI = [];

    /// <summary>The start-callback flag of each canvas-stack entry, at the same positions.</summary>
    public static readonly List<bool> listNessBeginCallBack = [];

    /// <summary>The pop-up stack, in opening order.</summary>
    public static readonly List<BorderInfo> listBorder = [];

    /// <summary>What the back key does when no pop-up is open; none to go back one screen.</summary>
    public static Action? onExit;

    /// <summary>The bound screen's dimming mask, hidden by the back key before it closes a scene panel.</summary>
    public static Image? palMask;

    /// <summary>The bound screen's top bar; counter refreshes go to it.</summary>
    public static TopUiManager? topUi;

    /// <summary>A pop-up that blocks the top bar is open.</summary>
    public static bool isTopBan;

    /// <summary>A pop-up that blocks the bottom bar is open.</summary>
    public static bool isBottomBan;

    /// <summary>A stamina panel of the top bar is open.</summary>
    public static bool isShowStrength;

    /// <summary>The bound screen's particle effects, hidden while a pop-up covers them.</summary>
    public static List<SceneObject>? particles;

    /// <summary>Whether the registered particles are meant to be visible.</summary>
    public static bool isParticlesShow;

    /// <summary>The canvas switcher of the current scene.</summary>
    public static UiCvsManager? uiCvsManager;

    /// <summary>The scene that holds the menu screens.</summary>
    public const string MainMenuScene = "MainMenu";

    public const string MainMenuCanvas = "cvsMainMenu";

    // ---- canvas switching inside the current scene ----

    public static void PushAndGotoCvs(string uiName, bool isUseSound, bool isNeedCallback)
    {
        PushUiName(uiName, isNeedCallback);
        if (isUseSound)
            MusicManager.PlaySoundWithEvent(SoundEvent.goNextSence);
        uiCvsManager?.GotoUi(uiName);
    }

    public static void BackAndHideCvs(bool isNeedCallbak)
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.backNextSence);
        if (listUI.Count <= 1)
        {
            GameSDKManager.ExitGame();
            return;
        }
        RemoveCurUI();
        listNessBeginCallBack[^1] = isNeedCallbak;
        uiCvsManager?.GotoUi(listUI[^1]);
    }

    public static void PushUiName(string uiName, bool isNeedCallback)
    {
        RemoveGameUi(uiName);
        listUI.Add(uiName);
        listNessBeginCallBack.Add(isNeedCallback);
    }

    public static void RemoveCurUI()
    {
        if (listUI.Count == 0)
            return;
        listUI.RemoveAt(listUI.Count - 1);
        listNessBeginCallBack.RemoveAt(listNessBeginCallBack.Count - 1);
    }

    public static void RemoveGameUi(string uiName)
    {
        int i = listUI.IndexOf(uiName);
        if (i < 0)
            return;
        listUI.RemoveAt(i);
        listNessBeginCallBack.RemoveAt(i);
    }

    /// <summary>Resets the canvas stack to the main menu alone.</summary>
    public static void ClearUi()
    {
        listUI.Clear();
        listNessBeginCallBack.Clear();
        listUI.Add(MainMenuCanvas);
        listNessBeginCallBack.Add(false);
    }

    public static void BackToHome()
    {
        ClearUi();
        PushAndGotoCvs(MainMenuCanvas, true, false);
    }

    public static string GetTopUiName() => listUI.Count == 0 ? "" : listUI[^1];

    public static string GetUiName(int index) =>
        index >= 0 && index < listUI.Count ? listUI[index] : "";

    public static bool IsNeedStartCallBack() =>
        listNessBeginCallBack.Count > 0 && listNessBeginCallBack[^1];

    public static void ExecNeedStartCallBackEnd()
    {
        if (listNessBeginCallBack.Count > 0)
            listNessBeginCallBack[^1] = false;
    }

    // ---- across scenes ----

    public static void PushAndGotoSenceCvs(string uiName, bool isUseSound, bool isNeedCallback)
    {
        PushUiName(uiName, isNeedCallback);
        if (isUseSound)
            MusicManager.PlaySoundWithEvent(SoundEvent.goNextSence);
        SceneOperator.GotoScene(MainMenuScene);
    }

    /// <summary>Pushes the canvas and starts loading the menu scene; the caller decides when it activates.</summary>
    public static SceneLoad PushCvsAndLoadSenceAsync(
        string uiName,
        bool isUseSound,
        bool isNeedCallback
    )
    {
        PushUiName(uiName, isNeedCallback);
        if (isUseSound)
            MusicManager.PlaySoundWithEvent(SoundEvent.goNextSence);
        return SceneManager.LoadAsync(MainMenuScene);
    }

    public static void BackAndRemove(bool isNeedCallbak)
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.backNextSence);
        if (listUI.Count <= 1)
        {
            GameSDKManager.ExitGame();
            return;
        }
        RemoveCurUI();
        listNessBeginCallBack[^1] = isNeedCallbak;
        SceneOperator.GotoScene(listUI[^1]);
    }

    /// <summary>Loads the scene named by the top of the stack; the argument is not used.</summary>
    public static void GotoCurUi(bool isNeedCallbak) => SceneOperator.GotoScene(GetTopUiName());

    // ---- scene registration ----

    public static void SetCvsManager(UiCvsManager cvsManager) => uiCvsManager = cvsManager;

    public static UiCvsManager? GetCurCvs() => uiCvsManager;

    /// <summary>The canvas shown now, over which effects of the whole screen go: the switcher itself is no canvas, so
    /// nothing placed directly under it is drawn.</summary>
    public static Transform? GetCurCanvas() => uiCvsManager?.curUi?.Transform;

    /// <summary>Makes the in-match display's canvas the parent of pop-ups opened during a match.</summary>
    public static void SetGameUi(Canvas cvsGame) => uiCvsManager?.SetCurUiInGame(cvsGame);

    // ---- screen binding ----

    /// <summary>Binds the shown screen's mask, top bar and exit action and forgets the pop-up stack.</summary>
    public static void UiInit(Image? uiMask, TopUiManager? top, Action? exit)
    {
        topUi = top;
        palMask = uiMask;
        isTopBan = false;
        isBottomBan = false;
        if (particles != null)
        {
            particles.Clear();
            particles = null;
        }
        onExit = exit;
        ResetBorderList();
    }

    /// <summary>Called by screens when they are disabled; nothing to do.</summary>
    public static void OnDisableProc() { }

    // ---- particle registry ----

    public static void SetParticles(List<SceneObject> paticlelist)
    {
        particles?.Clear();
        particles = paticlelist;
    }

    public static void HideParticles(bool isNeedRestore, int index)
    {
        if (index != -1 || particles == null)
            return;
        if (!isNeedRestore)
        {
            isParticlesShow = false;
            SetAll(particles, false);
        }
        else if (isParticlesShow)
            SetAll(particles, false);
    }

    public static void ShowParticles(bool isRestore, int index)
    {
        if (index != -1 || particles == null)
            return;
        if (!isRestore)
        {
            isParticlesShow = true;
            SetAll(particles, true);
        }
        else if (isParticlesShow)
            SetAll(particles, true);
    }

    static void SetAll(List<SceneObject> objs, bool active)
    {
        foreach (var o in objs)
            if (o != null)
                o.SetActive(active);
    }
}
