using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Registers the training map and the templates it opens.</summary>
public static class TrainTemplates
{
    public static void Register()
    {
        MenuScreens.Register("cvsTrainSelect", TrainSelectLayout.Build);
        MenuScreens.Register("cvsTrainFinish", TrainFinishLayout.Build);
        // The older training screens: no menu opens them; the gallery shows them.
        MenuScreens.Register("cvsTrainLev", OlderTrainLayout.Screen);
        MenuScreens.Register("cvsTrainFinishOld", OlderTrainLayout.Result);
        Reg("training/TrainStageBorder", TrainStageLayout.Build);
        Reg("training/TrainChestProm", TrainStageLayout.ChestProm);
        Reg("imgStamina", TrainStageLayout.Stamina);
        Reg("common/TrainChestResetBorder", TrainChestResetLayout.Build);
        Reg("Guid/palEquipSynthGuid", TrainSelectLayout.SynthGuidBorder);
    }

    static void Reg(string path, Func<SceneObject> build) =>
        Templates.Register(ResourceManager.pathUiPref + path, build);
}
