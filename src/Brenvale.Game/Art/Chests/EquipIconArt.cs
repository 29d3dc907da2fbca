/*
 * Builds SVG text for equipment rows and registers it with the sprite store, so a picture depends
 * only on a row's position, type, quality and name. Register walks the equipment table and hands
 * over one function per row that has an item path. That function calls Svg, which picks the
 * colours, sends the row to the drawing method for its type, and joins glow and body inside one
 * svg element. The only state kept between calls is the row count last registered.
 */
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>A drawn picture for every row of the equipment table, in the colours of its 3D model: wood by the row, trim by quality.</summary>
public static class EquipIconArt
{
    static readonly string[] Woods = ["#8B5A2B", "#A0522D", "#6B4226", "#C19A6B", "#5C3A21"];
    /// <summary>
    /// Indexed by quality 0 to 2, plus one step for battle bows, so only a battle bow of quality 2
    /// reaches the fourth colour.
    /// </summary>
    static readonly string[] Trims = ["#B0B0B0", "#6FA8DC", "#B57EDC", "#F1C232"];
    static readonly string[] Fletchings =
    [
        "#E74C3C",
        "#F1C40F",
        "#2ECC71",
        "#3498DB",
        "#9B59B6",
        "#FF7F50",
    ];
    static readonly string[] Leathers = ["#8E5B34", "#6E4A2E", "#A8743F", "#4E3A2A", "#B5651D"];

    static int registered;

    /// <summary>Registers the picture of each item read so far at the path the screens load ("EquipShop/" and its item path).</summary>
    public static void Register()
    {
        var rows = EquipDataManager.equipConfData.equipDataList;
        // The row count alone decides whether there is work. When it differs, the loop starts
        // again from the first row, so earlier paths are registered anew.
        if (registered == rows.Count)
            return;
        registered = rows.Count;
        for (var i = 0; i < rows.Count; i++)
        {
            var e = rows[i];
            if (string.IsNullOrEmpty(e.itemPath))
                continue;
            var path = UIBaseManager.GetUiSpritePath("EquipShop/" + e.itemPath);
            // Declared inside the loop so that each lambda keeps its own number. It is the 1-based
            // row position, so reordering the table changes the pictures' colours and shapes.
            var id = i + 1;
            Sprites.RegisterSvg(path, () => Svg(id, e));
        }
    }

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark; a comma would split one SVG
    /// coordinate into two.
    /// </summary>
    static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>The picture of one item, 96 units square.</summary>
    public static string Svg(int id, EquipData e)
    {
        // Values outside 0 to 2 are pulled to the nearest end, which keeps the trim index in
        // range.
        var q = Math.Clamp((int)e.quality, 0, 2);
        var trim = Trims[Math.Min(q + (e.type == EquipType.battleBow ? 1 : 0), Trims.Length - 1)];
        // Needs a non-negative id, since a negative remainder would index outside the array. Row 7
        // gives 7 % 5 = 2, the third wood.
        var wood = Woods[id % Woods.Length];
        // The last arm draws battle bows and every type not named above it.
        var body = e.type switch
        {
            EquipType.arrow => Arrow(id, trim),
            EquipType.sight => Sight(id, q, trim),
            EquipType.gear => Glove(id, q, trim),
            _ => Bow(id, q, wood, trim, e.type == EquipType.battleBow),
        };
        var glow =
            q == 0
                ? ""
                : $"<circle cx=\"48\" cy=\"48\" r=\"40\" fill=\"{trim}\" opacity=\"0.22\"/>";
        // Later elements paint over earlier ones, so the glow must come before the body. The name
        // is escaped because a raw & or < would make the XML invalid.
        return "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"96\" height=\"96\" viewBox=\"0 0 96 96\">"
            + $"<title>{System.Security.SecurityElement.Escape(e.name ?? "Item")}</title>"
            + glow
            + body
            + "</svg>";
    }

    static string Bow(int id, int q, string wood, string trim, bool battle)
    {
        // A recurve's limbs curl back at the tips; a battle bow is heavier and carries blades.
        var bend = 30 + id % 4 * 4;
        // Row 5 has bend 30 + 1 * 4 = 34, so the first control point lies at x = 76. The ends
        // (22,10) and (74,74) are repeated in the string and the tip caps, so move them together.
        var limb = $"M22 10 C{F(22 + bend + 20)} 16 {F(74 + q * 2)} 34 74 74";
        // The limb is stroked twice, dark and wide, then wood and narrower, which leaves an
        // outline of 2 units a side, or 2.5 on a battle bow.
        var s =
            $"<path d=\"{limb}\" fill=\"none\" stroke=\"#3A2210\" stroke-width=\"{(battle ? 14 : 11)}\" stroke-linecap=\"round\"/>"
            + $"<path d=\"{limb}\" fill=\"none\" stroke=\"{wood}\" stroke-width=\"{(battle ? 9 : 7)}\" stroke-linecap=\"round\"/>"
            + "<path d=\"M22 10 L74 74\" stroke=\"#F4F4F4\" stroke-width=\"2\"/>"
            + $"<rect x=\"54\" y=\"24\" width=\"12\" height=\"18\" rx=\"3\" fill=\"{trim}\" stroke=\"#2A2A30\" stroke-width=\"2\" transform=\"rotate(45 60 33)\"/>";
        if (q >= 1)
            s +=
                $"<circle cx=\"22\" cy=\"10\" r=\"5\" fill=\"{trim}\" stroke=\"#2A2A30\" stroke-width=\"2\"/><circle cx=\"74\" cy=\"74\" r=\"5\" fill=\"{trim}\" stroke=\"#2A2A30\" stroke-width=\"2\"/>";
        if (battle)
            s +=
                $"<polygon points=\"70,18 88,8 80,28\" fill=\"{trim}\" stroke=\"#2A2A30\" stroke-width=\"2\"/>";
        return s;
    }

    static string Arrow(int id, string trim)
    {
        var fl = Fletchings[id % Fletchings.Length];
        return "<path d=\"M14 82 L72 24\" stroke=\"#5A3A18\" stroke-width=\"8\" stroke-linecap=\"round\"/>"
            + "<path d=\"M14 82 L72 24\" stroke=\"#D8A060\" stroke-width=\"4\" stroke-linecap=\"round\"/>"
            + $"<polygon points=\"86,10 62,18 78,34\" fill=\"{trim}\" stroke=\"#3A3F4A\" stroke-width=\"3\" stroke-linejoin=\"round\"/>"
            + $"<path d=\"M10 68 L22 74 L26 86 L18 88 L14 76 L4 74 Z M18 58 L30 64 L34 76 L26 79 L22 67 L12 65 Z\" fill=\"{fl}\" stroke=\"#3A2210\" stroke-width=\"2\" stroke-linejoin=\"round\"/>";
    }

    static string Sight(int id, int q, string trim)
    {
        // Radius 22, 24 or 26 by row; the widest, with the extra ring at r + 8, still ends at x =
        // 91, inside the 96-unit square.
        var r = 22 + id % 3 * 2;
        var s =
            "<rect x=\"6\" y=\"44\" width=\"30\" height=\"8\" rx=\"3\" fill=\"#3A3A40\"/>"
            + $"<circle cx=\"56\" cy=\"48\" r=\"{r}\" fill=\"#FFFFFF\" fill-opacity=\"0.25\" stroke=\"{trim}\" stroke-width=\"{6 + q}\"/>"
            + $"<line x1=\"56\" y1=\"{48 + r - 4}\" x2=\"56\" y2=\"52\" stroke=\"#3A3A40\" stroke-width=\"3\"/>"
            + "<circle cx=\"56\" cy=\"48\" r=\"4\" fill=\"#FF3B30\"/>";
        if (q >= 2)
            s +=
                $"<circle cx=\"56\" cy=\"48\" r=\"{r + 8}\" fill=\"none\" stroke=\"#F1C232\" stroke-width=\"2\"/>";
        return s;
    }

    static string Glove(int id, int q, string trim)
    {
        var leather = Leathers[id % Leathers.Length];
        return $"<path d=\"M30 86 L30 46 C30 40 38 40 38 46 L38 30 C38 24 46 24 46 30 L46 26 C46 20 54 20 54 26 L54 30 C54 24 62 24 62 30 L62 58 L70 48 C74 42 82 46 78 54 L64 80 C62 84 60 86 56 86 Z\" fill=\"{leather}\" stroke=\"#2E1C10\" stroke-width=\"3\" stroke-linejoin=\"round\"/>"
            + $"<rect x=\"28\" y=\"74\" width=\"38\" height=\"12\" rx=\"4\" fill=\"{trim}\" stroke=\"#2E1C10\" stroke-width=\"2\"/>"
            + (
                q >= 1
                    ? $"<circle cx=\"47\" cy=\"62\" r=\"6\" fill=\"{trim}\" stroke=\"#2E1C10\" stroke-width=\"2\"/>"
                    : ""
            );
    }
}
