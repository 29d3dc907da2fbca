/*
 * Decides which notice the menu puts before the player when it is shown. CheckPop waits a frame
 * and calls PopOnlyOne, which walks a chain of checks; a check that returns true claims the
 * showing and ends the walk. The checks also have effects of their own, such as opening a border
 * or marking a guide as played, so their order matters and they are not plain queries.
 */
using System.Collections;

namespace Brenvale.Game;

public partial class MenuUiManager
{
    /// <summary>One frame after the set-up, the one notice of this showing.</summary>
    public IEnumerator CheckPop()
    {
        yield return null;
        PopOnlyOne();
    }

    /// <summary>Puts at most one notice in front of the player, in a fixed order of priority.</summary>
    public void PopOnlyOne()
    {
        if (!NetManager.GetInstance().CanPlayOnline())
        {
            // Offline, the training guide is the one notice considered; the rest of the chain is
            // skipped.
            CheckSingleModeGuid();
            return;
        }
        if (LeagueLevDataManager.GetInstance().IsLeagueWeekFinish())
            return;
        if (iapLostPop != null && iapLostPop.CheckHasIapLost())
            return;
        if (CheckSingleModeGuid())
            return;
        // Both calls run before either result is tested, so the guide check takes place even when
        // an unlock has claimed the showing.
        bool unlock = CheckMultiModeUnlockPop();
        bool guide = CheckMultiModeGuid();
        if (unlock || guide)
            return;
        if (CheckSpinPop())
            return;
        // The sign-in opens only when nothing of the chain's own came up.
        if (signUi != null && signUi.CheckSignin())
            return;
        giftPopControl?.Pop();
    }

    public bool CheckSingleModeGuid() => trainGuid != null && trainGuid.CheckHasTrainGuid();

    /// <summary>
    /// Rush goes first: when it returns true, the classic unlock is not examined until a later
    /// call.
    /// </summary>
    public bool CheckMultiModeUnlockPop() => CheckRushUnlockPop() || CheckClassicUnlockPop();

    public bool CheckRushUnlockPop() =>
        CheckUnlockPop(
            GameDataManager.isUnlockRush,
            GameDataManager.rushPlayCount,
            GameDataManager.UnlockRushGuid,
            GameDataManager.PlayRushGuid,
            CheckRushBtnUnlock,
            ProgressionTemplates.UnlockRushBorder
        );

    public bool CheckClassicUnlockPop() =>
        CheckUnlockPop(
            GameDataManager.isUnlockClassic,
            GameDataManager.classicPlayCount,
            GameDataManager.UnlockClassicGuid,
            GameDataManager.PlayClassicGuid,
            CheckClassicBtnUnlock,
            ProgressionTemplates.UnlockClassicBorder
        );

    bool CheckUnlockPop(
        int state,
        int played,
        Action announce,
        Action played3,
        Action refresh,
        string border
    )
    {
        // State 1 announces the unlock with a border. State 2 claims the showing while the mode is
        // unplayed; once the play count is above zero it calls played3 and lets the chain go on.
        switch (state)
        {
            case 1:
                announce();
                // Refresh reads the unlock state afresh rather than the copy in state, so it has
                // to follow announce to show any change made there.
                refresh();
                UIBaseManager.PushANewBorder(border, null, BorderShowMode.scaleUp, this);
                return true;
            case 2:
                if (played == 0)
                    return true;
                played3();
                return false;
            default:
                return false;
        }
    }

    public bool CheckMultiModeGuid()
    {
        // A non-zero guidMode passes over the battle guide, calling PlayBatttleGuid unless the
        // state is already 3, and goes on to the chest, rush and classic guides.
        if (GameConfig.guidMode != 0)
        {
            if (GameDataManager.isUnlockBattle != 3)
                GameDataManager.PlayBatttleGuid();
        }
        else if (battleGuid != null && battleGuid.CheckHasGuid())
            return true;
        if (chestGuid != null && chestGuid.CheckHasChestGuid())
            return true;
        if (rushGuid != null && rushGuid.CheckHasRushGuid())
            return true;
        return classicGuid != null && classicGuid.CheckHasClassicGuid();
    }

    public bool CheckSpinPop()
    {
        var pop = PopDataManager.GetInstance();
        if (pop.isPopSpinDaily != 0)
            return false;
        PopSpinDaily();
        pop.SetPopSpin();
        return true;
    }

    public void PopSpinDaily() => OpenSpin();
}
