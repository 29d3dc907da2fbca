using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The rate-the-game pop-up: the like button opens the store's rating and stops the prompt for good.</summary>
public class PlayerLike : BorderBase
{
    public Button? btnLike;

    /// <summary>The like was pressed in this pop-up.</summary>
    public bool isRate;

    public void ClickLike()
    {
        if (isRate)
            return;
        Log.Warn("GoogleLike now");
        isRate = true;
        PopDataManager.GetInstance().SetRate();
        GameSDKManager.GameLike();
        UIBaseManager.PopRemoveABorder();
    }

    public void ClickLikeBegan() => UIBaseManager.MakeBtnScale(btnLike, true);

    public void ClickLikeCancel() => UIBaseManager.MakeBtnScale(btnLike, false);

    public void ClickClose() => UIBaseManager.PopRemoveABorder();

    public override void ClickBtnClose()
    {
        if (isClose)
            return;
        isClose = true;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        CloseBorder();
    }
}
