namespace Brenvale.Game;

/// <summary>The journal of purchases and rewards waiting for the server's confirmation.</summary>
public static class TransactionManager
{
    /// <summary>Adds an equipment grant to a record; counts of the same equipment are merged.</summary>
    public static void AddEquipTrans(TransactonData trans, EquipTrans equip) => NotBuilt.Yet();

    /// <summary>Sets the record's heads text: every unlocked head plus the given one.</summary>
    public static void AddHeadField(TransactonData trans, HeadInfo head) => NotBuilt.Yet();
}
