namespace Brenvale.Game;

/// <summary>An animal target: its spots pay their full value only on a central hit, and each kind calls out when struck.</summary>
public class AnimalTarget : MultiChildsTargets
{
    public AnimalType animalType;

    public override int CalShowScore(float precisionScore, int childIndex) =>
        CentralHit.Score(this, precisionScore, childIndex);

    public override void HighlightBridle(int ring, int targetIndex) { }

    public override void CollisionEnterProc(Collision collision)
    {
        base.CollisionEnterProc(collision);
        if (collision.SceneObject.Tag != "Arrow")
            return;
        gameControl?.CheckAnimalGameTarget((int)animalType);
        MusicManager.PlaySoundWithEvent(CallOf(animalType));
    }

    /// <summary>The sound of an animal kind; a deer sounds like a rabbit.</summary>
    public static SoundEvent CallOf(AnimalType type) =>
        type switch
        {
            AnimalType.pig => SoundEvent.pig,
            AnimalType.chicken => SoundEvent.chicken,
            AnimalType.bear => SoundEvent.bear,
            AnimalType.eagle => SoundEvent.eagle,
            _ => SoundEvent.rabbit,
        };
}
