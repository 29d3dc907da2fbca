namespace Brenvale.Game;

/// <summary>Announces a piece of equipment that a screen's progress has just unlocked.</summary>
public class EquipUnlockEvent : Component { }
