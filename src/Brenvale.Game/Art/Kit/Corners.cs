namespace Brenvale.Game;

/// <summary>The interface's corner radii and edge sizes, in design units.</summary>
public static class Corners
{
    /// <summary>Buttons and tiles.</summary>
    public const float Button = 20f;

    /// <summary>Small buttons and pills.</summary>
    public const float Small = 14f;

    /// <summary>The blue frame of a pop-up.</summary>
    public const float Frame = 28f;

    /// <summary>Cream cards and the card inside a pop-up.</summary>
    public const float Card = 20f;

    /// <summary>Rows inside a card.</summary>
    public const float Row = 12f;

    /// <summary>The darker lip under a button.</summary>
    public const float Lip = 6f;

    /// <summary>How far a button's soft shadow reaches past its edge.</summary>
    public const float Shadow = 8f;
}
