namespace Brenvale.Game;

/// <summary>The free way of an item earned by perfect training passes.</summary>
public class TrainingCupForEquip : FreeWayForEquip { }
