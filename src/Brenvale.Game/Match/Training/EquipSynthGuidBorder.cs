namespace Brenvale.Game;

/// <summary>The training map's merge hint as a pop-up: its button closes it and takes the hint's own way to the
/// merge, as the map's built-in hint does.</summary>
public class EquipSynthGuidBorder : BorderBase
{
    TrainSelectUi? map;

    public void Init(TrainSelectUi owner) => map = owner;

    public void ClickBtnSynth()
    {
        if (isClose)
            return;
        isClose = true;
        CloseBorder();
        map?.OnClickSynthEquipGuid();
    }
}
