/*
 * Numbers the chest grades; TrainPerfChest casts them to int for the icon path.
 */
namespace Brenvale.Game;

/// <summary>A chest's grade.</summary>
public enum ChestQuality
{
    wood = 0,
    bronze = 1,
    silver = 2,
    golden = 3,
    platinum = 4,
    diamonds = 5,
}
