/*
 * Draws the three duel mode tabs from GameDataManager.matchGameMode and changes that mode when a
 * tab is tapped. A tap goes through ChangeMatchMode and then ResetModeSelect, which redraws one
 * tab as chosen and the other two as open or locked; OnEnable does the same redraw on showing. The
 * tabs keep no state of their own, so a mode changed elsewhere needs a call to ResetModeSelect to
 * be seen.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The three duel mode tabs of the stage selection: Classic, Battle and Rush, locked ones greyed with their trophies.</summary>
public class MultiModeSelectUi : Component
{
    public Button? btnClassic;
    public Button? btnBattle;
    public Button? btnRush;

    protected override void OnEnable() => ResetModeSelect();

    public void ResetModeSelect()
    {
        // At multi stage 1 the stored match mode is not consulted, and a fixed layout is drawn
        // instead.
        if (GameDataManager.GetMultiStage() == 1)
        {
            SetModeBtnWhenFirstStage();
            return;
        }
        var mode = GameDataManager.matchGameMode;
        // Each call draws a single tab, so the switch below must name the two that remain, or one
        // would keep its old look.
        SetModeContentWhenSelect(mode);
        switch (mode)
        {
            case GameMode.round:
                SetModeContentWhenNoSelect(GameMode.classicsolo);
                SetModeContentWhenNoSelect(GameMode.rush);
                break;
            case GameMode.rush:
                SetModeContentWhenNoSelect(GameMode.classicsolo);
                SetModeContentWhenNoSelect(GameMode.round);
                break;
            // Covers classicsolo and unlisted modes. ButtonOf and Sprite also fall back to the
            // classic tab, so the three defaults have to agree.
            default:
                SetModeContentWhenNoSelect(GameMode.rush);
                SetModeContentWhenNoSelect(GameMode.round);
                break;
        }
    }

    public void SetModeBtnWhenFirstStage()
    {
        SetModeContentWhenSelect(GameMode.round);
        SetModeContentWhenNoSelect(GameMode.classicsolo);
        SetModeContentWhenNoSelect(GameMode.rush);
        // Has to follow the calls above, which set Interactable from the unlock state. With
        // isUnlockClassic at 3, the classic tab was just made tappable and is switched off again
        // here.
        if (btnClassic != null)
            btnClassic.Interactable = false;
        if (btnRush != null)
            btnRush.Interactable = false;
    }

    Button? ButtonOf(GameMode mode) =>
        mode switch
        {
            GameMode.round => btnBattle,
            GameMode.rush => btnRush,
            _ => btnClassic,
        };

    static string Sprite(GameMode mode, bool selected) =>
        UIBaseManager.RizIderAdErorazAvar(
            mode switch
            {
                GameMode.round => selected ? "mode/gkms_jj_xz" : "mode/gkms_jj_wxz",
                GameMode.rush => selected ? "mode/gkms_js_xz" : "mode/gkms_js_wxz",
                _ => selected ? "mode/gkms_jd_xz" : "mode/gkms_jd_wxz",
            }
        );

    public void SetModeContentWhenSelect(GameMode mode)
    {
        if (ButtonOf(mode) is not { } b)
            return;
        // The chosen tab is drawn as open without asking CheckModeUnlock; the lock panel and a
        // disabled state left by an earlier draw are undone.
        b.Interactable = true;
        UIBaseManager.Child(b.SceneObject, "palLock")?.SetActive(false);
        UIBaseManager.Child(b.SceneObject, "txtMode")?.SetActive(true);
        SetSprite(b, mode, true);
    }

    public void SetModeContentWhenNoSelect(GameMode mode)
    {
        if (ButtonOf(mode) is not { } b)
            return;
        // The lock panel and the mode name are opposites, so one of them shows at a time. With
        // isUnlockRush at 1, the Rush tab is disabled and its lock shows GameConfig.rushUnlock; at
        // 2 it is open and the number is not written.
        bool open = CheckModeUnlock(mode);
        var lockPanel = UIBaseManager.Child(b.SceneObject, "palLock");
        lockPanel?.SetActive(!open);
        UIBaseManager.Child(b.SceneObject, "txtMode")?.SetActive(open);
        b.Interactable = open;
        if (
            !open
            && lockPanel != null
            && BorderLayout.Find(lockPanel, "unLock") is { } u
            && UIBaseManager.Child(u, "Text")?.GetComponent<Text>() is { } t
        )
            t.Value = GetModeUnlockCond(mode)
                .ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetSprite(b, mode, false);
    }

    /// <summary>Draws a tab chosen or not: its picture when there is one, else the kit face in the mode's colour or in cream.</summary>
    static void SetSprite(Button b, GameMode mode, bool selected)
    {
        if (b.GetComponent<Image>() is { } img && Sprites.Load(Sprite(mode, selected)) is { } s)
        {
            img.Sprite = s;
            // The size is taken from the new picture, since the chosen and unchosen pictures need
            // not measure the same.
            img.SetNativeSize();
            return;
        }
        b.GetComponent<KitButtonLook>()?.SetTone(selected ? ToneOf(mode) : Tone.Cream);
    }

    /// <summary>The colour of a mode's tab when chosen, as the main menu draws the mode.</summary>
    public static Tone ToneOf(GameMode mode) =>
        mode switch
        {
            GameMode.round => Tone.Red,
            GameMode.rush => Tone.Violet,
            _ => Tone.Blue,
        };

    /// <summary>
    /// Values of 0 and 1 count as locked, 2 and above as open. Other modes, round among them, are
    /// open without a condition.
    /// </summary>
    public bool CheckModeUnlock(GameMode mode) =>
        mode switch
        {
            GameMode.classicsolo => GameDataManager.isUnlockClassic > 1,
            GameMode.rush => GameDataManager.isUnlockRush > 1,
            _ => true,
        };

    /// <summary>
    /// The 0 is for modes that CheckModeUnlock never locks, so it does not reach a lock panel.
    /// </summary>
    public int GetModeUnlockCond(GameMode mode) =>
        mode switch
        {
            GameMode.classicsolo => GameConfig.classicUnlock,
            GameMode.rush => GameConfig.rushUnlock,
            _ => 0,
        };

    /// <summary>
    /// Pairs a tab with its chosen picture without checking the unlock state; the button is null
    /// when its field is not set.
    /// </summary>
    public void GetModeButtonInfoWhenUnlock(GameMode mode, out Button? button, out string path)
    {
        button = ButtonOf(mode);
        path = Sprite(mode, true);
    }

    public void GetModeButtonInfoWhenLock(GameMode mode, out Button? button, out string path)
    {
        button = ButtonOf(mode);
        path = Sprite(mode, false);
    }

    public void OnClickClassic()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickPanel);
        // The sound has already played, but a tap on the chosen tab changes and redraws nothing.
        if (GameDataManager.matchGameMode == GameMode.classicsolo)
            return;
        GameDataManager.ChangeMatchMode(GameMode.classicsolo);
        ResetModeSelect();
    }

    public void OnClickRush()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickPanel);
        GameDataManager.ChangeMatchMode(GameMode.rush);
        // Follows the mode change, because the redraw reads the match mode.
        ResetModeSelect();
    }

    public void OnClickBattle()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickPanel);
        // At stage 1 Battle is already drawn as chosen, so the tap only makes its sound.
        if (GameDataManager.GetMultiStage() == 1)
            return;
        GameDataManager.ChangeMatchMode(GameMode.round);
        ResetModeSelect();
    }
}
