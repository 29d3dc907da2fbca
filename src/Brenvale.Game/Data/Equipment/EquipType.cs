namespace Brenvale.Game;

/// <summary>The five equipment slots: the training bow, the duel bow, arrows, sights and gear.</summary>
public enum EquipType
{
    bow = 1,
    battleBow = 2,
    arrow = 3,
    sight = 4,
    gear = 5,
}
