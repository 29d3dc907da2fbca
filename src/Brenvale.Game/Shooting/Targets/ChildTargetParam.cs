namespace Brenvale.Game;

/// <summary>One small scoring spot of a target with several: its ring width, its top score and its reach.</summary>
public class ChildTargetParam : Component
{
    /// <summary>Metres per ring of this spot.</summary>
    public float radiusPerRing = 0.06f;
    public int maxScore = 10;
    public float minBullEye = 10.5f;

    /// <summary>Bull's-eye radius, metres.</summary>
    public float bullEyeRange = 0.03f;

    /// <summary>Metres from the spot's centre within which a hit belongs to it.</summary>
    public float maxRange;
}
