namespace Brenvale.Game;

/// <summary>The guide that points a new player at the training.</summary>
public class TrainGuid : Component
{
    public bool CheckHasTrainGuid() => NotBuilt.Yet(false);
}
