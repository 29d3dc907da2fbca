/*
 * Draws the league's badges and table row backgrounds as SVG text and registers them under sprite
 * paths. Register has to run before those paths are expected to give these pictures; Badge then
 * loads a division's picture through the same Path that Register used. Svg composes a badge from
 * back to front, and its colours come from Metals, where division 1 is entry 0.
 */
using System.Globalization;
using System.Text;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The seven division badges of the weekly league: a shield whose metal, wings and stars rise with the division.</summary>
public static class LeagueArt
{
    // Rim, face top, face bottom of each division's shield, rookie first.
    static readonly (string rim, string top, string bottom)[] Metals =
    [
        ("#7A4A22", "#E0A46A", "#A8662F"),
        ("#5E6B78", "#E8EEF4", "#9AA8B6"),
        ("#A8690C", "#FFE27A", "#F5A623"),
        ("#23702A", "#9BE564", "#3FAE3A"),
        ("#144E99", "#5CC4FF", "#1F7FE0"),
        ("#4A2A94", "#C59BFF", "#7C4DDB"),
        ("#962417", "#FF8A66", "#E0412E"),
    ];

    /// <summary>The sprite path of division <paramref name="lev"/> (1 to 7), as the division table names it.</summary>
    public static string Path(int lev) => UIBaseManager.GetUiSpritePath("league/dwtb_" + Num(lev));

    /// <summary>
    /// The division is not checked against 1 to 7 here; the result is nullable, so callers must
    /// accept a missing picture.
    /// </summary>
    public static Sprite? Badge(int lev) => Sprites.Load(Path(lev));

    public static void Register()
    {
        Row("public/ty_32", "#FFF8E6", "#F3E2BC", "#D9BD84");
        Row("public/ty_31", "#FFF0B0", "#FFD35C", "#C98A1A");
        for (var lev = 1; lev <= Metals.Length; lev++)
        {
            // A copy for the lambda to capture. The loop variable is shared by the lambdas and
            // stands at 8 after the loop, so a badge drawn later would read Metals[7], one past
            // the end.
            var level = lev;
            Sprites.RegisterSvg(Path(level), () => Svg(level));
        }
    }

    /// <summary>A table row's background: the player's own row is gold, the others cream.</summary>
    static void Row(string name, string top, string bottom, string rim)
    {
        var path = UIBaseManager.GetUiSpritePath(name);
        // The text is built once, here, and the registered lambda hands back the same string; the
        // badges are composed when their lambda is called.
        var svg =
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"520\" height=\"72\" viewBox=\"0 0 520 72\">"
            + "<title>League table row</title><defs><linearGradient id=\"g\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\">"
            + $"<stop offset=\"0\" stop-color=\"{top}\"/><stop offset=\"1\" stop-color=\"{bottom}\"/></linearGradient></defs>"
            + $"<rect x=\"2\" y=\"2\" width=\"516\" height=\"68\" rx=\"16\" fill=\"url(#g)\" stroke=\"{rim}\" stroke-width=\"3\"/>"
            + "</svg>";
        Sprites.RegisterSvg(path, () => svg);
    }

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark. A comma, as in 55,5, would be read
    /// in SVG as two numbers and move the shape.
    /// </summary>
    static string Num(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    static string Svg(int lev)
    {
        // Holds for 1 to 7; another value throws for lack of a Metals entry.
        var (rim, top, bottom) = Metals[lev - 1];
        var b = new StringBuilder();
        b.Append(
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"120\" height=\"120\" viewBox=\"0 0 120 120\">"
        );
        b.Append("<title>Division ").Append(lev).Append(" badge</title>");
        b.Append("<defs><linearGradient id=\"f\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\">")
            .Append("<stop offset=\"0\" stop-color=\"")
            .Append(top)
            .Append("\"/><stop offset=\"1\" stop-color=\"")
            .Append(bottom)
            .Append("\"/></linearGradient></defs>");
        // Wings from the fourth division on, wider with each step.
        if (lev >= 4)
        {
            // Gives 10, 16, 22 and 28 for divisions 4 to 7. At 28 the tips reach x = 2 and x =
            // 118, just inside the 120-wide picture, so a wider step or an eighth division would
            // be cut off.
            var w = 10 + (lev - 4) * 6;
            b.Append("<g fill=\"")
                .Append(rim)
                .Append("\">")
                .Append(
                    $"<path d=\"M30 40 L{Num(30 - w)} 34 L{Num(34 - w)} 50 L{Num(30 - w)} 62 L30 70 Z\"/>"
                )
                .Append(
                    $"<path d=\"M90 40 L{Num(90 + w)} 34 L{Num(86 + w)} 50 L{Num(90 + w)} 62 L90 70 Z\"/>"
                )
                .Append("</g>");
        }
        // SVG paints later shapes over earlier ones, so the shield comes after the wings and
        // covers their inner ends at x = 30 and x = 90. This larger outline shows around the face
        // as the rim.
        b.Append("<path d=\"M60 8 L100 22 L98 62 Q94 92 60 112 Q26 92 22 62 L20 22 Z\" fill=\"")
            .Append(rim)
            .Append("\"/>");
        b.Append(
            "<path d=\"M60 16 L92 27 L90 62 Q86 86 60 102 Q34 86 30 62 L28 27 Z\" fill=\"url(#f)\"/>"
        );
        // A translucent white patch over the upper face serves as a highlight; it shares the
        // face's top edge and ends in a curve.
        b.Append(
            "<path d=\"M60 16 L92 27 L91 44 Q60 36 29 44 L28 27 Z\" fill=\"#FFFFFF\" opacity=\"0.3\"/>"
        );
        // A crown for the champions, a ring target for the others.
        if (lev == 7)
            b.Append(
                "<path d=\"M40 62 L44 40 L52 52 L60 36 L68 52 L76 40 L80 62 Z\" fill=\"#FFE27A\" stroke=\"#962417\" stroke-width=\"3\"/>"
            );
        else
            b.Append("<circle cx=\"60\" cy=\"56\" r=\"18\" fill=\"#FFFFFF\"/>")
                .Append("<circle cx=\"60\" cy=\"56\" r=\"13\" fill=\"")
                .Append(rim)
                .Append("\"/><circle cx=\"60\" cy=\"56\" r=\"7\" fill=\"#FFE27A\"/>");
        // One star per division along the bottom.
        for (var i = 0; i < lev; i++)
        {
            // Centres the row on x = 60 with 9 between stars. Division 2 gives 55.5 and 64.5,
            // division 7 runs from 33 to 87. The 2f matters for even divisions: whole-number
            // division would put the two stars of division 2 at 60 and 69.
            var x = 60 + (i - (lev - 1) / 2f) * 9;
            b.Append("<path transform=\"translate(")
                .Append(Num(x))
                .Append(
                    " 86) scale(0.42)\" d=\"M0 -10 L3 -3 L10 -3 L4 1 L6 9 L0 4 L-6 9 L-4 1 L-10 -3 L-3 -3 Z\" fill=\"#FFF6C8\" stroke=\""
                )
                .Append(rim)
                .Append("\" stroke-width=\"2\"/>");
        }
        b.Append("</svg>");
        return b.ToString();
    }
}
