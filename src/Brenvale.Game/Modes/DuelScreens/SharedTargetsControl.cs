namespace Brenvale.Game;

/// <summary>A duel's single target that both sides shoot at, moving and standing as the level variant says.</summary>
public abstract class SharedTargetsControl : TargetsControl
{
    /// <summary>The current level variant's motion cycle and distance, if a variant is chosen.</summary>
    protected abstract (float cycle, float distance)? Variant { get; }

    public override float GetMoveCycle() => Variant?.cycle ?? 1;

    public override void DistributionTargetToShooter(BridleManager face, int shootIndex)
    {
        face.AddShooter(0);
        face.AddShooter(1);
    }

    public override void InitTargetDist()
    {
        var p = Transform.Position;
        Transform.Position = p with { Z = Variant?.distance ?? p.Z };
    }

    public override bool IsSpecialTarget() => false;
}
