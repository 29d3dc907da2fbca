namespace Brenvale.Game;

/// <summary>How precious a chest looks: its name, icon, model and effects.</summary>
public enum ChestQuality
{
    wood = 0,
    bronze = 1,
    silver = 2,
    golden = 3,
    platinum = 4,
    diamonds = 5,
}
