using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>One item laid out inside a stage or result screen: its characteristic, property bars, 3D showcase and name, with overridable offer steps.</summary>
public class EquipPush : BorderBase
{
    /// <summary>The template of one property row.</summary>
    public Transform? palPropItem;
    public SceneObject? rtCamera;

    /// <summary>The dimming mask, hidden when the offer closes or a try video starts.</summary>
    public SceneObject? palMask;
    public Canvas? cvsUI;
    public EquipComeShow? equipShow;

    /// <summary>The slot type offered.</summary>
    public EquipType equipType;
    public SceneObject? erulerObj;
    public EquipData? equipData;
    public Text? txtCharacteristic;
    public SceneObject? callBackLayer;
    public LayerIndex layerIndex;

    /// <summary>Whether the offer shows itself now.</summary>
    public virtual bool CheckPush() => true;

    public virtual void PushEquip(EquipType type) { }

    /// <summary>The item to show; the plain offer shows the item it was given.</summary>
    public virtual EquipData? GetEquip(EquipType type) => equipData;

    public virtual void LoadButton() { }

    public void SetCallBackLayer(SceneObject? layer, LayerIndex layerIdx)
    {
        callBackLayer = layer;
        layerIndex = layerIdx;
    }

    /// <summary>Shows the item of <see cref="GetEquip"/>: characteristic, a bar per property but stability, the showcase and the name.</summary>
    public void LoadEquipInfo(EquipType type)
    {
        equipData = GetEquip(type);
        if (equipData == null)
            return;
        if (txtCharacteristic != null)
        {
            var has = equipData.chrct != EquipCharacteristic.none;
            txtCharacteristic.SceneObject.SetActive(has);
            if (has)
                txtCharacteristic.Value = DescManager.GetInstance().GetChrctDesc(equipData);
        }
        var rows = EquipPanel.Props(
            BorderLayout.Find(SceneObject, "palProp"),
            palPropItem?.SceneObject,
            equipData,
            EquipPanel.Bars.Compare
        );
        var list = equipData.levelDataList;
        var r = 0;
        for (var i = 0; i < list.Count && r < rows.Count; i++)
        {
            var prop = list[i].propType;
            if ((PropType)prop == PropType.stability)
                continue;
            EquipPanel.Slider(
                rows[r++],
                "sldPropItem",
                EquipDataManager.GetEquipPropDataByIndex(equipData, i)
                    / EquipDataManager.GetPropTypeData(prop).limitData
            );
        }
        equipShow?.StartShow(equipData);
        if (BorderLayout.Find(SceneObject, "txtName")?.GetComponent<Text>() is { } name)
            name.Value = equipData.name ?? "";
    }

    public override void CloseBorder()
    {
        UIBaseManager.PopBorder();
        palMask?.SetActive(false);
        UIBaseManager.ShowParticles(true, -1);
    }

    public override void ClickBtnClose()
    {
        if (isClose)
            return;
        isClose = true;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        UmengTrack.Track(TRACK_ID.tryEquip, 0, "exit", equipData?.umengID ?? "", 0, 0);
        CloseBorder();
    }
}
