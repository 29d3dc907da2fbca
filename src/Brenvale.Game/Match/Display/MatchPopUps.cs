using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The small pop-ups of a match: floating scores, the miss mark, praise, prizes and the bonuses that fly to the data bar.</summary>
public static class MatchPopUps
{
    // The templates' paths under ResourceManager.pathUiPref: the game opens each through its constant here.
    public const string ImgPoint = "imgPoint";
    public const string ImgMiss = "imgMiss";
    public const string GoodWords = "goodWords";
    public const string Bulleye = "bulleye";
    public const string BtmEmptyGift = "BtmEmptyGift";
    public const string BtmPrizeAward = "btmPrizeAward";
    public const string TxtAwardArrow = "txtAwardArrow";
    public const string ExtralArrow = "equipchrct/extralArrow";
    public const string ExtralScore = "equipchrct/extralScore";
    public const string ExtralTime = "equipchrct/extralTime";
    public const string RecoverEnergy = "equipchrct/recoverEnergy";
    public const string MultiBonus = "equipchrct/multiBonus";
    public const string MultiDimondBonus = "equipchrct/multiDimondBonus";

    public static void Register()
    {
        Reg(ImgPoint, () => Score(ImgPoint, Tone.Gold));
        Reg(ImgMiss, () => Score(ImgMiss, Tone.Red));
        Reg(GoodWords, Praise);
        Reg(Bulleye, BullsEye);
        Reg(BtmEmptyGift, () => Pill(BtmEmptyGift, Icons.Gold, "+500"));
        Reg(BtmPrizeAward, Prize);
        Reg(TxtAwardArrow, () => Kit.Label(TxtAwardArrow, "", Fonts.Title, Tone.Green, 400, 60));
        // What a piece of gear's characteristic gives, under that characteristic's own icon.
        Bonus(ExtralArrow, EquipCharacteristic.addArrow, "+");
        Bonus(ExtralScore, EquipCharacteristic.addPoint, "+");
        Bonus(ExtralTime, EquipCharacteristic.addTime, "+");
        Bonus(RecoverEnergy, EquipCharacteristic.addEnergy, "+1");
        // A won duel's gear bonus, flying to the winner's head with its amount.
        Bonus(MultiBonus, EquipCharacteristic.multiCoinBonus, "");
        Bonus(MultiDimondBonus, EquipCharacteristic.multiDimondBonus, "");
    }

    static void Reg(string path, Func<SceneObject> build) =>
        Templates.Register(ResourceManager.pathUiPref + path, build);

    static void Bonus(string path, EquipCharacteristic kind, string text) =>
        Reg(
            path,
            () => Pill(path[(path.LastIndexOf('/') + 1)..], Icons.Characteristic(kind), text)
        );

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
        var o = Kit.Picture(Bulleye, Icons.Target, 150).At(150, 250);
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
        var o = Kit.Node(GoodWords, 440, 100).At(0, 0);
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
        var o = Kit.Node(BtmPrizeAward, 116, 60).At(0, 80);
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
