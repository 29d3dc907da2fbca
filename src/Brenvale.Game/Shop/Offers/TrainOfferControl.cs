namespace Brenvale.Game;

/// <summary>The holder of the training offer buttons (unlimited stamina, double reward).</summary>
/// <remarks>Nothing fills <see cref="popList"/> or starts <see cref="PopRandom"/>, so it shows nothing by itself.</remarks>
public class TrainOfferControl : Component
{
    public TopUiManager? topUi;
    public List<TrainToolType> popList = [];
    public bool isInit;

    /// <summary>Training stage from which the stricter tests allow a button.</summary>
    public const int FromStage = 10;

    /// <summary>Creates the button of one offer of the list that is not sold, drawn at random.</summary>
    public void PopRandom()
    {
        var open = popList.Where(IsEligible).ToList();
        if (open.Count == 0)
            return;
        PopGiftButton(open[Rng.Range(0, open.Count)]);
    }

    static bool IsEligible(TrainToolType type)
    {
        var iap = GameSDKManager.GetIapIns();
        return type == TrainToolType.doubleReward ? !iap.IsDoubleSaled() : !iap.IsUnlimitSaled();
    }

    public static bool IsUnlimitSaling() =>
        PopDataManager.GetInstance().IsEnergyBtnPop()
        && !GameSDKManager.GetIapIns().IsUnlimitSaled()
        && GameDataManager.curTrainLevel >= FromStage;

    public static bool IsDoubleSaling() =>
        PopDataManager.GetInstance().IsDoubleBtnPop()
        && !GameSDKManager.GetIapIns().IsDoubleSaled()
        && GameDataManager.curTrainLevel >= FromStage;

    public void PopGiftButton(TrainToolType type)
    {
        string name;
        if (type == TrainToolType.energyUnlimited)
        {
            name = "EnergyNolimitedOfferBtn";
            PopDataManager.GetInstance().AddEnergyBtnPopCount();
        }
        else
        {
            name = "DoubleRewardOfferBtn";
            PopDataManager.GetInstance().AddDoubleBtnPopCount();
        }
        var button = ResourceManager.CreateUiObj("shop/" + name);
        if (button == null)
            return;
        button.Transform.SetParent(Transform, false);
        button.SetActive(true);
    }
}
