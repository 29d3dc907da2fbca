namespace Brenvale.Game;

/// <summary>Builds each target model of the model table by its id.</summary>
public static class TargetModelTemplates
{
    public static SceneObject Build(TargetModel model)
    {
        var name = model.prefeb ?? "model";
        var id = model.id;
        return id switch
        {
            TargetLayouts.PendulumFace => RingTargetModels.Pendulum(name, id),
            TargetLayouts.WindmillFace => RingTargetModels.Windmill(name, id),
            >= 2 and <= 10 => RingTargetModels.Framed(name, id),
            TargetLayouts.OlympicFace => RingTargetModels.Easel(name, 3, 1.15f),
            >= 78 and <= 81 => RingTargetModels.Framed(name, id),
            _ => RingTargetModels.Easel(name, id),
        };
    }
}
