/*
 * Turns short text descriptions into SVG country flags and registers each with Sprites under a
 * path built from its code. Register hands over one delegate per entry of Flags; when a delegate
 * runs, Svg splits the description into layers and passes each to Layer, which appends shapes to a
 * shared StringBuilder, mostly through Rect, Poly, Star and Union. Layers are painted in the order
 * written, so a later one covers an earlier one. Coordinates lie on a 60 by 40 field with y
 * pointing down, and the two tables are only read once built.
 */
using System.Globalization;
using System.Text;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The country flags, drawn from short descriptions of their bands, crosses, triangles, discs and stars.</summary>
/// <remarks>
/// A description is a list of layers separated by ';' on a 60 x 40 field: "h A B C" equal horizontal bands, "hw A 1 B 2" weighted
/// ones, "v A B C" vertical bands, "n BG X [IN]" a Nordic cross, "g BG X" a full centred cross, "c BG X" a short plus, "s X" a
/// saltire, "t C W" a hoist triangle reaching W of the width, "k C" a canton, "uj" a small union canton, "dg C" a rising diagonal
/// band, "r X Y W H C" a rectangle, "d X Y R C" a disc, "* X Y R C" a star, "m X Y R C BG" a crescent.
/// </remarks>
public static class FlagArt
{
    /// <summary>
    /// One-letter colour names that Col swaps for hex values. The lookup is case-sensitive, and a
    /// token missing here passes through as written, which lets a description mix letters with
    /// "#RRGGBB" values. Changing a value recolours each flag that uses the letter. "K" has a
    /// second role: the "dg" layer tests for that letter to pick its stroke width.
    /// </summary>
    static readonly Dictionary<string, string> Named = new()
    {
        ["R"] = "#CE1126",
        ["W"] = "#FFFFFF",
        ["B"] = "#0038A8",
        ["L"] = "#5EB6E4",
        ["G"] = "#009A49",
        ["Y"] = "#FCD116",
        ["K"] = "#000000",
        ["O"] = "#FF8C00",
        ["N"] = "#012169",
        ["M"] = "#8D1B3D",
        ["D"] = "#006233",
        ["P"] = "#7B3F9E",
    };

    /// <summary>
    /// Adding an entry is enough to have a flag registered and listed by Codes. A repeated key
    /// would silently replace the earlier entry, because the initializer assigns through the
    /// indexer. Besides the keywords in the class remarks, values may use "vw" (weighted vertical
    /// bands), "p" (a polygon: its points, then its colour), "q" (a hoist trapezoid) and "uk" (the
    /// union flag over the whole field). The layer that fills the field has to come first, or it
    /// would hide those before it.
    /// </summary>
    static readonly Dictionary<string, string> Flags = new()
    {
        ["UN"] = "h L; d 30 20 9 W; d 30 20 6 L; d 30 20 3 W",
        ["US"] =
            "hw R 1 W 1 R 1 W 1 R 1 W 1 R 1 W 1 R 1 W 1 R 1 W 1 R 1; r 0 0 26 21.5 N; * 6 5 2 W; * 13 5 2 W; * 20 5 2 W; * 9.5 10.5 2 W; * 16.5 10.5 2 W; * 6 16 2 W; * 13 16 2 W; * 20 16 2 W",
        ["BR"] = "h G; r 0 0 0 0 G; p 30 5 53 20 30 35 7 20 Y; d 30 20 8 N",
        ["IN"] = "h #FF9933 W #138808; d 30 20 4 N; d 30 20 3 W; d 30 20 1 N",
        ["MX"] = "v #006847 W #CE1126; d 30 20 4.5 #8C5A2B",
        ["RU"] = "h W #0039A6 #D52B1E",
        ["CH"] = "h #DA291C; c #DA291C W",
        ["AC"] = "h N; uj; d 44 20 7 W",
        ["NZ"] = "h N; uj; * 44 12 2.2 R; * 50 19 2.2 R; * 40 21 2 R; * 45 29 2.4 R",
        ["DE"] = "h K #DD0000 #FFCE00",
        ["GR"] =
            "hw #0D5EAF 1 W 1 #0D5EAF 1 W 1 #0D5EAF 1 W 1 #0D5EAF 1 W 1 #0D5EAF 1; r 0 0 22 22 #0D5EAF; r 9 0 4 22 W; r 0 9 22 4 W",
        ["FR"] = "v #0055A4 W #EF4135",
        ["CA"] = "vw #D80621 1 W 2 #D80621 1; * 30 20 8 #D80621",
        ["SE"] = "n #006AA7 #FECC00",
        ["NL"] = "h #AE1C28 W #21468B",
        ["DK"] = "n #C8102E W",
        ["BE"] = "v K #FDDA24 #EF3340",
        ["ES"] = "hw #AA151B 1 #F1BF00 2 #AA151B 1; r 12 15 6 10 #AA151B",
        ["NO"] = "n #BA0C2F W #00205B",
        ["AR"] = "h #74ACDF W #74ACDF; d 30 20 4 #F6B40E",
        ["AU"] = "h N; uj; * 15 30 4 W; * 46 8 2 W; * 52 17 2 W; * 40 19 2 W; * 46 32 2.2 W",
        ["JP"] = "h W; d 30 20 12 #BC002D",
        ["KR"] =
            "h W; d 30 20 10 #CD2E3A; r 20 20 20 10 W; d 30 25 5 #0047A0; d 30 15 5 #CD2E3A; r 6 6 6 2 K; r 48 6 6 2 K; r 6 32 6 2 K; r 48 32 6 2 K",
        ["CN"] =
            "h #DE2910; * 10 10 6 #FFDE00; * 20 4 2 #FFDE00; * 24 8 2 #FFDE00; * 24 14 2 #FFDE00; * 20 18 2 #FFDE00",
        ["HK"] = "h #DE2910; d 30 20 9 W; d 30 20 4 #DE2910",
        ["MO"] = "h #00785E; d 30 22 8 W; * 30 10 3 #FBD116",
        ["KW"] = "h #007A3D W #CE1126; q K 15",
        ["SA"] = "h #006C35; r 12 26 36 3 W; r 14 13 32 6 W",
        ["TW"] = "h #FE0000; k #000095; d 15 10 5 W; d 15 10 3.5 #000095; d 15 10 3 W",
        ["ID"] = "h R W",
        ["CO"] = "hw #FCD116 2 #003893 1 #CE1126 1",
        ["AD"] = "v #10069F #FEDF00 #D50032; d 30 20 4 #C7B37F",
        ["AE"] = "h #00732F W K; r 0 0 15 40 #FF0000",
        ["AF"] = "v K #D32011 #007A36; d 30 20 6 W; d 30 20 4.5 #D32011",
        ["AG"] =
            "h K; r 0 16 60 8 #0072C6; r 0 24 60 16 W; p 0 0 30 40 60 0 R; p 0 40 0 40 0 40 R; d 30 14 5 #FCD116",
        ["AI"] = "h N; uj; d 45 20 7 W; d 45 22 4 #F18D00",
        ["AL"] = "h #E41E20; * 30 20 9 K",
        ["AM"] = "h #D90012 #0033A0 #F2A800",
        ["AN"] = "h W; r 0 14 60 12 N; r 26 0 8 40 R; * 30 20 2 W",
        ["AO"] = "h #CC092F K; * 30 20 6 #FFCB00",
        ["AQ"] = "h #3A7DCE; d 30 20 12 W",
        ["AS"] = "h N; p 60 0 0 20 60 40 W; p 60 4 8 20 60 36 #BF0A30",
        ["AT"] = "h #ED2939 W #ED2939",
        ["AW"] = "h #418FDE; r 0 25 60 2.5 #FFD100; r 0 30 60 2.5 #FFD100; * 9 9 4 #EF3340",
        ["AX"] = "n #0053A5 #FFCE00 #D21034",
        ["AZ"] = "h #00B5E2 #EF3340 #509E2F; m 29 20 5 W #EF3340; * 35 20 2 W",
        ["BA"] =
            "h #002395; p 16 0 44 0 44 40 #FECB00; * 14 4 2 W; * 20 12 2 W; * 26 20 2 W; * 32 28 2 W; * 38 36 2 W",
        ["BB"] = "v #00267F #FFC726 #00267F; r 29 12 2 18 K; r 24 12 12 3 K",
        ["BD"] = "h #006A4E; d 27 20 12 #F42A41",
        ["BF"] = "h #EF2B2D #009E49; * 30 20 6 #FCD116",
        ["BG"] = "h W #00966E #D62612",
        ["BH"] =
            "h #CE1126; r 0 0 18 40 W; p 18 0 24 4 18 8 W; p 18 8 24 12 18 16 W; p 18 16 24 20 18 24 W; p 18 24 24 28 18 32 W; p 18 32 24 36 18 40 W",
        ["BI"] =
            "s W; p 0 0 30 20 0 40 #CE1126; p 60 0 30 20 60 40 #CE1126; p 0 0 60 0 30 20 #1EB53A; p 0 40 60 40 30 20 #1EB53A; s W; d 30 20 8 W; * 30 17 2 R; * 27 22 2 R; * 33 22 2 R",
        ["BJ"] = "h #FCD116 #E8112D; r 0 0 24 40 #008751",
        ["BM"] = "h #C8102E; uj; d 44 20 6 W",
        ["BN"] = "h #F7E017; dg W; dg K; d 30 20 5 #CF1126",
        ["BO"] = "h #D52B1E #F9E300 #007934",
        ["BS"] = "h #00778B #FFC72C #00778B; t K 0.45",
        ["BT"] = "h #FFD520; p 0 40 60 0 60 40 #FF4E12; d 30 20 6 W",
        ["BV"] = "n #BA0C2F W #00205B",
        ["BW"] = "hw #75AADB 9 W 1 K 4 W 1 #75AADB 9",
        ["BY"] = "hw #C8313E 2 #4AA657 1; r 0 0 6 40 W; r 2 0 2 40 #C8313E",
        ["BZ"] = "hw #CE1126 1 #003F87 10 #CE1126 1; d 30 20 10 W; d 30 20 7 #5E8C31",
        ["CC"] =
            "h #008000; * 46 10 2 #FFE000; * 52 18 2 #FFE000; * 46 28 2 #FFE000; * 40 18 1.4 #FFE000; m 16 20 7 #FFE000 #008000",
        ["CI"] = "v #F77F00 W #009E60",
        ["CL"] = "h W #D52B1E; k #0039A6; * 10 10 4 W",
        ["SY"] = "h #CE1126 W K; * 22 20 3.5 #007A3D; * 38 20 3.5 #007A3D",
        ["CM"] = "v #007A5E #CE1126 #FCD116; * 30 20 4 #FCD116",
        ["CR"] = "hw #002B7F 1 W 1 #CE1126 2 W 1 #002B7F 1",
        ["CU"] = "hw #002A8F 1 W 1 #002A8F 1 W 1 #002A8F 1; t #CF142B 0.43; * 9 20 4 W",
        ["CV"] = "hw #003893 6 W 1 #CF2027 1 W 1 #003893 3; d 22 26 8 #F7D116; d 22 26 6.5 #003893",
        ["CX"] =
            "h #1C8A42; p 0 0 60 0 0 40 #0021AD; d 30 20 6 #FFC639; * 12 12 2 W; * 18 22 2 W; * 8 26 2 W",
        ["CY"] = "h W; r 18 14 24 10 #D57800; r 22 26 16 2 #4E5B31",
        ["CZ"] = "h W #D7141A; t #11457E 0.5",
        ["DJ"] = "h #6AB2E7 #12AD2B; t W 0.45; * 9 20 3 #D7141A",
        ["DM"] = "h #006B3F; g #006B3F #FCD116; d 30 20 8 #D41C30; d 30 20 5 #006B3F",
        ["DO"] =
            "h #002D62 #CE1126; r 30 0 30 20 #CE1126; r 30 20 30 20 #002D62; g #002D62 W; r 0 0 0 0 W; r 0 20 30 20 #CE1126; r 30 20 30 20 #002D62; g #00000000 W",
        ["DZ"] = "v #006233 W; m 30 20 8 #D21034 W; * 34 20 3 #D21034",
        ["EC"] = "hw #FFD100 2 #0072CE 1 #EF3340 1; d 30 18 5 #8C5A2B",
        ["EE"] = "h #0072CE K W",
        ["EG"] = "h #CE1126 W K; d 30 20 4 #C09300",
        ["EH"] = "h K W #007A3D; t #C4111B 0.33; m 32 20 4 #C4111B W; * 35 20 2 #C4111B",
        ["ER"] =
            "h #12AD2B #4189DD; p 0 0 60 20 0 40 #EA0437; d 14 20 7 #FFC726; d 14 20 5.5 #EA0437",
        ["ET"] = "h #078930 #FCDD09 #DA121A; d 30 20 9 #0F47AF; * 30 20 6 #FCDD09",
        ["FI"] = "n W #002F6C",
        ["FJ"] = "h #68BFE5; uj; r 38 12 14 16 W; r 38 12 14 5 #CE1126",
        ["FK"] = "h N; uj; d 44 20 7 #5EB6E4; d 44 20 5 W",
        ["FM"] = "h #75B2DD; * 30 10 3 W; * 20 20 3 W; * 40 20 3 W; * 30 30 3 W",
        ["FO"] = "n W #0065BD #ED2939",
        ["FX"] = "v #0055A4 W #EF4135",
        ["GA"] = "h #009E60 #FCD116 #3A75C4",
        ["GB"] = "uk",
        ["GD"] =
            "h #CE1126; r 5 5 50 30 #007A5E; p 5 5 55 5 30 20 #FCD116; p 5 35 55 35 30 20 #FCD116; d 30 20 5 #CE1126; * 30 20 3 #FCD116",
        ["GE"] =
            "h W; g W #FF0000; r 10 6 4 4 #FF0000; r 46 6 4 4 #FF0000; r 10 30 4 4 #FF0000; r 46 30 4 4 #FF0000",
        ["GF"] = "h #078930; p 0 40 60 0 60 40 #FCDD09; * 30 20 6 #DA121A",
        ["GG"] = "h W; g W #E8112D; c #00000000 #F9DD16",
        ["GH"] = "h #CE1126 #FCD116 #006B3F; * 30 20 6 K",
        ["GI"] = "hw W 2 #DA000C 1; r 20 8 20 14 #DA000C; r 26 4 8 6 #DA000C",
        ["GL"] = "h W #D00C33; d 22 20 12 #D00C33; r 10 20 24 12 W",
        ["GM"] = "hw #CE1126 6 W 1 #0C1C8C 4 W 1 #3A7728 6",
        ["GN"] = "v #CE1126 #FCD116 #009460",
        ["GP"] = "h #FCD116; r 0 0 60 10 #0038A8; * 30 5 2 W",
        ["GQ"] = "h #3E9A00 W #E32118; t #0073CE 0.25; d 30 20 4 #8C5A2B",
        ["GS"] = "h N; uj; d 44 20 7 W; d 44 20 4 #5EB6E4",
        ["GT"] = "v #4997D0 W #4997D0; d 30 20 5 #6F9C3D",
        ["GU"] = "h #C62139; r 2 2 56 36 #00297B; d 30 20 10 #5EB6E4; r 24 22 12 6 #FCD116",
        ["GW"] = "h #FCD116 #009E49; r 0 0 20 40 #CE1126; * 10 20 5 K",
        ["HM"] = "h N; uj; * 15 30 4 W; * 46 8 2 W; * 52 17 2 W; * 46 32 2.2 W",
        ["HN"] =
            "h #0073CF W #0073CF; * 30 20 2 #0073CF; * 24 17 1.5 #0073CF; * 36 17 1.5 #0073CF; * 24 23 1.5 #0073CF; * 36 23 1.5 #0073CF",
        ["HR"] =
            "h #FF0000 W #171796; r 24 11 12 14 #FF0000; r 27 14 3 3 W; r 30 17 3 3 W; r 27 20 3 3 W; r 24 14 3 3 W; r 33 14 3 3 W",
        ["HT"] = "h #00209F #D21034; r 22 14 16 12 W; d 30 20 4 #016A16",
        ["HU"] = "h #CE2939 W #477050",
        ["IE"] = "v #169B62 W #FF883E",
        ["IL"] =
            "hw W 3 #0038B8 2 W 10 #0038B8 2 W 3; p 30 11 37 23 23 23 #00000000; p 30 12 36 22 24 22 #0038B8; p 30 28 36 18 24 18 #0038B8; p 30 26 34 19.5 26 19.5 W; p 30 14 34 20.5 26 20.5 W",
        ["IM"] = "h #CF142B; d 30 20 5 W; d 30 20 2.5 #CF142B",
        ["IO"] = "hw W 1 #0033A0 1 W 1 #0033A0 1 W 1 #0033A0 1 W 1 #0033A0 1; uj",
        ["IQ"] = "h #CE1126 W K; r 20 18 20 4 #007A3D",
        ["IR"] = "h #239F40 W #DA0000; d 30 20 4 #DA0000; d 30 20 2.6 W",
        ["IS"] = "n #02529C W #DC1E35",
        ["IT"] = "v #009246 W #CE2B37",
        ["JE"] = "h W; s #DF112D; r 26 3 8 8 #DF112D",
        ["JM"] = "h #009B3A; p 0 0 30 20 0 40 K; p 60 0 30 20 60 40 K; s #FED100",
        ["JO"] = "h K W #007A3D; t #CE1126 0.45; * 9 20 2.5 W",
        ["KE"] = "hw K 6 W 1 #BB0000 6 W 1 #006600 6; d 30 20 8 #BB0000; r 28 8 4 24 W",
        ["KG"] = "h #E8112D; d 30 20 10 #FFEF00; d 30 20 6 #E8112D; d 30 20 4.5 #FFEF00",
        ["KH"] = "hw #032EA1 1 #E00025 2 #032EA1 1; r 22 13 16 12 W; r 27 9 6 4 W",
        ["KN"] =
            "h #009E49; p 0 40 60 0 60 40 #CE1126; dg #FCD116; dg K; * 22 25 2.5 W; * 38 15 2.5 W",
        ["KP"] = "hw #024FA2 3 W 1 #ED1C27 12 W 1 #024FA2 3; d 20 20 7 W; * 20 20 6 #ED1C27",
        ["KY"] = "h N; uj; d 44 20 8 W; r 38 14 12 6 #C8102E",
        ["KZ"] = "h #00AFCA; d 30 18 7 #FEC50C; r 3 4 3 32 #FEC50C",
        ["LA"] = "hw #CE1126 1 #002868 2 #CE1126 1; d 30 20 7 W",
        ["LB"] = "hw #ED1C24 1 W 2 #ED1C24 1; p 30 10 38 28 22 28 #00A651",
        ["LC"] =
            "h #66CCFF; p 30 6 44 34 16 34 W; p 30 9 41 34 19 34 K; p 30 20 44 34 16 34 #FCD116",
        ["LI"] = "h #002B7F #CE1126; r 10 5 8 8 #FFD83D",
        ["LK"] =
            "h #FFBE29; r 3 3 8 34 #00534E; r 11 3 8 34 #EB7400; r 21 3 36 34 #8D153A; r 34 14 12 12 #FFBE29",
        ["LR"] =
            "hw #BF0A30 1 W 1 #BF0A30 1 W 1 #BF0A30 1 W 1 #BF0A30 1 W 1 #BF0A30 1 W 1 #BF0A30 1; r 0 0 20 20 #002868; * 10 10 5 W",
        ["LS"] = "h #00209F W #009543; r 26 14 8 6 K",
        ["LT"] = "h #FDB913 #006A44 #C1272D",
        ["LU"] = "h #ED2939 W #00A1DE",
        ["LV"] = "hw #9E3039 2 W 1 #9E3039 2",
        ["LY"] = "hw #E70013 1 K 2 #239E46 1; m 29 20 5 W K; * 34 20 2 W",
        ["MA"] = "h #C1272D; * 30 20 8 #006233; * 30 20 5 #C1272D",
        ["MC"] = "h #CE1126 W",
        ["MD"] = "v #0046AE #FFD200 #CC092F; r 26 14 8 12 #8C5A2B",
        ["ME"] = "h #D4AF37; r 2 2 56 36 #C40308; d 30 20 7 #D4AF37",
        ["MF"] = "v #0055A4 W #EF4135",
        ["MG"] = "h #FC3D32 #007E3A; r 0 0 20 40 W",
        ["MH"] = "h #003893; dg #DD7500; dg W; * 12 12 5 W",
        ["MK"] =
            "h #D20000; s #FFE600; g #00000000 #FFE600; d 30 20 6 #FFE600; d 30 20 4.5 #D20000",
        ["ML"] = "v #14B53A #FCD116 #CE1126",
        ["MM"] = "h #FECB00 #34B233 #EA2839; * 30 21 10 W",
        ["MN"] = "v #C4272F #015197 #C4272F; r 6 10 8 20 #F9CF02",
        ["MP"] = "h #0071BC; d 30 20 10 W; d 30 20 8 #0071BC; * 30 20 5 W",
        ["MQ"] = "h #00A650 K; t #EF1923 0.45",
        ["MR"] = "hw #D01C1F 1 #00A95C 6 #D01C1F 1; m 30 18 8 #FFD700 #00A95C; * 30 14 3 #FFD700",
        ["MS"] = "h N; uj; d 44 20 7 #5EB6E4; r 40 14 8 10 #00A651",
        ["MW"] = "h K #CE1126 #339E35; d 30 14 5 #CE1126",
        ["MY"] =
            "hw #CC0001 1 W 1 #CC0001 1 W 1 #CC0001 1 W 1 #CC0001 1 W 1 #CC0001 1 W 1 #CC0001 1 W 1 #CC0001 1; r 0 0 30 23 #010066; m 11 11.5 7 #FFCC00 #010066; * 22 11.5 4 #FFCC00",
        ["MZ"] = "hw #007168 5 W 1 K 5 W 1 #FCE100 5; t #D21034 0.4; * 9 20 4 #FCE100",
        ["NA"] = "h #003580; p 0 40 60 0 60 40 #009543; dg W; dg #D21034; * 10 10 4 #FFCE00",
        ["NC"] = "h #0035AD #ED4135 #009543; d 22 20 9 #FAE600",
        ["NE"] = "h #E05206 W #0DB02B; d 30 20 4 #E05206",
        ["NF"] = "vw #007934 1 W 1.2 #007934 1; p 30 8 36 30 24 30 #007934",
        ["NG"] = "v #008751 W #008751",
        ["NI"] = "h #0067C6 W #0067C6; p 30 15 35 24 25 24 #3A7DCE",
        ["NP"] =
            "h #00000000; p 6 2 40 18 16 18 #003893; p 6 18 38 38 6 38 #003893; p 8 5 34 17 14 17 #DC143C; p 8 20 34 36 8 36 #DC143C; d 14 28 3 W; d 14 12 2.5 W",
        ["NR"] = "h #002B7F; r 0 18 60 4 #FFC61E; * 14 30 4 W",
        ["NU"] = "h #FEDD00; r 0 0 30 20 #FEDD00; uj; * 15 10 2.5 #FEDD00",
        ["OM"] = "h W #DB161B #008000; r 0 0 16 40 #DB161B",
        ["PA"] =
            "h W; r 30 0 30 20 #D21034; r 0 20 30 20 #005293; * 15 10 4 #005293; * 45 30 4 #D21034",
        ["PE"] = "v #D91023 W #D91023",
        ["PF"] = "hw #CE1126 1 W 2 #CE1126 1; d 30 20 6 #FFCE00; r 24 20 12 4 #083D9C",
        ["PG"] =
            "h K; p 0 0 60 0 60 40 #CE1126; * 14 26 2.5 W; * 20 32 2 W; * 10 34 2 W; d 44 12 4 #FCD116",
        ["PH"] = "h #0038A8 #CE1126; t W 0.45; * 9 20 4 #FCD116",
        ["PK"] = "h #01411C; r 0 0 15 40 W; m 36 20 9 W #01411C; * 42 15 3 W",
        ["PL"] = "h W #DC143C",
        ["PM"] =
            "h #0F5FA8; r 0 0 15 40 #D21034; r 15 26 45 14 #0F5FA8; p 15 28 60 28 38 40 #FFCE00",
        ["PN"] = "h N; uj; r 40 12 10 16 #009E49; d 45 16 3 #FCD116",
        ["PR"] = "h #ED0000 W #ED0000 W #ED0000; t #0050F0 0.42; * 9 20 4 W",
        ["PS"] = "h K W #007A3D; t #CE1126 0.42",
        ["PT"] = "vw #046A38 2 #DA291C 3; d 24 20 7 #FFE900; d 24 20 5 #DA291C; r 21 16 6 8 W",
        ["RE"] =
            "h #0B2D8F; p 30 40 0 0 20 0 #FFD100; p 30 40 40 0 60 0 #EF2B2D; p 30 40 22 0 38 0 #FFD100",
        ["RO"] = "v #002B7F #FCD116 #CE1126",
        ["RS"] = "h #C6363C #0C4076 W; d 20 18 7 #C6363C; r 16 14 8 8 W",
        ["RW"] =
            "hw #20603D 2 #FAD201 1 #00A1DE 0.001 #00A1DE 3; r 0 0 60 20 #00A1DE; d 48 8 4 #FAD201",
        ["SB"] =
            "h #0051BA; p 0 40 60 0 60 40 #215B33; dg #FCD116; * 8 6 2 W; * 16 6 2 W; * 12 11 2 W; * 8 16 2 W; * 16 16 2 W",
        ["SC"] =
            "h #007A3D; p 0 40 0 0 18 0 #003F87; p 0 40 18 0 40 0 #FCD856; p 0 40 40 0 60 0 #D62828; p 0 40 60 0 60 20 #D62828; p 0 40 60 20 60 40 W",
        ["SD"] = "h #D21034 W K; t #007229 0.4",
        ["SG"] =
            "h #EF3340 W; m 12 10 6 W #EF3340; * 18 5 1.2 W; * 22 9 1.2 W; * 20 14 1.2 W; * 15 14 1.2 W; * 14 8 1.2 W",
        ["SH"] = "h N; uj; d 44 20 7 W; r 40 14 8 10 #5EB6E4",
        ["SI"] =
            "h W #0000FF #FF0000; r 10 6 12 12 #0000FF; p 10 18 22 18 16 22 #0000FF; p 12 14 20 14 16 8 W",
        ["SJ"] = "n #BA0C2F W #00205B",
        ["SK"] =
            "h W #0B4EA2 #EE1C25; r 11 8 14 20 W; r 12 9 12 18 #EE1C25; r 17 11 2 14 W; r 14 14 8 2 W",
        ["SL"] = "h #1EB53A W #0072C6",
        ["SM"] = "h W #5EB6E4; d 30 20 6 #FCD116",
        ["SN"] = "v #00853F #FDEF42 #E31B23; * 30 20 5 #00853F",
        ["SO"] = "h #4189DD; * 30 20 9 W",
        ["SR"] = "hw #377E3F 2 W 1 #B40A2D 4 W 1 #377E3F 2; * 30 20 6 #ECC81D",
        ["ST"] = "hw #12AD2B 1 #FFCE00 1.5 #12AD2B 1; t #D21034 0.3; * 28 20 4 K; * 44 20 4 K",
        ["SV"] =
            "h #0F47AF W #0F47AF; d 30 20 4 #FCD116; d 30 20 3 #FFFFFF; p 30 17 33 22 27 22 #0F47AF",
        ["SZ"] =
            "hw #3E5EB9 1 #FFD900 0.3 #B10C0C 2 #FFD900 0.3 #3E5EB9 1; r 14 17 32 6 W; r 30 17 16 6 K",
        ["TC"] = "h N; uj; d 44 20 7 #FCD116; d 44 20 5 #5EB6E4",
        ["TD"] = "v #002664 #FECB00 #C60C30",
        ["TF"] = "h N; r 0 0 24 16 W; r 0 0 8 16 #002395; r 16 0 8 16 #ED2939; * 44 26 5 W",
        ["TG"] = "h #006A4E #FFCE00 #006A4E #FFCE00 #006A4E; r 0 0 24 24 #D21034; * 12 12 6 W",
        ["TH"] = "hw #A51931 1 W 1 #2D2A4A 2 W 1 #A51931 1",
        ["TJ"] = "hw #CC0000 2 W 3 #006600 2; r 26 15 8 6 #F8C300",
        ["TK"] = "h #00247D; p 20 30 50 8 50 30 #FED100; * 12 10 2 W; * 8 20 2 W; * 16 20 2 W",
        ["TL"] = "h #DC241F; t #FFC726 0.5; t K 0.33; * 7 20 3.5 W",
        ["TM"] =
            "h #00843D; r 8 0 10 40 #D22630; m 34 12 6 W #00843D; * 40 10 1.5 W; * 42 15 1.5 W",
        ["TN"] = "h #E70013; d 30 20 10 W; m 31 20 7 #E70013 W; * 33 20 3 #E70013",
        ["TO"] = "h #C10000; k W; c W #C10000; r 11 3 4 14 #C10000; r 6 8 14 4 #C10000",
        ["TR"] = "h #E30A17; m 24 20 10 W #E30A17; * 34 20 3.5 W",
        ["TT"] = "h #DA1A35; dg W; dg K",
        ["TV"] =
            "h #5EB6E4; uj; * 40 24 2 #FFCE00; * 48 18 2 #FFCE00; * 52 30 2 #FFCE00; * 44 34 2 #FFCE00",
        ["TZ"] = "h #1EB53A; p 0 40 60 0 60 40 #00A3DD; dg #FCD116; dg K",
        ["UA"] = "h #0057B7 #FFD700",
        ["UY"] =
            "hw W 1 #0038A8 1 W 1 #0038A8 1 W 1 #0038A8 1 W 1 #0038A8 1 W 1; r 0 0 22 22 W; d 11 11 6 #FCD116",
        ["UZ"] = "hw #0099B5 10 #CE1126 1 W 10 #CE1126 1 #1EB53A 10; m 9 7 4 W #0099B5",
        ["VA"] = "v #FFE000 W; r 30 0 30 40 W; d 44 20 6 #FFE000",
        ["VC"] =
            "vw #002674 1 #FCD116 2 #009E60 1; p 24 14 30 20 24 26 #009E60; p 36 14 42 20 36 26 #009E60; p 30 20 36 26 30 32 #009E60",
        ["VE"] =
            "h #FFCC00 #00247D #CF142B; * 22 20 1.5 W; * 26 17 1.5 W; * 30 16 1.5 W; * 34 17 1.5 W; * 38 20 1.5 W",
        ["VG"] = "h N; uj; d 44 20 7 #00A651; d 44 20 5 #FCD116",
        ["VI"] = "h W; r 22 12 16 16 #FCD116; d 30 20 5 #00247D",
        ["VN"] = "h #DA251D; * 30 20 10 #FFFF00",
        ["VU"] = "h #D21034 #009543; r 0 18 60 4 K; t K 0.42; t #FDCE12 0.32; t K 0.28",
        ["WF"] = "h #ED2939; k W; r 0 0 10 20 #002395; r 20 0 10 20 #ED2939; r 34 14 12 12 W",
        ["WS"] = "h #CE1126; k #002B7F; * 9 6 2 W; * 15 10 2 W; * 20 6 2 W; * 14 15 2.4 W",
        ["XK"] =
            "h #244AA5; r 20 14 20 14 #D0A650; * 20 8 1.5 W; * 25 6 1.5 W; * 30 5 1.5 W; * 35 6 1.5 W; * 40 8 1.5 W",
        ["YE"] = "h #CE1126 W K",
        ["YT"] = "h W; d 30 20 9 #ED2939; d 30 20 7 W",
        ["YU"] = "h #0C4076 W #C6363C; * 30 20 6 #C6363C",
        ["ZA"] =
            "h #E03C31 W #001489; p 0 0 30 20 0 40 W; p 0 0 0 0 0 0 W; p 0 4 26 20 0 36 #007749; r 20 16.5 40 7 #007749; p 0 8 20 20 0 32 #FFB81C; p 0 10 17 20 0 30 K",
        ["ZM"] =
            "h #198A00; r 42 18 6 22 #DE2010; r 48 18 6 22 K; r 54 18 6 22 #EF7D00; d 50 10 4 #EF7D00",
        ["ZW"] = "h #319208 #FFD200 #D40000 K #D40000 #FFD200 #319208; t W 0.42; * 9 20 4 #D40000",
    };

    /// <summary>
    /// Joined to the code before GetUiSpritePath is called, so "FR" is looked up as "country/FR";
    /// whatever else the path needs is added there.
    /// </summary>
    const string Folder = "country/";

    /// <summary>
    /// Only pairs paths with delegates; no SVG text is built in this method itself. A malformed
    /// description therefore shows up when Sprites runs the delegate for that flag, not while the
    /// loop reads the table.
    /// </summary>
    public static void Register()
    {
        // Both variables are new on each pass, so each lambda below keeps its own code and
        // description.
        foreach (var (code, desc) in Flags)
        {
            // Code that shows a flag must ask for the same path, so it should build it through
            // GetUiSpritePath too.
            var path = UIBaseManager.GetUiSpritePath(Folder + code);
            Sprites.RegisterSvg(path, () => Svg(code, desc));
        }
    }

    /// <summary>Codes that have a drawn flag.</summary>
    public static IEnumerable<string> Codes => Flags.Keys;

    /// <summary>
    /// Falls back to the token itself, so hex values need no entry in Named and a mistyped letter
    /// reaches the SVG unchanged instead of throwing. Rect and Poly call this themselves; their
    /// callers pass the raw token.
    /// </summary>
    static string Col(string c) => Named.TryGetValue(c, out var v) ? v : c;

    /// <summary>
    /// The invariant culture makes "21.5" parse the same on a machine whose decimal separator is a
    /// comma. A token that is not a number throws FormatException.
    /// </summary>
    static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes at most two decimals and no trailing zeros: 13.3333 becomes "13.33" and 40 becomes
    /// "40". The invariant culture matters here because SVG reads a comma as a separator between
    /// numbers, so "13,33" would become two coordinates.
    /// </summary>
    static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// Wraps the layers in a fixed frame: header, title, clipped group, then border. It depends
    /// only on its arguments and the colour table, so a description that is not in Flags can be
    /// drawn too. An empty one gives just the border.
    /// </summary>
    public static string Svg(string code, string desc)
    {
        var b = new StringBuilder();
        // The view box fixes the 60 by 40 units that each number in a description is measured in;
        // changing it would mean rescaling the constants in Layer and Union as well.
        b.Append(
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"60\" height=\"40\" viewBox=\"0 0 60 40\">"
        );
        b.Append("<title>Flag ").Append(code).Append("</title>");
        // Layers go inside a group clipped to a rectangle with rounded corners. Shapes may
        // therefore run past the field, as the last band and the diagonal strokes do, without
        // showing outside it.
        b.Append(
            "<clipPath id=\"f\"><rect width=\"60\" height=\"40\" rx=\"3\"/></clipPath><g clip-path=\"url(#f)\">"
        );
        // Empty and blank pieces are dropped, so a trailing ';' or doubled spaces do no harm and
        // Layer receives at least one token. "h W; d 30 20 12 #BC002D" gives two calls: [h, W] and
        // then [d, 30, 20, 12, #BC002D].
        foreach (
            var layer in desc.Split(
                ';',
                StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries
            )
        )
            Layer(b, layer.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        // Closes the group first, so the border lies over the layers and outside the clip. The
        // stroke is centred on the edge, which leaves its outer half beyond the view box and about
        // 0.5 units visible inside.
        b.Append(
            "</g><rect width=\"60\" height=\"40\" rx=\"3\" fill=\"none\" stroke=\"#1A2338\" stroke-opacity=\"0.35\" stroke-width=\"1\"/></svg>"
        );
        return b.ToString();
    }

    /// <summary>
    /// Takes numbers already parsed and a raw colour token, rounding and resolving them as it
    /// writes. A width or height of zero is accepted and paints nothing.
    /// </summary>
    static void Rect(StringBuilder b, float x, float y, float w, float h, string c) =>
        b.Append(
            $"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\" fill=\"{Col(c)}\"/>"
        );

    /// <summary>
    /// Reads p as x, y pairs; SVG closes the outline itself, so the first point is not repeated at
    /// the end. The colour precedes the points because a params array has to come last.
    /// </summary>
    static void Poly(StringBuilder b, string c, params float[] p)
    {
        b.Append("<polygon points=\"");
        // The bound i + 1 skips a final x that has no y. For 30 5 53 20 30 35 the points read
        // "30,5 53,20 30,35 ".
        for (int i = 0; i + 1 < p.Length; i += 2)
            b.Append(N(p[i])).Append(',').Append(N(p[i + 1])).Append(' ');
        b.Append($"\" fill=\"{Col(c)}\"/>");
    }

    /// <summary>
    /// Builds a five-pointed star as a ten-cornered polygon whose corners alternate between the
    /// outer radius r and an inner radius of 0.4 r, centred on cx, cy.
    /// </summary>
    static void Star(StringBuilder b, float cx, float cy, float r, string c)
    {
        // Ten corners with two coordinates each, stored as x, y, x, y in the order Poly expects.
        var pts = new float[20];
        for (int i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, which is straight up because y grows downwards, and moves on
            // 36 degrees per corner. Changing the start angle would tilt the star.
            double a = -Math.PI / 2 + i * Math.PI / 5;
            // Even corners are tips and odd ones are notches. For "* 30 20 10", corner 0 is the
            // tip at (30, 10) and corner 1, at -54 degrees and radius 4, is the notch near (32.35,
            // 16.76).
            float rr = i % 2 == 0 ? r : r * 0.4f;
            pts[2 * i] = cx + rr * (float)Math.Cos(a);
            pts[2 * i + 1] = cy + rr * (float)Math.Sin(a);
        }
        Poly(b, c, pts);
    }

    /// <summary>
    /// Token 0 selects the shape and the rest are its arguments, whose order differs between
    /// keywords. Too few arguments generally end in an IndexOutOfRangeException, while surplus ones
    /// are mostly ignored.
    /// </summary>
    static void Layer(StringBuilder b, string[] a)
    {
        // Keywords are matched exactly, including case; one that matches no case appends nothing
        // and raises no error.
        switch (a[0])
        {
            // Equal horizontal bands, one per colour, so a single colour fills the field. Three
            // colours start at y = 0, 13.33 and 26.67. Each band is 0.2 taller than its share so
            // that no hairline shows at the joins; the next band paints over the excess, and the
            // clip removes the last one's.
            case "h":
                for (int i = 1; i < a.Length; i++)
                    Rect(
                        b,
                        0,
                        40f * (i - 1) / (a.Length - 1),
                        60,
                        40f / (a.Length - 1) + 0.2f,
                        a[i]
                    );
                break;
            // The same split across the width: three colours start at x = 0, 20 and 40, each 20.2
            // wide, with the overlap again hidden by the following band.
            case "v":
                for (int i = 1; i < a.Length; i++)
                    Rect(
                        b,
                        60f * (i - 1) / (a.Length - 1),
                        0,
                        60f / (a.Length - 1) + 0.2f,
                        40,
                        a[i]
                    );
                break;
            // Weighted bands share one body, since they differ only in the axis. Tokens come as
            // colour, weight pairs, with colours at odd positions and weights at even ones.
            case "hw":
            case "vw":
            {
                // Weights are relative, so their sum is needed before the first band can be
                // placed. They may be fractions such as 0.3, but must not add up to zero, because
                // each is divided by the total.
                float total = 0;
                for (int i = 2; i < a.Length; i += 2)
                    total += F(a[i]);
                // Running start of the next band as a fraction of the field, from 0 up to 1.
                float at = 0;
                // "hw #AA151B 1 #F1BF00 2 #AA151B 1" has a total of 4, so its parts are 0.25, 0.5
                // and 0.25 and the bands start at y = 0, 10 and 30. A last colour without a weight
                // is left out.
                for (int i = 1; i + 1 < a.Length; i += 2)
                {
                    float part = F(a[i + 1]) / total;
                    // Multiplies by 40 for heights or by 60 for widths; the extra 0.2 covers the
                    // joins, as in the equal bands.
                    if (a[0] == "hw")
                        Rect(b, 0, at * 40, 60, part * 40 + 0.2f, a[i]);
                    else
                        Rect(b, at * 60, 0, part * 60 + 0.2f, 40, a[i]);
                    at += part;
                }
                break;
            }
            // Paints its own background and then two arms 10 units wide. The upright is centred on
            // x = 21, left of the field's middle at 30, which gives the shift towards the hoist;
            // the level arm is centred on y = 20.
            case "n":
                Rect(b, 0, 0, 60, 40, a[1]);
                Rect(b, 16, 0, 10, 40, a[2]);
                Rect(b, 0, 15, 60, 10, a[2]);
                // The third colour is optional and adds a cross 5 units wide along the same centre
                // lines, leaving 2.5 units of the outer colour on each side. It has to follow both
                // outer arms, or the level one would cut across it.
                if (a.Length > 3)
                {
                    Rect(b, 18.5f, 0, 5, 40, a[3]);
                    Rect(b, 0, 17.5f, 60, 5, a[3]);
                }
                break;
            // Arms 8 units wide through the centre, edge to edge. Only the second colour is
            // painted, so the field must come from an earlier layer, as in "h W; g W #FF0000"; the
            // first colour still has to be present to keep the positions right.
            case "g":
                Rect(b, 26, 0, 8, 40, a[2]);
                Rect(b, 0, 16, 60, 8, a[2]);
                break;
            // A plus with arms 24 units long and 8 wide around (30, 20), ending 8 units from the
            // top and bottom. As with "g", the colour is the second argument and the field comes
            // from an earlier layer.
            case "c":
                Rect(b, 26, 8, 8, 24, a[2]);
                Rect(b, 18, 16, 24, 8, a[2]);
                break;
            // Two strokes from corner to corner. The subpaths are plain lines with no area, so
            // SVG's default black fill has nothing to paint and no fill attribute is needed.
            case "s":
                b.Append(
                    $"<path d=\"M0 0 L60 40 M60 0 L0 40\" stroke=\"{Col(a[1])}\" stroke-width=\"7\"/>"
                );
                break;
            // Runs from bottom left to top right. The width depends on the token itself: the
            // letter "K" gives 6 and anything else 11, "#000000" included. So "dg W; dg K" leaves
            // 2.5 units of white along each side of the black, provided the wider stroke is
            // written first.
            case "dg":
                b.Append(
                    $"<path d=\"M0 40 L60 0\" stroke=\"{Col(a[1])}\" stroke-width=\"{(a[1] == "K" ? 6 : 11)}\"/>"
                );
                break;
            // The base is the whole left edge and the tip lies at mid-height. The size is a
            // fraction of the width, so "t W 0.45" has its tip at x = 27. Stacking smaller
            // triangles over larger ones gives borders, as 0.42, 0.32 and 0.28 do with tips at
            // 25.2, 19.2 and 16.8.
            case "t":
                Poly(b, a[1], 0, 0, 60 * F(a[2]), 20, 0, 40);
                break;
            // A trapezoid with its long side on the left edge and its short side spanning the
            // middle third of the height. Unlike "t", its width is in field units: "q K 15" ends
            // at x = 15.
            case "q":
                Poly(b, a[1], 0, 0, F(a[2]), 13.3f, F(a[2]), 26.7f, 0, 40);
                break;
            // Fills the top left quarter, 30 by 20, which is also the area "uj" covers.
            case "k":
                Rect(b, 0, 0, 30, 20, a[1]);
                break;
            // The union flag at half size in the top left quarter. It takes no arguments and
            // brings its own blue ground.
            case "uj":
                Union(b, 0, 0, 30, 20);
                break;
            case "uk":
                Union(b, 0, 0, 60, 40);
                break;
            // Here the colour comes last, after x, y, width and height, whereas "t", "q" and "k"
            // take it first.
            case "r":
                Rect(b, F(a[1]), F(a[2]), F(a[3]), F(a[4]), a[5]);
                break;
            // The numbers are copied as text without being parsed, so they must already be valid
            // SVG numbers; a mistyped one ends up in the markup instead of throwing as it does in
            // the other shapes.
            case "d":
                b.Append(
                    $"<circle cx=\"{a[1]}\" cy=\"{a[2]}\" r=\"{a[3]}\" fill=\"{Col(a[4])}\"/>"
                );
                break;
            // The position is the star's centre and the size is the distance from there to a tip,
            // not the full width.
            case "*":
                Star(b, F(a[1]), F(a[2]), F(a[3]), a[4]);
                break;
            // A crescent made from two discs, the second painted in the background colour instead
            // of being cut out. The last argument must therefore match what lies behind, and
            // anything that sits between the horns, such as a star, belongs in a later layer.
            case "m":
            {
                float x = F(a[1]),
                    y = F(a[2]),
                    r = F(a[3]);
                b.Append(
                    $"<circle cx=\"{N(x)}\" cy=\"{N(y)}\" r=\"{N(r)}\" fill=\"{Col(a[4])}\"/>"
                );
                // Shifting the smaller disc right by 0.3 r opens the crescent to the right. For "m
                // 24 20 10 W #E30A17" the disc spans x = 14 to 34 and the cover x = 19 to 35, so
                // the left side is 5 thick and the right side is open.
                b.Append(
                    $"<circle cx=\"{N(x + r * 0.3f)}\" cy=\"{N(y)}\" r=\"{N(r * 0.8f)}\" fill=\"{Col(a[5])}\"/>"
                );
                break;
            }
            // A free polygon with any number of points, written as x y pairs and then the colour.
            case "p":
            {
                // Leaves out the keyword and the colour: "p 0 0 30 20 0 40 K" has 8 tokens, which
                // gives 6 numbers and 3 corners.
                var pts = new float[a.Length - 2];
                for (int i = 1; i < a.Length - 1; i++)
                    pts[i - 1] = F(a[i]);
                // The colour is the last token, whatever the number of points.
                Poly(b, a[^1], pts);
                break;
            }
        }
    }

    /// <summary>The union flag in a rectangle: blue, white and red saltires, the white-edged red cross.</summary>
    static void Union(StringBuilder b, float x, float y, float w, float h)
    {
        // The drawing below is written for the full 60 by 40 field and scaled to fit: a 30 by 20
        // canton gives 0.5 on both axes. Stroke widths shrink with it because they sit inside the
        // scaled group, so 12 becomes 6.
        float sx = w / 60f,
            sy = h / 40f;
        b.Append($"<g transform=\"translate({N(x)} {N(y)}) scale({N(sx)} {N(sy)})\">");
        // The painting order carries the design: each red stroke follows a wider white one on the
        // same line, leaving a 2.5 unit white edge per side, (8 - 3) / 2 on the diagonals and (12
        // - 7) / 2 on the cross. The cross comes after the diagonals so that it covers their
        // meeting point.
        b.Append("<rect width=\"60\" height=\"40\" fill=\"#012169\"/>");
        b.Append("<path d=\"M0 0 L60 40 M60 0 L0 40\" stroke=\"#FFFFFF\" stroke-width=\"8\"/>");
        b.Append("<path d=\"M0 0 L60 40 M60 0 L0 40\" stroke=\"#C8102E\" stroke-width=\"3\"/>");
        b.Append("<path d=\"M30 0 V40 M0 20 H60\" stroke=\"#FFFFFF\" stroke-width=\"12\"/>");
        b.Append("<path d=\"M30 0 V40 M0 20 H60\" stroke=\"#C8102E\" stroke-width=\"7\"/>");
        b.Append("</g>");
    }
}
