using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The small pop-ups of a match: floating scores, the miss mark, praise, prizes and the bonuses that fly to the data bar.</summary>
public static class MatchPopUps
{
    public static void Register()
    {
        Reg("imgPoint", () => Score("imgPoint", Tone.Gold));
        Reg("imgMiss", () => Score("imgMiss", Tone.Red));
        Reg("goodWords", Praise);
        Reg("bulleye", BullsEye);
        Reg("BtmEmptyGift", () => Pill("BtmEmptyGift", Icons.Gold, "+500"));
        Reg("btmPrizeAward", Prize);
        Reg(
            "txtAwardArrow",
            () => Kit.Label("txtAwardArrow", "", Fonts.Title, Tone.Green, 400, 60)
        );
        // What a piece of gear's characteristic gives, under that characteristic's own icon.
        Bonus("extralArrow", EquipCharacteristic.addArrow, "+");
        Bonus("extralScore", EquipCharacteristic.addPoint, "+");
        Bonus("extralTime", EquipCharacteristic.addTime, "+");
        Bonus("recoverEnergy", EquipCharacteristic.addEnergy, "+1");
        // A won duel's gear bonus, flying to the winner's head with its amount.
        Bonus("multiBonus", EquipCharacteristic.multiCoinBonus, "");
        Bonus("multiDimondBonus", EquipCharacteristic.multiDimondBonus, "");
    }

    static void Reg(string path, Func<SceneObject> build) =>
        Templates.Register(ResourceManager.pathUiPref + path, build);

    static void Bonus(string name, EquipCharacteristic kind, string text) =>
        Reg("equipchrct/" + name, () => Pill(name, Icons.Characteristic(kind), text));

    /// <summary>A big outlined score over the lane, to the right of centre.</summary>
    static SceneObject Score(string name, Tone tone, string text = "")
    {
        var o = Kit.Node(name, 260, 110).At(150, 250);
        var back = o.AddComponent<Image>();
        back.Color = Color.Clear;
        back.RaycastTarget = false;
        var t = Kit.Label("Text", text, Fonts.Title * 1.8f, tone, 260, 110);
        t.GetComponent<Text>()!.RaycastTarget = false;
        o.With(t);
        return o;
    }

    /// <summary>The X ring's mark: a bull's-eye picture in place of a number.</summary>
    static SceneObject BullsEye()
    {
        var o = Kit.Picture("bulleye", Icons.Target, 150).At(150, 250);
        o.GetComponent<Image>()!.RaycastTarget = false;
        return o;
    }

    static readonly (string en, string sc, string tc)[] Words =
    [
        ("Perfect!", "完美！", "完美！"),
        ("Bull's-eye!", "正中靶心！", "正中靶心！"),
        ("Great shot!", "好箭！", "好箭！"),
        ("Amazing!", "太棒了！", "太棒了！"),
    ];

    /// <summary>How far below the praise pop-up's own place its words stand: the pop-up rises to 200, and there a word
    /// would lie across the shot's score beside it.</summary>
    public const float PraiseDrop = 110;

    static SceneObject Praise()
    {
        var o = Kit.Node("goodWords", 440, 100).At(0, 0);
        foreach (var (en, sc, tc) in Words)
        {
            var w = Captions
                .Label("word", en, sc, tc, Fonts.Title * 1.5f, Tone.Red, 440, 100)
                .At(0, -PraiseDrop);
            w.GetComponent<Text>()!.RaycastTarget = false;
            o.With(w);
        }
        return o;
    }

    static SceneObject Pill(string name, Sprite? icon, string text)
    {
        var o = Kit.Node(name, 150, 56).At(0, 120);
        var bg = o.AddComponent<Image>();
        bg.Sprite = KitArt.Pill;
        bg.Type = ImageType.Sliced;
        bg.RaycastTarget = false;
        o.With(
            Kit.Picture("imgIcon", icon, 44).At(-48, 0),
            Kit.Label("Text", text, Fonts.Label, Tone.Navy, 96, 48).At(22, 0)
        );
        return o;
    }

    static SceneObject Prize()
    {
        // Twice a prize slot's width on the score bar, where it lands at half its size.
        var o = Kit.Node("btmPrizeAward", 116, 60).At(0, 80);
        var show = Kit.Node("prizeShow", 116, 60);
        var bg = show.AddComponent<Image>();
        bg.Sprite = KitArt.Pill;
        bg.Type = ImageType.Sliced;
        bg.RaycastTarget = false;
        show.With(
            Kit.Picture("imgAward", Icons.Gold, 44).At(-30, 0),
            Kit.Label("data", "X1", Fonts.Title, Tone.Navy, 62, 50).At(24, 0)
        );
        o.With(show);
        return o;
    }
}
