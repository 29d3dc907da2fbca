using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the perfect-stage chest's progress widget on the training stage pop-up.</summary>
public static class TrainPerfChestLayout
{
    /// <summary>Puts the widget into the host's "body" (or the host itself) and binds it to <paramref name="chest"/>.</summary>
    public static void Attach(TrainPerfChest chest)
    {
        var host = UIBaseManager.Child(chest.SceneObject, "body") ?? chest.SceneObject;
        var pal = Kit.Node("palChestPercent", 180, 120).At(180, 300);
        var light = Kit.Picture("chestLight", KitArt.Rays, 120).At(0, 16);
        var btn = Kit.Node("btnAdv", 80, 80).At(0, 16);
        var img = btn.AddComponent<Image>();
        img.Sprite = Icons.Chest(ChestQuality.silver);
        var button = btn.AddComponent<Button>();
        button.TargetGraphic = img;
        button.OnClick += chest.ClickBtnAdvChest;
        var mask = Kit.Picture("chestMask", null, 80).At(0, 16);
        mask.GetComponent<Image>()!.Color = new Color(0, 0, 0, 0.45f);
        mask.GetComponent<Image>()!.RaycastTarget = false;
        var receive = Kit.Picture("btnReceive", Icons.Gift, 30).At(36, 44);
        receive.GetComponent<Image>()!.RaycastTarget = false;
        var bar = Kit.Slider("sldPercent", 0, 150, Tone.Blue).At(0, -40);
        // A progress bar, not a control: no knob over its count.
        bar.Transform.Find("Handle Slide Area")?.SceneObject.SetActive(false);
        var text = Kit.Label("txtPercent", "", Fonts.Small, Tone.Navy, 150, 30).At(0, -40);
        pal.With(light, btn, mask, receive, bar, text);
        pal.Transform.SetParent(host.Transform, false);
        chest.palChestPercent = pal;
        chest.btnAdv = button;
        chest.imgChest = img;
        chest.sldPercent = bar.GetComponent<Slider>();
        if (chest.sldPercent != null)
            chest.sldPercent.Interactable = false;
        chest.txtPercent =
            UIBaseManager.Child(text, "Text")?.GetComponent<Text>() ?? text.GetComponent<Text>();
        chest.chestLight = RotationZLoop.Turn(light);
        chest.chestMask = mask;
        chest.btnReceive = receive;
    }
}
