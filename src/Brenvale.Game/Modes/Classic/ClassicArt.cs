/*
 * Draws the countdown digits 1 to 3 as SVG pictures and registers each under its sprite path.
 * Digit loads by that same path, so Register has to run before a digit is requested.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The drawn pictures of the Classic match: the shoot-off countdown digits.</summary>
public static class ClassicArt
{
    /// <summary>
    /// Registration and loading both build the path here; a change to it keeps them in step.
    /// </summary>
    public static string DigitPath(int n) =>
        UIBaseManager.GetUiSpritePath("classic/cutdown_" + Invariant.Text(n));

    public static Sprite? Digit(int n) => Sprites.Load(DigitPath(n));

    public static void Register()
    {
        for (int i = 1; i <= 3; i++)
        {
            // The factory keeps the variable, not its value. Without a copy per turn, a factory
            // run after the loop would see i as 4.
            var n = i;
            Sprites.RegisterSvg(DigitPath(n), () => DigitSvg(n));
        }
    }

    static string DigitSvg(int n) =>
        $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="160" height="160" viewBox="0 0 160 160">
              <title>Countdown {n}</title>
              <defs>
                <linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
                  <stop offset="0" stop-color="#FFE27A"/><stop offset="1" stop-color="#F5A623"/>
                </linearGradient>
              </defs>
              <circle cx="80" cy="80" r="70" fill="#182846" stroke="#FFE27A" stroke-width="8"/>
              <text x="80" y="112" text-anchor="middle" font-family="Lato, sans-serif" font-weight="900" font-size="96" fill="url(#g)" stroke="#5B3A1A" stroke-width="4" paint-order="stroke">{n}</text>
            </svg>
            """;
}
