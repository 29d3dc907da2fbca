using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The pop-up that shows an amount of gold, as a reward paid or as a preview.</summary>
public class GoldRewardView : BorderBase
{
    public Text? txtReward;
    public Image? imgReward;

    /// <summary>Shows the amount; with <paramref name="isReward"/> also the money burst of a reward paid.</summary>
    public virtual void Init(int gold, bool isReward)
    {
        if (txtReward != null)
            txtReward.Value = PublicFunction.ConvertNumToScientific(gold);
        imgReward?.SceneObject.GetComponent<ChestJumpOut>()?.StartMove();
        if (!isReward)
            return;
        var burst = ResourceManager.CreateParticle("brenvales/tx_iapmoney");
        if (burst == null)
            return;
        burst.Transform.SetParent(UIBaseManager.GetCurCvs()?.curUi?.Transform ?? Transform, false);
        SceneObject.Destroy(burst, 3f);
    }
}
