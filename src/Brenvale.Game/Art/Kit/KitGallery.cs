/*
 * Lays out one fixed page of sample interface parts for looking over the kit. Build makes the
 * canvas and its sky, then passes the root to one helper per section, and each helper parents what
 * it makes to that root. The sections share no layout: their offsets are set by hand against a
 * page 640 wide and 1136 high, so resizing one means checking its neighbours. Scores, prices and
 * counts are sample text.
 */
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>One screen showing the whole kit: every tone of button in every state, a pop-up, labels, bars, controls and every icon.</summary>
public static class KitGallery
{
    [GalleryPictures]
    static void Register() =>
        Gallery.Register(
            new GalleryEntry("kit/gallery", _ => Build()) { Sample = true, Sheet = true }
        );

    /// <summary>Builds the page as a full-screen canvas in the active scene.</summary>
    public static SceneObject Build()
    {
        var root = Kit.Canvas("cvsKitGallery", 0);
        var sky = Kit.Node("imgSky", 640, 1136, root.Transform);
        sky.RectTransform!.Stretch();
        var bg = sky.AddComponent<Image>();
        // The palette holds Skia colours and the image takes the engine's own type, so the three
        // channels are copied across as bytes.
        bg.Color = Color.FromBytes(Palette.Sky.Red, Palette.Sky.Green, Palette.Sky.Blue);

        TopBar(root);
        Buttons(root);
        PopUp(root);
        Widgets(root);
        IconSheet(root);
        return root;
    }

    static void TopBar(SceneObject root)
    {
        // Anchored to the top centre, a bar 72 high needs its centre 36 down to touch the screen's
        // top edge.
        var bar = Kit.Bar("imgTopBar", 640, 72).Anchor(0.5f, 1, 0, -36);
        bar.Transform.SetParent(root.Transform, false);
        bar.With(
            Kit.CurrencyPill("pillGold", Icons.Gold, "12.4K", width: 160).Anchor(0, 0.5f, 100, 0),
            Kit.CurrencyPill("pillDiamond", Icons.Diamond, "86", width: 160)
                .Anchor(0, 0.5f, 285, 0),
            Kit.CurrencyPill("pillStamina", Icons.Stamina, "7/9", width: 160)
                .Anchor(0, 0.5f, 470, 0),
            Kit.IconButton("btnSetting", Icons.Settings, Tone.Blue, 56).Anchor(1, 0.5f, -36, 0)
        );
    }

    static void Buttons(SceneObject root)
    {
        var states = new[] { "Normal", "Hover", "Pressed", "Off" };
        // Rows step down 58 for buttons 54 high, leaving gaps of 4. A ninth tone would be centred
        // at -110 - 8 * 58 = -574, inside the pop-up and side panel, whose tops are at -546 and
        // -541.
        float top = -110;
        for (int row = 0; row < Tone.All.Count; row++)
        {
            var tone = Tone.All[row];
            for (int col = 0; col < states.Length; col++)
            {
                var b = Kit.Button($"btn{tone.Name}{states[col]}", tone, Title(tone.Name), 146, 54);
                b.Transform.SetParent(root.Transform, false);
                b.Anchor(0, 1, 86 + col * 156, top - row * 58);
                var button = b.GetComponent<Button>()!;
                var e = new PointerEventData();
                // The cases follow the order of the states array, with column 0 left untouched as
                // Normal. States are reached through the button's own events, so its real look
                // code is what shows. Pressed gets no pointer-up, which keeps it held down.
                switch (col)
                {
                    case 1:
                        button.OnPointerEnter(e);
                        break;
                    case 2:
                        button.OnPointerEnter(e);
                        button.OnPointerDown(e);
                        break;
                    case 3:
                        button.Interactable = false;
                        break;
                }
            }
        }
    }

    static void PopUp(SceneObject root)
    {
        var dialog = Kit.Dialog("palStage", "Stage 12", () => { }, 392, 420);
        dialog.Transform.SetParent(root.Transform, false);
        var rt = dialog.RectTransform!;
        // Pinning both anchors to the top-left corner makes SizeDelta the real size, so the pop-up
        // covers only x 12 to 412 of the page.
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(0, 1);
        rt.SizeDelta = new Vector2(400, 420);
        rt.AnchoredPosition = new Vector2(212, -756);
        // Clears the dialog's own backing image, which would otherwise tint its area of the page.
        dialog.GetComponent<Image>()!.Color = Color.Clear;
        var stars = Kit.Node("imgStars", 300, 70);
        stars.With(
            Kit.Picture("imgStar1", Icons.Star, 56).At(-84, -6),
            Kit.Picture("imgStar2", Icons.Star, 72).At(0, 2),
            Kit.Picture("imgStar3", Icons.StarEmpty, 56).At(84, -6)
        );
        dialog.Column(
            8,
            stars,
            Goal("txtGoal1", Icons.Star, "Score 24 with 3 arrows"),
            Goal("txtGoal2", Icons.StarEmpty, "Hit the bull's eye twice"),
            Kit.Node("imgRewards", 300, 44)
                .With(
                    Kit.Picture("imgGold", Icons.Gold, 40).At(-96, 0),
                    Kit.Label("txtGold", "450", Fonts.Label, Tone.Cream, 80, 40).At(-36, 0),
                    Kit.Picture("imgDiamond", Icons.Diamond, 40).At(40, 0),
                    Kit.Label("txtDiamond", "2", Fonts.Label, Tone.Cream, 60, 40).At(90, 0)
                ),
            Kit.PriceButton("btnPlay", Icons.Stamina, "Play 1", Tone.Green, 220, 70)
        );
    }

    static SceneObject Goal(string name, Sprite? star, string text)
    {
        // The text is placed by its centre: 52 for the star's side plus half its width of 260. It
        // therefore runs from 52 to 312 in a strip 320 wide; change the width and the 130 must
        // change too.
        var row = Kit.Strip(name, 320, 46);
        row.With(
            Kit.Picture("imgStar", star, 30).Anchor(0, 0.5f, 26, 0),
            Kit.Body("Text", text, 260, 40).Anchor(0, 0.5f, 52 + 130, 0)
        );
        return row;
    }

    static void Widgets(SceneObject root)
    {
        var panel = Kit.Card("imgPanel", 212, 430, Tone.Navy).Anchor(0, 1, 526, -756);
        panel.Transform.SetParent(root.Transform, false);
        // The badge is anchored to the button's top-right corner, so it follows when the button is
        // placed in its tile row below.
        var gifts = Kit.IconButton("btnGift", Icons.Gift, Tone.Cream, 72, "Gifts")
            .With(Kit.Badge("imgBadge", 3).Anchor(1, 1, -4, -4));
        panel.Column(
            6,
            Kit.Node("imgTiles", 190, 100)
                .With(
                    gifts.At(-46, 10),
                    Kit.IconButton("btnLeague", Icons.Trophy, Tone.Cream, 72, "League").At(46, 10)
                ),
            Kit.Label("txtOnColour", "Training", 30, Tone.Navy, 190, 40),
            Kit.ProgressBar("barStars", 180, 0.35f, Tone.Gold, "21 / 60"),
            Kit.ProgressBar("barXp", 180, 0.8f, Tone.Green),
            Kit.Slider("sldVolume", 0.6f, 190),
            Kit.Node("imgChests", 190, 84)
                .With(
                    Kit.Picture("imgChest1", Icons.Chest(ChestQuality.golden), 72).At(-48, 0),
                    Kit.Picture("imgChest2", Icons.Chest(ChestQuality.platinum), 72).At(40, 0)
                ),
            Kit.Node("imgTabs", 190, 64)
                .With(
                    Kit.Tab("tabShop", Icons.Shop, "Shop", false, null, 92, 64).At(-48, 0),
                    Kit.Tab("tabPlay", Icons.Play, "Play", true, null, 92, 64).At(48, 0)
                )
        );
    }

    static void IconSheet(SceneObject root)
    {
        var sheet = Kit.Card("imgIcons", 624, 160).Anchor(0.5f, 0, 0, 84);
        sheet.Transform.SetParent(root.Transform, false);
        var paths = Icons.All.ToList();
        // Three rows, as many columns as that takes.
        int cols = Math.Max(12, (paths.Count + 2) / 3);
        // The sheet is 624 wide, so 604 leaves a margin of 10 each side. Forty icons give 14
        // columns of about 43; twenty keep the minimum of 12 and fill two rows.
        float cell = 604f / cols;
        int rows = (paths.Count + cols - 1) / cols;
        for (int i = 0; i < paths.Count; i++)
        {
            int c = i % cols,
                r = i / cols;
            var pic = Kit.Picture(
                "img" + paths[i].Split('/')[^1],
                Sprites.Load(paths[i]),
                cell - 8
            );
            pic.Transform.SetParent(sheet.Transform, false);
            // Rows are cell - 2 apart, and half the unused height goes above the first, which
            // centres the block. Three rows at 12 columns take about 145 of the 160.
            pic.Anchor(
                0,
                1,
                10 + cell * (c + 0.5f),
                -(160 - rows * (cell - 2)) / 2f - (cell - 2) * (r + 0.5f)
            );
        }
    }

    static string Title(string s) => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(s);
}
