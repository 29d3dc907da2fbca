namespace Brenvale.Game;

/// <summary>Which of the promotion banners is showing.</summary>
public enum EquipPromBannerType
{
    newEquip = 0,
    upgrade = 1,
}
