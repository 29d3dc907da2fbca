using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the free-equipment guide widget: the item, its short goal, the progress, and the glow of an item ready to take.</summary>
public static class FreeEquipGuidLayout
{
    /// <summary>The widget's size: a compact card that fits beside the menu's tile columns.</summary>
    public const float Width = 150,
        Height = 112;

    /// <summary>The widget under <paramref name="parent"/>, handing items over to <paramref name="equipButton"/>.</summary>
    public static FreeEquipGuid Build(Transform parent, Button? equipButton)
    {
        var b = Kit.Button("btnEquipGuid", Tone.Violet, "", Width, Height);
        UIBaseManager.Child(b, "Text")!.Name = "txtUnused";
        b.Transform.SetParent(parent, false);
        var guid = b.AddComponent<FreeEquipGuid>();
        guid.guidFunction = b.AddComponent<FreeEquipGuidFunction>();
        guid.btnEquipShop = equipButton;
        // Three rows: the status, the item beside its progress, and the short goal.
        var pic = Kit.Card("btmEquip", 52, 52, Tone.Navy).At(-38, 2);
        pic.With(Kit.Picture("imgEquip", null, 44));
        var finish = Kit.Node("btmFinish", 64, 64).At(-38, 2);
        var glow = Kit.Node("imgEffect", 64, 64);
        var glowImg = glow.AddComponent<Image>();
        glowImg.Color = Color.Clear;
        glowImg.RaycastTarget = false;
        glow.AddComponent<SpriteAnimation>().imgSource = glowImg;
        finish.With(glow, Kit.Picture("imgCheck", Icons.Check, 26).At(22, -22));
        finish.SetActive(false);
        var mission = Kit.Picture("imgMission", Icons.Trophy, 22).At(-30, -36);
        mission.SetActive(false);
        var target = Kit.Node("btmTarget", 80, 28).At(30, 2);
        var percent = Kit.Label("txtPercent", "0", Fonts.Small, Tone.Violet, 36, 26).At(-22, 0);
        percent.GetComponent<Text>()!.Alignment = TextAnchor.MiddleRight;
        var of = Kit.Label("txtTarget", " / 0", Fonts.Small, Tone.Violet, 44, 26).At(18, 0);
        of.GetComponent<Text>()!.Alignment = TextAnchor.MiddleLeft;
        target.With(percent, of);
        b.With(
            pic,
            finish,
            mission,
            Kit.Label("txtStatus", "", Fonts.Tiny, Tone.Violet, 140, 22).At(0, 38),
            Kit.Label("txtMission", "", Fonts.Tiny, Tone.Violet, 140, 22).At(0, -36),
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
