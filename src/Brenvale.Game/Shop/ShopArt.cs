/*
 * Builds the shop's pictures as SVG text and hands them to the sprite registry under fixed names.
 * Register has to run before the lookups can find these pictures, since the properties and rank
 * methods only load by name. Most pictures pass through Add, which files one shared sprite under
 * two paths; the gift-bought pictures are registered apart under the product folder. The private
 * Svg methods compute heaps, gems and flasks from a rank or count, while the tool box and the
 * advert sign are constant texts.
 */
using System.Text;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The drawn pictures of the shop's packs: heaps of gold and diamonds that grow with the pack, stamina flasks, the prop
/// box, the offers' gift boxes and the falling coin of the currency rain.</summary>
public static class ShopArt
{
    /// <summary>
    /// Prefix of the shop's sprite keys, used for registering and loading alike; changing it on one
    /// side only would lose the pictures.
    /// </summary>
    public const string Folder = "Sprites/Shop/";

    /// <summary>The picture of the gold pack of a rank, 1 the smallest.</summary>
    public static Sprite? Gold(int rank) => Sprites.Load(Folder + "gold_" + Invariant.Text(rank));

    /// <summary>The picture of the diamond pack of a rank, 1 the smallest.</summary>
    public static Sprite? Diamond(int rank) =>
        Sprites.Load(Folder + "dimond_" + Invariant.Text(rank));

    /// <summary>
    /// Register supplies ranks 1 to 3, and the rank is also the number of flasks drawn.
    /// </summary>
    public static Sprite? Stamina(int rank) =>
        Sprites.Load(Folder + "stamina_" + Invariant.Text(rank));

    public static Sprite? Tools => Sprites.Load(Folder + "tools");

    /// <summary>A wrapped gift box of a tone, for the offers.</summary>
    public static Sprite? GiftBox(Tone tone) => Sprites.Load(Folder + "gift_" + tone.Name);

    public static Sprite? FeeGold => Sprites.Load(Folder + "gold_fee");

    public static Sprite? NoAds => Sprites.Load(Folder + "noads");

    /// <summary>
    /// Composes all SVG texts at once, but turns none into a sprite here; that waits until a
    /// registered factory is called.
    /// </summary>
    public static void Register()
    {
        // Coins grow by three per rank: 5, 8, 11 and 14. A heap holds at most 15, so a fifth rank
        // would need a wider base row in GoldSvg.
        for (var r = 1; r <= 4; r++)
            Add("gold_" + Invariant.Text(r), GoldSvg(2 + r * 3, r));
        Add("gold_fee", GoldSvg(6, 2));
        // The spelling "dimond_" is part of the key and must stay the same as in Diamond.
        for (var r = 1; r <= 6; r++)
            Add("dimond_" + Invariant.Text(r), DiamondSvg(r));
        Add("stamina_1", StaminaSvg(1));
        Add("stamina_2", StaminaSvg(2));
        Add("stamina_3", StaminaSvg(3));
        var tones = new[] { Tone.Red, Tone.Blue, Tone.Violet, Tone.Gold };
        // Gift boxes are also filed by number, 1 to 4 for red, blue, violet and gold; the loop's
        // limit must match the length of tones.
        for (var g = 1; g <= 4; g++)
            Add("gift_" + Invariant.Text(g), GiftSvg(tones[g - 1]));
        Add("tools", ToolsSvg);
        // These names are the ones GiftBox asks for, so a tone missing from this list has no
        // picture registered here.
        foreach (var tone in new[] { Tone.Red, Tone.Violet, Tone.Blue, Tone.Gold, Tone.Green })
            Add("gift_" + tone.Name, GiftSvg(tone));
        Add("noads", NoAdsSvg);
        // The gift-bought pop-up looks its pictures up in the product folder.
        foreach (var (name, svg) in ProductNames())
            Sprites.Register(
                ResourceManager.RizIderAdErorazAvar("Shop/" + name),
                () => Sprites.FromSvg(name, svg)
            );
    }

    /// <summary>The gift-bought pop-up's pictures, under the product folder's names.</summary>
    static IEnumerable<(string, string)> ProductNames()
    {
        yield return ("ui_fb_tl_01", StaminaSvg(3));
        yield return ("ui_fb_db_01", GiftSvg(Tone.Violet));
        yield return ("ui_fb_dj_01", ToolsSvg);
    }

    /// <summary>Registers a picture in the shop folder and, for the pack screens, in the game's "public" folder.</summary>
    static void Add(string name, string svg)
    {
        var path = Folder + name;
        // Both paths share this Lazy, so the SVG is converted at most once, on first use, and a
        // null result is kept as well.
        var picture = new Lazy<Sprite?>(() => Sprites.FromSvg(path, svg));
        Sprites.Register(path, () => picture.Value);
        Sprites.Register(UIBaseManager.GetUiSpritePath("public/" + name), () => picture.Value);
    }

    /// <summary>
    /// Writes two hex digits per channel and drops alpha: 255, 226, 122 becomes #FFE27A.
    /// </summary>
    static string Hex(SkiaSharp.SKColor c) => $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}";

    /// <summary>
    /// Rounds to one decimal to keep the paths short, and formats through Invariant.Text because
    /// SVG numbers need a point, not a comma.
    /// </summary>
    static string N(float v) => Invariant.Text(MathF.Round(v, 1));

    /// <summary>A heap of gold coins: <paramref name="coins"/> coins in rows, with bars behind the larger heaps.</summary>
    static string GoldSvg(int coins, int rank)
    {
        var sb = new StringBuilder();
        sb.Append(
            """<svg xmlns="http://www.w3.org/2000/svg" width="160" height="160" viewBox="0 0 160 160"><title>A heap of gold coins</title>"""
        );
        sb.Append(
            """<defs><linearGradient id="c" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FFE27A"/><stop offset="1" stop-color="#F5A623"/></linearGradient>"""
                + """<linearGradient id="b" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FFD34D"/><stop offset="1" stop-color="#D98A12"/></linearGradient></defs>"""
        );
        sb.Append("""<ellipse cx="80" cy="146" rx="66" ry="9" fill="#000" opacity="0.18"/>""");
        // Rank 1 has no bar and rank 4 has three, at x 30, 64 and 98. The last one ends at 152,
        // inside the 160 wide picture; a fourth would run to 186. Bars are written before the
        // coins because later SVG shapes cover earlier ones.
        for (var i = 0; i < rank - 1; i++)
        {
            var x = 30 + i * 34;
            sb.Append(
                $"""<path d="M{N(x)} 120 L{N(x + 10)} 96 H{N(x + 44)} L{N(x + 54)} 120 Z" fill="url(#b)" stroke="#B8690C" stroke-width="3"/>"""
            );
        }
        var perRow = 5;
        var placed = 0;
        for (var row = 0; placed < coins; row++)
        {
            // Rows shrink from five coins to one, and the last row takes what is left: 8 coins
            // make 5 and 3, 11 make 5, 4 and 2.
            var inRow = Math.Min(perRow - row, coins - placed);
            // After five rows nothing more fits, so this stops the loop when more than 15 coins
            // are asked for; without it, placed would never reach coins.
            if (inRow <= 0)
                break;
            for (var k = 0; k < inRow; k++)
            {
                // Centres the row on x 80 with 24 between coins: five coins run from 32 to 128,
                // and each higher row sits 16 further up.
                var x = 80 + (k - (inRow - 1) / 2f) * 24;
                var y = 130 - row * 16;
                sb.Append(
                    $"""<ellipse cx="{N(x)}" cy="{N(y)}" rx="15" ry="8" fill="url(#c)" stroke="#B8690C" stroke-width="2.5"/>"""
                );
                // A smaller pale ring, one unit higher, gives the coin its raised inner edge.
                sb.Append(
                    $"""<ellipse cx="{N(x)}" cy="{N(y - 1)}" rx="8" ry="3.5" fill="none" stroke="#FFF3B0" stroke-width="2"/>"""
                );
                placed++;
            }
        }
        sb.Append(
            """<circle cx="52" cy="40" r="5" fill="#FFFFFF" opacity="0.85"/><circle cx="116" cy="58" r="3.5" fill="#FFFFFF" opacity="0.8"/>"""
        );
        sb.Append("</svg>");
        return sb.ToString();
    }

    /// <summary>A heap of cut diamonds: one gem more for each rank, the larger packs in a chest.</summary>
    static string DiamondSvg(int rank)
    {
        var sb = new StringBuilder();
        sb.Append(
            """<svg xmlns="http://www.w3.org/2000/svg" width="160" height="160" viewBox="0 0 160 160"><title>A heap of diamonds</title>"""
        );
        sb.Append(
            """<defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#B8F0FF"/><stop offset="1" stop-color="#2F9BEA"/></linearGradient>"""
                + """<linearGradient id="w" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#C98B4E"/><stop offset="1" stop-color="#8A5428"/></linearGradient></defs>"""
        );
        sb.Append("""<ellipse cx="80" cy="146" rx="66" ry="9" fill="#000" opacity="0.18"/>""");
        // The chest comes before the gems so that they are painted over it and seem to rise out of
        // it.
        if (rank >= 4)
            sb.Append(
                """<rect x="22" y="92" width="116" height="46" rx="8" fill="url(#w)" stroke="#5E3515" stroke-width="3"/><rect x="22" y="104" width="116" height="8" fill="#F5A623"/><rect x="72" y="100" width="16" height="16" rx="3" fill="#FFE27A" stroke="#B8690C" stroke-width="2"/>"""
            );
        // Rank 1 shows two gems and rank 6 shows seven, in rows of 3, 3 and 1.
        var gems = rank + 1;
        for (var i = 0; i < gems; i++)
        {
            var cols = Math.Min(gems, 3);
            var row = i / 3;
            var col = i % 3;
            // Number of gems in this row, needed to centre a short last row: five gems give 3 and
            // then 2.
            var inRow = Math.Min(cols, gems - row * 3);
            // Each higher row is a little smaller: 22, 20, then 18.
            var size = 22 - row * 2;
            // Two gems of size 22 lie 37.4 apart, at x 61.3 and 98.7.
            var x = 80 + (col - (inRow - 1) / 2f) * (size * 1.7f);
            // With a chest the lowest row starts at 96, near its upper edge, otherwise at 122
            // close to the ground shadow.
            var y = (rank >= 4 ? 96 : 122) - row * 24;
            // The gem's outline scales with size: a flat top, the widest points at 0.4 of size
            // above y, and the tip at 0.9 below. The second path draws the facet lines on the same
            // proportions, so change both together.
            sb.Append(
                $"""<path d="M{N(x - size)} {N(y - size * 0.4f)} L{N(x - size * 0.5f)} {N(y - size)} H{N(x + size * 0.5f)} L{N(x + size)} {N(y - size * 0.4f)} L{N(x)} {N(y + size * 0.9f)} Z" fill="url(#g)" stroke="#144E99" stroke-width="2.5" stroke-linejoin="round"/>"""
            );
            sb.Append(
                $"""<path d="M{N(x - size)} {N(y - size * 0.4f)} H{N(x + size)} M{N(x - size * 0.35f)} {N(y - size)} L{N(x - size * 0.45f)} {N(y - size * 0.4f)} L{N(x)} {N(y + size * 0.9f)} M{N(x + size * 0.35f)} {N(y - size)} L{N(x + size * 0.45f)} {N(y - size * 0.4f)}" fill="none" stroke="#E8FBFF" stroke-width="1.8" opacity="0.9"/>"""
            );
        }
        sb.Append(
            """<path d="M40 30 l4 10 l10 4 l-10 4 l-4 10 l-4 -10 l-10 -4 l10 -4 Z" fill="#FFFFFF" opacity="0.9"/>"""
        );
        sb.Append("</svg>");
        return sb.ToString();
    }

    /// <summary>Green flasks with a lightning bolt, one or three.</summary>
    static string StaminaSvg(int flasks)
    {
        var sb = new StringBuilder();
        sb.Append(
            """<svg xmlns="http://www.w3.org/2000/svg" width="160" height="160" viewBox="0 0 160 160"><title>Stamina flasks</title>"""
        );
        sb.Append(
            """<defs><linearGradient id="f" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#9BE564"/><stop offset="1" stop-color="#3FAE3A"/></linearGradient></defs>"""
        );
        sb.Append("""<ellipse cx="80" cy="146" rx="62" ry="8" fill="#000" opacity="0.18"/>""");
        for (var i = 0; i < flasks; i++)
        {
            // A single flask stands in the middle at 1.2 times the size. Three stand at x 40, 80
            // and 120, the middle one at full size and the outer ones smaller.
            var x = flasks == 1 ? 80 : 40 + i * 40;
            var s = flasks == 1 ? 1.2f : (i == 1 ? 1f : 0.85f);
            // Moves the flask's origin up by 100 scaled units from y 140, so that different sizes
            // share a base: scale 1.2 starts at 20, scale 1 at 40.
            var top = 140 - 100 * s;
            sb.Append(
                $"""<g transform="translate({N(x)} {N(top)}) scale({N(s)})"><rect x="-9" y="0" width="18" height="16" rx="3" fill="#C9AE7A" stroke="#7A5A2A" stroke-width="2.5"/><path d="M-10 16 H10 V30 L28 56 Q34 84 0 84 Q-34 84 -28 56 L-10 30 Z" fill="url(#f)" stroke="#23702A" stroke-width="3"/><path d="M4 36 L-8 60 H1 L-4 78 L12 52 H3 Z" fill="#FFE27A" stroke="#B8690C" stroke-width="1.5"/><path d="M-18 52 Q-20 66 -12 74" fill="none" stroke="#FFFFFF" stroke-width="3" opacity="0.6" stroke-linecap="round"/></g>"""
            );
        }
        sb.Append("</svg>");
        return sb.ToString();
    }

    /// <summary>
    /// Has no variable parts, and serves both the "tools" key and one of the product pictures.
    /// </summary>
    const string ToolsSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="160" height="160" viewBox="0 0 160 160">
          <title>A box of match props</title>
          <ellipse cx="80" cy="146" rx="64" ry="9" fill="#000" opacity="0.18"/>
          <path d="M22 70 H138 V136 Q138 142 132 142 H28 Q22 142 22 136 Z" fill="#1F7FE0" stroke="#144E99" stroke-width="3"/>
          <path d="M16 56 H144 V74 H16 Z" fill="#5CC4FF" stroke="#144E99" stroke-width="3"/>
          <rect x="70" y="56" width="20" height="86" fill="#FFE27A" stroke="#B8690C" stroke-width="2"/>
          <circle cx="46" cy="40" r="18" fill="#FFFFFF" stroke="#E0412E" stroke-width="5"/><circle cx="46" cy="40" r="9" fill="#E0412E"/><circle cx="46" cy="40" r="3" fill="#FFFFFF"/>
          <path d="M92 22 Q110 14 126 24 M96 34 Q112 28 128 36 M92 46 Q106 42 120 48" fill="none" stroke="#5CC4FF" stroke-width="5" stroke-linecap="round"/>
          <path d="M100 98 h26 M113 85 v26" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round"/>
          <circle cx="44" cy="104" r="14" fill="none" stroke="#FFFFFF" stroke-width="5"/><path d="M54 114 l10 10" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round"/>
        </svg>
        """;

    /// <summary>
    /// The red ring and the slash come last so that they cross over the screen.
    /// </summary>
    const string NoAdsSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="160" height="160" viewBox="0 0 160 160">
          <title>No more adverts</title>
          <rect x="28" y="34" width="104" height="76" rx="10" fill="#2C4470" stroke="#0C1528" stroke-width="4"/>
          <path d="M70 56 L96 72 L70 88 Z" fill="#FFFFFF"/>
          <rect x="60" y="112" width="40" height="10" rx="3" fill="#182846"/>
          <circle cx="80" cy="72" r="56" fill="none" stroke="#E0412E" stroke-width="10"/>
          <path d="M40 32 L120 112" stroke="#E0412E" stroke-width="10" stroke-linecap="round"/>
        </svg>
        """;

    /// <summary>
    /// Only the box, lid and outline take the tone's colours; the ribbon and bow stay gold for all
    /// tones. Braces in the text are interpolation holes, so a literal brace cannot simply be typed
    /// in.
    /// </summary>
    static string GiftSvg(Tone tone)
    {
        var top = Hex(tone.Top);
        var bottom = Hex(tone.Bottom);
        var lip = Hex(tone.Lip);
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="160" height="160" viewBox="0 0 160 160">
              <title>A wrapped gift</title>
              <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient></defs>
              <ellipse cx="80" cy="146" rx="60" ry="8" fill="#000" opacity="0.18"/>
              <rect x="28" y="70" width="104" height="72" rx="6" fill="url(#g)" stroke="{lip}" stroke-width="3"/>
              <rect x="20" y="52" width="120" height="26" rx="6" fill="url(#g)" stroke="{lip}" stroke-width="3"/>
              <rect x="70" y="52" width="20" height="90" fill="#FFE27A" stroke="#B8690C" stroke-width="2"/>
              <path d="M80 52 Q56 20 44 36 Q38 50 80 52 Q104 20 116 36 Q122 50 80 52 Z" fill="#FFE27A" stroke="#B8690C" stroke-width="3" stroke-linejoin="round"/>
              <path d="M36 86 Q34 110 40 128" fill="none" stroke="#FFFFFF" stroke-width="4" opacity="0.5" stroke-linecap="round"/>
            </svg>
            """;
    }
}
