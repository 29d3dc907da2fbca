using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The chest the player earns for every few perfect training stages.</summary>
public class TrainPerfChest : Component
{
    public SceneObject? palChestPercent;
    public Button? btnAdv;
    public Image? imgChest;
    public Slider? sldPercent;
    public Text? txtPercent;
    public RotationZLoop? chestLight;
    public SceneObject? chestMask;
    public SceneObject? btnReceive;
    public int advChestId;
    public int selectChestId;
    public bool isRecvChest;

    /// <summary>Draws the progress toward the next perfect-stage chest and whether it can be taken.</summary>
    public void Init(bool hasAward)
    {
        if (palChestPercent == null)
            TrainPerfChestLayout.Attach(this);
        var recv = GameDataManager.trainPerfCountRecv;
        // Every fourth award (20, 40, 60 ... perfect stages) is the better chest.
        advChestId = (recv + 5) % 20 == 0 ? 46 : 45;
        if (sldPercent != null)
            sldPercent.Value = GameDataManager.GetTrainPerfRecvPercent();
        if (txtPercent != null)
            txtPercent.Value = GameDataManager.GetPerfectCount() + "/" + (recv + 5);
        if (imgChest != null)
        {
            var chests = GameChestDataManager.GetInstance();
            var quality = chests.GetChestData(advChestId).quality;
            imgChest.Sprite = Icons.Chest(quality);
            imgChest.OverrideSprite = Sprites.Load(chests.GetChestIconPath((int)quality));
        }
        if (btnAdv != null)
            btnAdv.Interactable = hasAward;
        chestMask?.SetActive(!hasAward);
        btnReceive?.SetActive(hasAward);
        chestLight?.SceneObject.SetActive(hasAward);
        if (hasAward)
            chestLight?.StartMoveLater();
        else
            chestLight?.Stop();
    }

    /// <summary>Shows chest <paramref name="chestId"/> with the progress count it was earned by.</summary>
    public void Init(int chestId, int count) => NotBuilt.Yet();
}
