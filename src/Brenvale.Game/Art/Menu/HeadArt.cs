/*
 * Builds numbered avatar heads as SVG and registers them with Sprites. Register supplies one
 * delegate per number, and Svg derives skin, hair, background and hair style from that number
 * alone, so a given head looks the same each time. Shapes are appended from back to front, and
 * higher numbers gain an accessory at the end.
 */
using System.Globalization;
using System.Text;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The avatar heads, put together from parts: skin, hair, eyes, and for the dearer ones a hat, a band or a crown.</summary>
public static class HeadArt
{
    /// <summary>
    /// The full sprite path apart from the number, which follows without leading zeros.
    /// </summary>
    const string Folder = "DevidadUraded/Brenvale/head/head_";

    /// <summary>How many heads are drawn; the head table names head_1 onwards.</summary>
    public const int Count = 24;

    static readonly string[] Skins =
    [
        "#F6D2B0",
        "#E9B48C",
        "#C98B5E",
        "#8D5A3B",
        "#F1C7A2",
        "#B8774C",
    ];
    static readonly string[] Hairs =
    [
        "#3A2416",
        "#8A4B20",
        "#E3B04B",
        "#1E1E24",
        "#B5452A",
        "#6B6B73",
    ];
    /// <summary>
    /// Serves both the background and the shoulders.
    /// </summary>
    static readonly string[] Backs =
    [
        "#5CC4FF",
        "#9BE564",
        "#FFE27A",
        "#C59BFF",
        "#FF8A66",
        "#2C4470",
    ];

    public static void Register()
    {
        // Starts at 1 because head numbers do; Svg turns them into zero-based indexes.
        for (int i = 1; i <= Count; i++)
        {
            // A for loop shares one variable between its passes, so a lambda capturing i could see
            // its final value, 25. The copy gives each delegate its own number.
            var n = i;
            Sprites.RegisterSvg(Folder + n.ToString(CultureInfo.InvariantCulture), () => Svg(n));
        }
    }

    static string Svg(int n)
    {
        // The parts repeat every 12 heads, the least common multiple of 6 colours and 4 styles.
        // Head 13 is head 1 plus glasses, so the accessories keep the 24 apart.
        int k = n - 1;
        string skin = Skins[k % Skins.Length];
        // Head 1 has k = 0 and so takes skin 0, hair 1, background 2 and style 0.
        string hair = Hairs[(k * 5 + 1) % Hairs.Length];
        string back = Backs[(k * 7 + 2) % Backs.Length];
        int style = k % 4;
        var b = new StringBuilder();
        b.Append(
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"128\" height=\"128\" viewBox=\"0 0 128 128\">"
        );
        b.Append("<title>Avatar head ").Append(n).Append("</title>");
        b.Append(
            $"<rect x=\"4\" y=\"4\" width=\"120\" height=\"120\" rx=\"22\" fill=\"{back}\" stroke=\"#1A2338\" stroke-width=\"5\"/>"
        );
        // With six colours, k * 7 + 2 and k + 2 give the same index, so k + 3 is the next colour
        // along and the shoulders never match the background.
        b.Append(
            $"<path d=\"M24 124 Q64 84 104 124 Z\" fill=\"{Backs[(k + 3) % Backs.Length]}\" stroke=\"#1A2338\" stroke-width=\"4\"/>"
        );
        b.Append($"<rect x=\"55\" y=\"84\" width=\"18\" height=\"16\" fill=\"{skin}\"/>");
        // Long hair goes in before the face, which then covers its middle and leaves the sides
        // showing.
        if (style == 1)
            b.Append(
                $"<path d=\"M30 62 Q28 112 44 112 L84 112 Q100 112 98 62 Z\" fill=\"{hair}\"/>"
            );
        b.Append(
            $"<ellipse cx=\"64\" cy=\"62\" rx=\"30\" ry=\"33\" fill=\"{skin}\" stroke=\"#1A2338\" stroke-width=\"4\"/>"
        );
        b.Append(
            style switch
            {
                0 =>
                    $"<path d=\"M33 56 Q36 24 64 26 Q94 24 95 56 Q80 40 64 44 Q46 40 33 56 Z\" fill=\"{hair}\" stroke=\"#1A2338\" stroke-width=\"3\"/>",
                1 =>
                    $"<path d=\"M32 60 Q34 22 64 24 Q96 22 96 60 Q86 36 64 38 Q42 36 32 60 Z\" fill=\"{hair}\" stroke=\"#1A2338\" stroke-width=\"3\"/>",
                2 =>
                    $"<path d=\"M36 48 Q40 26 64 26 Q88 26 92 48 Z\" fill=\"{hair}\" stroke=\"#1A2338\" stroke-width=\"3\"/>",
                _ =>
                    $"<path d=\"M34 52 L40 28 L52 38 L64 22 L76 38 L88 28 L94 52 Q64 40 34 52 Z\" fill=\"{hair}\" stroke=\"#1A2338\" stroke-width=\"3\"/>",
            }
        );
        b.Append(
            "<circle cx=\"52\" cy=\"64\" r=\"4.5\" fill=\"#1A2338\"/><circle cx=\"76\" cy=\"64\" r=\"4.5\" fill=\"#1A2338\"/>"
        );
        b.Append(
            "<circle cx=\"53.5\" cy=\"62.5\" r=\"1.5\" fill=\"#FFFFFF\"/><circle cx=\"77.5\" cy=\"62.5\" r=\"1.5\" fill=\"#FFFFFF\"/>"
        );
        b.Append(
            "<path d=\"M54 78 Q64 86 74 78\" fill=\"none\" stroke=\"#962417\" stroke-width=\"3.5\" stroke-linecap=\"round\"/>"
        );
        b.Append(
            "<circle cx=\"44\" cy=\"74\" r=\"4\" fill=\"#FF8A66\" opacity=\"0.5\"/><circle cx=\"84\" cy=\"74\" r=\"4\" fill=\"#FF8A66\" opacity=\"0.5\"/>"
        );
        // Heads 13 to 20 alternate: even numbers get a headband, odd ones glasses whose rings are
        // centred on the eyes.
        if (n > 12 && n <= 20)
            b.Append(
                (n % 2 == 0)
                    ? "<rect x=\"33\" y=\"40\" width=\"62\" height=\"9\" rx=\"4\" fill=\"#E0412E\" stroke=\"#1A2338\" stroke-width=\"3\"/>"
                    : "<g fill=\"none\" stroke=\"#1A2338\" stroke-width=\"3.5\"><circle cx=\"52\" cy=\"64\" r=\"9\"/><circle cx=\"76\" cy=\"64\" r=\"9\"/><path d=\"M61 64 H67\"/></g>"
            );
        // Heads above 20 get the crown, drawn late so that it covers the hair.
        if (n > 20)
            b.Append(
                "<path d=\"M36 36 L42 12 L54 26 L64 8 L74 26 L86 12 L92 36 Z\" fill=\"#FFD23F\" stroke=\"#B8690C\" stroke-width=\"3.5\"/>"
                    + "<circle cx=\"64\" cy=\"26\" r=\"4\" fill=\"#E0412E\"/>"
            );
        b.Append("</svg>");
        return b.ToString();
    }
}
