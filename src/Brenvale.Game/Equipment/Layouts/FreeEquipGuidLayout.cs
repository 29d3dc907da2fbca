using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the free-equipment guide widget: the item, its short goal, the progress, and the glow of an item ready to take.</summary>
public static class FreeEquipGuidLayout
{
    /// <summary>The widget under <paramref name="parent"/>, handing items over to <paramref name="equipButton"/>.</summary>
    public static FreeEquipGuid Build(Transform parent, Button? equipButton)
    {
        var b = Kit.Button("btnEquipGuid", Tone.Violet, "", 300, 120);
        UIBaseManager.Child(b, "Text")!.Name = "txtUnused";
        b.Transform.SetParent(parent, false);
        var guid = b.AddComponent<FreeEquipGuid>();
        guid.guidFunction = b.AddComponent<FreeEquipGuidFunction>();
        guid.btnEquipShop = equipButton;
        var pic = Kit.Card("btmEquip", 96, 96, Tone.Navy).At(-92, 4);
        pic.With(Kit.Picture("imgEquip", null, 80));
        var finish = Kit.Node("btmFinish", 110, 110).At(-92, 4);
        var glow = Kit.Node("imgEffect", 110, 110);
        var glowImg = glow.AddComponent<Image>();
        glowImg.Color = Color.Clear;
        glowImg.RaycastTarget = false;
        glow.AddComponent<SpriteAnimation>().imgSource = glowImg;
        finish.With(glow, Kit.Picture("imgCheck", Icons.Check, 40).At(36, -36));
        finish.SetActive(false);
        var mission = Kit.Picture("imgMission", Icons.Trophy, 30).At(-20, 30);
        mission.SetActive(false);
        var target = Kit.Node("btmTarget", 170, 30).At(58, -34);
        target.With(
            Kit.Label("txtPercent", "0", Fonts.Small, Tone.Violet, 80, 28).At(-40, 0),
            Kit.Label("txtTarget", " / 0", Fonts.Small, Tone.Violet, 90, 28).At(44, 0)
        );
        b.With(
            pic,
            finish,
            mission,
            Kit.Label("txtMission", "", Fonts.Small, Tone.Violet, 170, 30).At(58, 30),
            Kit.Label("txtStatus", "", Fonts.Tiny, Tone.Violet, 170, 24).At(58, 0),
            target
        );
        guid.btnEquipGuid = ChestViewLayout.Bind(
            b,
            guid.ClickBtnStartGame,
            guid.ClickStartGameBegan,
            guid.ClickStartGameCancel
        );
        return guid;
    }
}
