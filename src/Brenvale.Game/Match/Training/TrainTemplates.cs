using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Registers the training map and the templates it opens.</summary>
public static class TrainTemplates
{
    // The templates' paths under ResourceManager.pathUiPref: the game opens each through its constant here.
    public const string TrainStageBorder = "training/TrainStageBorder";
    public const string TrainChestProm = "training/TrainChestProm";
    public const string ImgStamina = "imgStamina";
    public const string TrainChestResetBorder = "common/TrainChestResetBorder";
    public const string PalEquipSynthGuid = "Guid/palEquipSynthGuid";

    public static void Register()
    {
        MenuScreens.Register("cvsTrainSelect", TrainSelectLayout.Build);
        MenuScreens.Register("cvsTrainFinish", TrainFinishLayout.Build);
        // The older training screens: no menu opens them; the gallery shows them.
        MenuScreens.Register("cvsTrainLev", OlderTrainLayout.Screen);
        MenuScreens.Register("cvsTrainFinishOld", OlderTrainLayout.Result);
        Reg(TrainStageBorder, TrainStageLayout.Build);
        Reg(TrainChestProm, TrainStageLayout.ChestProm);
        Reg(ImgStamina, TrainStageLayout.Stamina);
        Reg(TrainChestResetBorder, TrainChestResetLayout.Build);
        Reg(PalEquipSynthGuid, TrainSelectLayout.SynthGuidBorder);
    }

    static void Reg(string path, Func<SceneObject> build) =>
        Templates.Register(ResourceManager.pathUiPref + path, build);
}
