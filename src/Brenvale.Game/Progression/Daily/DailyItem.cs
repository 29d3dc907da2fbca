namespace Brenvale.Game;

/// <summary>One daily task row: its description, progress, reward, and the receive and go buttons.</summary>
public class DailyItem : Component
{
    /// <summary>Display position of the row.</summary>
    public int index;

    /// <summary>Set on the first press of the receive button; rows are rebuilt on every reload.</summary>
    public bool isReceiving;
    public DailyUi? dailyUi;

    public void ClickBtnReceive()
    {
        if (isReceiving || dailyUi == null)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.compeleteOnmeMission);
        isReceiving = true;
        dailyUi.ClickBtnReceive(index);
    }

    public void ClickBtnGo()
    {
        dailyUi?.ClickBtnGo(index);
        GotoPlayGame();
    }

    /// <summary>Opens the screen of the mode that feeds this row's task.</summary>
    public void GotoPlayGame()
    {
        var data = DailyDataManager.GetDailyDataShow(index);
        if (data == null)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        UIBaseManager.ClearUi();
        string canvas;
        switch (data.task)
        {
            case TaskType.completeChallenge:
                GameDataManager.gameMode = GameMode.mission;
                canvas = "cvsMissionSelect";
                break;
            case TaskType.completeClassic or TaskType.classicTotal:
                GameDataManager.ChangeMatchMode(GameMode.classicsolo);
                canvas = "cvsMatchSelect";
                break;
            case TaskType.completeRush or TaskType.rushBurstCount or TaskType.rushTotal:
                GameDataManager.ChangeMatchMode(GameMode.rush);
                canvas = "cvsMatchSelect";
                break;
            case TaskType.completeRound or TaskType.battlesTotal:
                GameDataManager.ChangeMatchMode(
                    GameDataManager.GetMultiStage() == 1 ? GameMode.classicsolo : GameMode.round
                );
                canvas = "cvsMatchSelect";
                break;
            default:
                GameDataManager.gameMode = GameMode.train;
                canvas = "cvsTrainSelect";
                break;
        }
        UIBaseManager.PushAndGotoCvs(canvas, true, false);
    }
}
