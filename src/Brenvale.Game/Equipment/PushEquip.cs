/*
 * Receives the try timer's refresh and expiry calls; both only call NotBuilt.Yet.
 */
namespace Brenvale.Game;

/// <summary>The pushed-equipment pop-up.</summary>
public class PushEquip : Component
{
    public void TryEquipExpiredCallback() => NotBuilt.Yet();

    public void TryEquipRefreshCallback() => NotBuilt.Yet();
}
