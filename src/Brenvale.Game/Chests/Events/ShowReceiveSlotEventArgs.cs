namespace Brenvale.Game;

/// <summary>Names the chest slot whose chest a slot pop-up asks the panel to open.</summary>
public class ShowReceiveSlotEventArgs : EventArgs
{
    public int slotIndex { get; set; }
}
