/*
 * Draws the wheel faces as SVG text and registers them, with the pointer, under fixed sprite
 * paths. Face and Pointer load by those same paths, so Register has to run first. Svg paints from
 * back to front: rim disc, sectors, studs, hub.
 */
using System.Globalization;
using System.Text;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The two faces of the prize wheel: ten coloured sectors round a hub, the free face in sky blues and the VIP face
/// in gold and violet; slot i's sector is centred 36 × i degrees clockwise from the top.</summary>
public static class WheelArt
{
    public const string FreePath = "Sprites/Spin/free-face";
    public const string VipPath = "Sprites/Spin/vip-face";
    public const string PointerPath = "Sprites/Spin/pointer";

    public static Sprite? Face(SpinType type) =>
        Sprites.Load(type == SpinType.vip ? VipPath : FreePath);

    public static Sprite? Pointer => Sprites.Load(PointerPath);

    public static void Register()
    {
        Add(FreePath, Svg("#5CC4FF", "#FFFBF0", "#144E99", "Free wheel"));
        Add(VipPath, Svg("#FFE27A", "#C59BFF", "#4A2A94", "VIP wheel"));
        Add(
            PointerPath,
            """
            <svg xmlns="http://www.w3.org/2000/svg" width="60" height="80" viewBox="0 0 60 80">
              <title>Wheel pointer</title>
              <path d="M30 78 L6 22 A26 26 0 1 1 54 22 Z" fill="#E0412E" stroke="#962417" stroke-width="4"/>
              <circle cx="30" cy="24" r="9" fill="#FFE27A"/>
            </svg>
            """
        );
    }

    /// <summary>
    /// The SVG text is already built when this is called; the callback only hands the same string
    /// back.
    /// </summary>
    static void Add(string path, string svg)
    {
        Sprites.RegisterSvg(path, () => svg);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point: a comma, as in 143,14, would be read as a
    /// separator and break the path data.
    /// </summary>
    static string N(double v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    static string Svg(string a, string b, string rim, string title)
    {
        const double c = 200,
            r = 184;
        var s = new StringBuilder();
        s.Append(
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"400\" height=\"400\" viewBox=\"0 0 400 400\">"
        );
        s.Append("<title>").Append(title).Append("</title>");
        s.Append($"<circle cx=\"200\" cy=\"200\" r=\"198\" fill=\"{rim}\"/>");
        for (var i = 0; i < 10; i++)
        {
            // Clockwise from the top in screen terms, where y grows downwards.
            double from = (i * 36 - 18) * Math.PI / 180,
                to = (i * 36 + 18) * Math.PI / 180;
            // Slot 0 runs from -18 to 18 degrees, so its first corner is x = 200 - 184 × 0.309 =
            // 143.14 and y = 200 - 184 × 0.951 = 25.01.
            double x1 = c + r * Math.Sin(from),
                y1 = c - r * Math.Cos(from),
                x2 = c + r * Math.Sin(to),
                y2 = c - r * Math.Cos(to);
            // The arc flags 0 and 1 ask for the short arc, drawn clockwise. Alternating two
            // colours works all the way round because the number of sectors is even.
            s.Append(
                $"<path d=\"M200 200 L{N(x1)} {N(y1)} A{N(r)} {N(r)} 0 0 1 {N(x2)} {N(y2)} Z\" fill=\"{(i % 2 == 0 ? a : b)}\" stroke=\"{rim}\" stroke-width=\"3\"/>"
            );
        }
        for (var i = 0; i < 10; i++)
        {
            // Studs sit on the borders between sectors, at radius 191, halfway between the sector
            // edge at 184 and the rim at 198.
            var t = (i * 36 + 18) * Math.PI / 180;
            s.Append(
                $"<circle cx=\"{N(c + 191 * Math.Sin(t))}\" cy=\"{N(c - 191 * Math.Cos(t))}\" r=\"5\" fill=\"#FFF6C8\"/>"
            );
        }
        s.Append(
            $"<circle cx=\"200\" cy=\"200\" r=\"34\" fill=\"{rim}\"/><circle cx=\"200\" cy=\"200\" r=\"24\" fill=\"#FFE27A\"/>"
        );
        s.Append("</svg>");
        return s.ToString();
    }
}
