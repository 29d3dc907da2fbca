using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>One online player's aim rotation, set totals and arrow scores and distances by score slot.</summary>
public class PlayerStatus
{
    public Rotation shotRotation = new();

    /// <summary>Total per set, entry set − 1.</summary>
    public List<int> totalScore = [];
    public List<int> scores = [];

    /// <summary>Distance of each arrow from the target centre by score slot; −1 means no hit or not shot.</summary>
    public List<float> OffsetFromCenter = [];
    public int targetIndex;
    public Position hitTargetPosition = new();
}
