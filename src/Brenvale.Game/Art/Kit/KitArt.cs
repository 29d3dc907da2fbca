/*
 * Draws the kit's widget shapes with Skia and hands them out as shared sprites. A caller asks for
 * a shape, and the accessor looks its key up in one cache; on a miss it wraps a painter in a
 * sprite and stores it. Stretchable shapes go through Sliced, which adds the shadow margin and
 * slice borders, while round ones call Sprite.FromPainter directly with a fixed square size. Both
 * routes pass through Scaled, so painters work in design units, whatever the bitmap's pixel size.
 * Buttons, the pop-up frame and the ribbon's face share PaintButton, so a change there alters all
 * three.
 */
using System.Collections.Concurrent;
using Brenvale.Engine.Ui;
using SkiaSharp;

namespace Brenvale.Game;

/// <summary>The kit's drawn shapes (button faces, frames, cards, ribbons, pills, bars), painted in code and cached per size.</summary>
/// <remarks>
/// Each shape is a nine-sliced sprite: its corners keep their size however large the control is.
/// Sizes and insets are design units; a soft shadow falls in the sprite's bleed, outside the control.
/// </remarks>
public static class KitArt
{
    /// <summary>
    /// Keys name the shape, with its tone and state where it has them, but no control size, because
    /// one sprite is stretched to fit. A painter that comes to depend on something new needs that
    /// in its key, or the first variant made is returned for the others. Two threads missing
    /// together may both run the factory, but GetOrAdd gives both the one stored sprite. Nothing
    /// here removes an entry.
    /// </summary>
    static readonly ConcurrentDictionary<string, Sprite> Made = new();

    /// <summary>
    /// W and H are the design size of a button face. Its borders take 26 + 26 of the 128 width and
    /// 30 + 50 of the 112 height, leaving a 76 by 32 middle to stretch. S is the margin added on
    /// each side of a shape that casts a shadow; the shadow is cut off at the bitmap's edge if it
    /// needs more.
    /// </summary>
    const float W = 128,
        H = 112,
        S = Corners.Shadow;

    /// <summary>A button face of a tone in a state: gradient, darker lip, gloss band and soft shadow.</summary>
    public static Sprite Button(Tone tone, ButtonState state = ButtonState.Normal) =>
        Made.GetOrAdd(
            $"button/{tone}/{state}",
            key =>
                Sliced(
                    key,
                    W,
                    H,
                    new(26, 30, 26, 50),
                    (c, w, h) => PaintButton(c, w, h, tone, state, Corners.Button)
                )
        );

    /// <summary>A round button face (close, small actions), drawn with a white ring.</summary>
    public static Sprite Round(Tone tone, ButtonState state = ButtonState.Normal) =>
        Made.GetOrAdd(
            $"round/{tone}/{state}",
            key =>
                Sprite
                    .FromPainter(
                        key,
                        new(72 + 2 * S, 72 + 2 * S),
                        Scaled(72 + 2 * S, (c, w, h) => PaintRound(c, tone, state))
                    )
                    .With(bleed: new(S, S, S, S))
        );

    /// <summary>A flat card of a tone with a thin edge: cream for pop-up bodies, navy for panels.</summary>
    public static Sprite Card(Tone tone) =>
        Made.GetOrAdd(
            $"card/{tone}",
            key =>
                Sliced(
                    key,
                    96,
                    96,
                    new(26, 26, 26, 26),
                    (c, w, h) => PaintCard(c, w, h, tone),
                    shadow: false
                )
        );

    /// <summary>The well an item's 3D showcase is drawn in: a pale sky over warm light, bright enough that dark wood
    /// and leather read against it, with the cards' thin edge.</summary>
    public static Sprite ShowcaseWell =>
        Made.GetOrAdd(
            "showcaseWell",
            key =>
                Sliced(
                    key,
                    96,
                    96,
                    new(26, 26, 26, 26),
                    (c, w, h) =>
                    {
                        // The edge is made by filling the whole shape in the lip colour and
                        // covering all but a 2-unit rim. Taking the same 2 off the radius keeps
                        // both corner arcs about one centre, so the rim is equally thick round the
                        // bends.
                        using var p = new SKPaint { IsAntialias = true, Color = Tone.Cream.Lip };
                        var r = new SKRect(0, 0, w, h);
                        c.DrawRoundRect(r, Corners.Card, Corners.Card, p);
                        r.Inflate(-2, -2);
                        p.Shader = Vertical(
                            h,
                            new SKColor(0xCF, 0xEB, 0xFA),
                            new SKColor(0xFF, 0xF3, 0xDA)
                        );
                        c.DrawRoundRect(r, Corners.Card - 2, Corners.Card - 2, p);
                    },
                    shadow: false
                )
        );

    /// <summary>A darker band on a cream card, for a list row.</summary>
    public static Sprite Row =>
        Made.GetOrAdd(
            "row",
            key =>
                Sliced(
                    key,
                    64,
                    48,
                    new(16, 16, 16, 16),
                    (c, w, h) =>
                    {
                        using var p = new SKPaint { IsAntialias = true, Color = Palette.CardRow };
                        c.DrawRoundRect(new SKRect(0, 0, w, h), Corners.Row, Corners.Row, p);
                    },
                    shadow: false
                )
        );

    /// <summary>The blue frame round a pop-up's card.</summary>
    public static Sprite Frame =>
        Made.GetOrAdd(
            "frame",
            key =>
                Sliced(
                    key,
                    128,
                    128,
                    new(44, 44, 44, 44),
                    (c, w, h) =>
                        PaintButton(
                            c,
                            w,
                            h,
                            Tone.Blue,
                            ButtonState.Normal,
                            Corners.Frame,
                            gloss: false
                        )
                )
        );

    /// <summary>A ribbon for a pop-up's title: a button-like band with folded tails at both ends.</summary>
    public static Sprite Ribbon(Tone tone) =>
        Made.GetOrAdd(
            $"ribbon/{tone}",
            key =>
                Sliced(key, 200, 100, new(70, 40, 70, 44), (c, w, h) => PaintRibbon(c, w, h, tone))
        );

    /// <summary>A navy pill for a currency count or a small readout.</summary>
    public static Sprite Pill =>
        Made.GetOrAdd(
            "pill",
            key =>
                Sliced(
                    key,
                    80,
                    44,
                    new(22, 22, 22, 22),
                    (c, w, h) =>
                    {
                        // A recess: darker than the navy bars it sits on, shaded at the top, lit along the bottom.
                        using var p = new SKPaint { IsAntialias = true };
                        // The 1-unit inset leaves room for the outline drawn last: a stroke 2 wide
                        // is centred on its path, so it reaches exactly to the sprite's edge. For
                        // the 44 height this gives a 42-tall shape with radius 21, so the ends are
                        // full half circles.
                        var r = new SKRect(1, 1, w - 1, h - 1);
                        var radius = h / 2 - 1;
                        p.Color = Palette.Lighten(Tone.Navy.Top, 0.25f).WithAlpha(0xC0);
                        c.DrawRoundRect(r, radius, radius, p);
                        // Stopping 1.5 units above the bottom of r leaves a strip of the lighter
                        // fill showing as the lit lower edge. The gradient replaces the paint's
                        // colour but not its alpha, so the 0xC0 set above still applies and some
                        // of the light fill comes through.
                        var inner = new SKRect(1, 1, w - 1, h - 2.5f);
                        p.Shader = Vertical(
                            h,
                            Palette.Darken(Tone.Navy.Lip, 0.4f),
                            Palette.Darken(Tone.Navy.Bottom, 0.2f)
                        );
                        c.DrawRoundRect(inner, radius, radius, p);
                        // A shader takes precedence over the paint's colour, so it has to be
                        // cleared before the plain dark outline can show.
                        p.Shader = null;
                        p.Style = SKPaintStyle.Stroke;
                        p.StrokeWidth = 2;
                        p.Color = SKColors.Black.WithAlpha(0x50);
                        c.DrawRoundRect(r, radius, radius, p);
                    },
                    shadow: false
                )
        );

    /// <summary>The red notice dot with a white ring.</summary>
    public static Sprite Badge =>
        Made.GetOrAdd(
            "badge",
            key =>
                Sliced(
                    key,
                    36,
                    36,
                    new(17, 17, 17, 17),
                    (c, w, h) =>
                    {
                        // The borders of 17 add up to 34, the height Kit gives a badge, so its
                        // round ends keep their shape. When Kit widens it to 44 for a count above
                        // 9, the extra 10 units come from stretching the 2-unit middle column.
                        using var p = new SKPaint { IsAntialias = true, Color = SKColors.White };
                        var r = new SKRect(0, 0, w, h);
                        c.DrawRoundRect(r, h / 2, h / 2, p);
                        r.Inflate(-3, -3);
                        // The last argument starts the gradient at 3 and ends it at 33, matching
                        // the red disc left after the 3-unit white ring is taken off the 36-unit
                        // sprite.
                        p.Shader = Vertical(h, Tone.Red.Top, Tone.Red.Bottom, 3);
                        c.DrawRoundRect(r, r.Height / 2, r.Height / 2, p);
                    },
                    shadow: false
                )
        );

    /// <summary>The dark track of a progress bar.</summary>
    public static Sprite BarTrack =>
        Made.GetOrAdd(
            "bar/track",
            key =>
                Sliced(
                    key,
                    48,
                    28,
                    new(14, 14, 14, 14),
                    (c, w, h) =>
                    {
                        // Side borders of 14 equal the end radius, h / 2 = 14, so both half-circle
                        // ends stay whole while the 20 units between them stretch to the bar's
                        // width.
                        using var p = new SKPaint { IsAntialias = true, Color = Palette.Track };
                        c.DrawRoundRect(new SKRect(0, 0, w, h), h / 2, h / 2, p);
                        // The colour is written alpha first: 0x40 is about a quarter opaque black.
                        // Laid over the upper half only, it makes the track look sunken.
                        p.Color = new SKColor(0x40000000);
                        c.DrawRoundRect(new SKRect(2, 2, w - 2, h / 2), h / 4, h / 4, p);
                    },
                    shadow: false
                )
        );

    /// <summary>The bright filled part of a progress bar.</summary>
    public static Sprite BarFill(Tone tone) =>
        Made.GetOrAdd(
            $"bar/fill/{tone}",
            key =>
                Sliced(
                    key,
                    48,
                    28,
                    new(14, 14, 14, 14),
                    (c, w, h) =>
                    {
                        using var p = new SKPaint { IsAntialias = true };
                        // The 3-unit inset lets the track show as a rim round the fill, since
                        // Kit.ProgressBar stretches the fill over the same rectangle as the track.
                        // At height 28 the fill is 22 tall with radius 11.
                        var r = new SKRect(3, 3, w - 3, h - 3);
                        p.Shader = Vertical(h, tone.Top, tone.Bottom);
                        c.DrawRoundRect(r, r.Height / 2, r.Height / 2, p);
                        p.Shader = null;
                        p.Color = new SKColor(0x55FFFFFF);
                        // The highlight runs from y 5 to 13, so its height of 8 with radius 4
                        // gives it fully rounded ends.
                        c.DrawRoundRect(new SKRect(8, 5, w - 8, h / 2 - 1), 4, 4, p);
                    },
                    shadow: false
                )
        );

    /// <summary>A tab of the bottom bar: raised and blue when chosen, else a flat navy cell.</summary>
    public static Sprite Tab(bool selected) =>
        Made.GetOrAdd(
            $"tab/{selected}",
            key =>
                Sliced(
                    key,
                    96,
                    96,
                    new(26, 10, 26, 40),
                    (c, w, h) =>
                    {
                        using var p = new SKPaint { IsAntialias = true };
                        var tone = selected ? Tone.Blue : Tone.Navy;
                        p.Shader = Vertical(h, tone.Top, tone.Bottom);
                        using var rr = new SKRoundRect();
                        // The rectangle runs past the bottom of the sprite by the corner radius,
                        // so its lower edge falls outside the bitmap. A chosen tab's outline
                        // therefore shows along the top and sides and stays open at the bottom.
                        var r = new SKRect(1, 1, w - 1, h + Corners.Button);
                        // SKRoundRect takes the radii clockwise from the upper left, so the first
                        // two round the top corners and the last two leave the bottom ones square.
                        rr.SetRectRadii(
                            r,
                            [
                                new(Corners.Button, Corners.Button),
                                new(Corners.Button, Corners.Button),
                                new(0, 0),
                                new(0, 0),
                            ]
                        );
                        c.DrawRoundRect(rr, p);
                        if (!selected)
                            return;
                        p.Shader = null;
                        p.Style = SKPaintStyle.Stroke;
                        p.StrokeWidth = 2.5f;
                        p.Color = Palette.Lighten(tone.Top, 0.4f);
                        c.DrawRoundRect(rr, p);
                    },
                    shadow: false
                )
        );

    /// <summary>A round gradient disc, for the frame of a head picture or a marker.</summary>
    public static Sprite Disc(Tone tone) =>
        Made.GetOrAdd(
            $"disc/{tone}",
            key =>
                Sprite.FromPainter(
                    key,
                    new(64, 64),
                    Scaled(
                        64,
                        (c, w, h) =>
                        {
                            // Coordinates are fixed to the 64-unit square given to Scaled, so the
                            // two must change together. Radius 31 keeps the smooth edge inside the
                            // bitmap, and the radius 28 face leaves a 3-unit ring of the lip
                            // colour.
                            using var p = new SKPaint { IsAntialias = true, Color = tone.Lip };
                            c.DrawCircle(32, 32, 31, p);
                            p.Shader = Vertical(64, tone.Top, tone.Bottom, 2);
                            c.DrawCircle(32, 32, 28, p);
                        }
                    )
                )
        );

    /// <summary>A turning glow behind a prize: soft golden rays round a clear middle, so the prize shows through.</summary>
    public static Sprite Rays =>
        Made.GetOrAdd(
            "rays",
            key =>
                Sprite.FromPainter(
                    key,
                    new(96, 96),
                    Scaled(
                        96,
                        (c, w, h) =>
                        {
                            var gold = new SKColor(0xFF, 0xE2, 0x7A);
                            using var p = new SKPaint { IsAntialias = true };
                            // With a radius of 48 the stops mean clear out to 24, brightest at
                            // about 32, and clear again at 48. The clear stops are gold with zero
                            // alpha, not transparent black, so the glow keeps its hue as it fades.
                            p.Shader = SKShader.CreateRadialGradient(
                                new SKPoint(48, 48),
                                48,
                                [
                                    gold.WithAlpha(0),
                                    gold.WithAlpha(0),
                                    gold.WithAlpha(0xD0),
                                    gold.WithAlpha(0),
                                ],
                                [0, 0.5f, 0.66f, 1],
                                SKShaderTileMode.Clamp
                            );
                            using var path = new SKPathBuilder();
                            const int Count = 12;
                            for (var i = 0; i < Count; i++)
                            {
                                var a = i * MathF.Tau / Count;
                                // Half a ray's angle: 180 / 12 / 2 = 7.5 degrees. Each ray is then
                                // 15 degrees wide and, with rays 30 degrees apart, the gaps are 15
                                // degrees too.
                                const float Half = MathF.PI / Count / 2;
                                path.MoveTo(48, 48);
                                path.LineTo(
                                    48 + 48 * MathF.Cos(a - Half),
                                    48 + 48 * MathF.Sin(a - Half)
                                );
                                path.LineTo(
                                    48 + 48 * MathF.Cos(a + Half),
                                    48 + 48 * MathF.Sin(a + Half)
                                );
                                path.Close();
                            }
                            using var rays = path.Snapshot();
                            c.DrawPath(rays, p);
                            // The same gradient over the full circle adds a soft ring that fills
                            // the gaps between the rays. Where a ray lies beneath, the two layers
                            // add up, so the rays still stand out.
                            c.DrawCircle(48, 48, 48, p);
                        }
                    )
                )
        );

    /// <summary>The round knob of a slider or scrollbar handle: white with a cream lip.</summary>
    public static Sprite Knob =>
        Made.GetOrAdd(
            "knob",
            key =>
                Sprite
                    .FromPainter(
                        key,
                        new(48 + 2 * S, 48 + 2 * S),
                        Scaled(
                            48 + 2 * S,
                            (c, w, h) =>
                            {
                                using var p = new SKPaint { IsAntialias = true };
                                float cx = 24 + S,
                                    cy = 24 + S;
                                p.Color = Palette.Shadow;
                                p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
                                c.DrawCircle(cx, cy + 3, 23, p);
                                // Left in place, the blur would soften the lip and face drawn
                                // next.
                                p.MaskFilter = null;
                                p.Color = Tone.Cream.Lip;
                                c.DrawCircle(cx, cy + 1.5f, 23, p);
                                // The face is smaller than the lip disc and sits 2.5 units higher,
                                // so about 4.5 units of lip show below it and none at the very
                                // top. The gradient begins at S + 2, which is the top of the face:
                                // S + 24 - 1 - 21.
                                p.Shader = Vertical(h, SKColors.White, Tone.Cream.Bottom, S + 2);
                                c.DrawCircle(cx, cy - 1, 21, p);
                            }
                        )
                    )
                    .With(bleed: new(S, S, S, S))
        );

    /// <summary>The box of a check toggle: a cream square with a brown edge.</summary>
    public static Sprite CheckBox =>
        Made.GetOrAdd(
            "checkbox",
            key =>
                Sliced(
                    key,
                    48,
                    48,
                    new(14, 14, 14, 14),
                    (c, w, h) =>
                    {
                        using var p = new SKPaint { IsAntialias = true, Color = Tone.Cream.Lip };
                        c.DrawRoundRect(new SKRect(0, 0, w, h), 12, 12, p);
                        // The gradient ends in white at the bottom, the reverse of the knob's,
                        // which makes the box read as hollow. The inset is 3 at the top and sides
                        // but 4 below, for a slightly heavier lower edge.
                        p.Shader = Vertical(h, Tone.Cream.Bottom, SKColors.White, 3);
                        c.DrawRoundRect(new SKRect(3, 3, w - 3, h - 4), 10, 10, p);
                    },
                    shadow: false
                )
        );

    /// <summary>A text field: a white well with a soft inner shadow along its top.</summary>
    public static Sprite Field =>
        Made.GetOrAdd(
            "field",
            key =>
                Sliced(
                    key,
                    64,
                    52,
                    new(16, 16, 16, 16),
                    (c, w, h) =>
                    {
                        using var p = new SKPaint { IsAntialias = true, Color = Tone.Cream.Lip };
                        c.DrawRoundRect(new SKRect(0, 0, w, h), Corners.Row, Corners.Row, p);
                        p.Color = SKColors.White;
                        c.DrawRoundRect(
                            new SKRect(2, 2, w - 2, h - 2),
                            Corners.Row - 2,
                            Corners.Row - 2,
                            p
                        );
                        // The shade fades out at y 12 and the band it fills ends at 14, so the
                        // band's lower edge can't be seen. Both lie within the 16-unit top border,
                        // so the shade keeps its depth when the field is made taller. The white
                        // set above is opaque, so the gradient's own alpha decides the strength.
                        p.Shader = SKShader.CreateLinearGradient(
                            new SKPoint(0, 2),
                            new SKPoint(0, 12),
                            [new SKColor(0x30000000), new SKColor(0x00000000)],
                            SKShaderTileMode.Clamp
                        );
                        c.DrawRoundRect(
                            new SKRect(2, 2, w - 2, 14),
                            Corners.Row - 2,
                            Corners.Row - 2,
                            p
                        );
                    },
                    shadow: false
                )
        );

    /// <summary>
    /// Builds a stretchable sprite from a painter that knows only the control's own rectangle, 0,0
    /// to w,h. With a shadow, the bitmap grows by S on each side; the borders grow by the same
    /// amount because they are measured from the bitmap's edge, and the bleed marks the margin as
    /// lying outside the control. A left border of 26 becomes 26 + S.
    /// </summary>
    static Sprite Sliced(
        string key,
        float w,
        float h,
        SKPoint4 border,
        Action<SKCanvas, float, float> paint,
        bool shadow = true
    )
    {
        float b = shadow ? S : 0;
        float tw = w + 2 * b,
            th = h + 2 * b;
        return Sprite
            .FromPainter(
                key,
                new(tw, th),
                Scaled(
                    tw,
                    th,
                    (c, _, _) =>
                    {
                        // The shadow comes first so that the shape covers it, and before the shift
                        // because PaintShadow adds S to its coordinates itself. The sizes Scaled
                        // passes in are ignored, as they include the margin.
                        if (shadow)
                            PaintShadow(c, w, h, Corners.Button);
                        c.Translate(b, b);
                        paint(c, w, h);
                    }
                )
            )
            .With(
                border: new(border.L + b, border.B + b, border.R + b, border.T + b),
                bleed: new(b, b, b, b)
            );
    }

    /// <summary>Insets in the order the sprite expects: left, bottom, right, top.</summary>
    readonly record struct SKPoint4(float L, float B, float R, float T);

    /// <summary>
    /// Shorthand for square sprites.
    /// </summary>
    static Action<SKCanvas, float, float> Scaled(
        float size,
        Action<SKCanvas, float, float> paint
    ) => Scaled(size, size, paint);

    /// <summary>Paints in design units whatever pixel size the bitmap is made at.</summary>
    static Action<SKCanvas, float, float> Scaled(
        float w,
        float h,
        Action<SKCanvas, float, float> paint
    ) =>
        (c, pw, ph) =>
        {
            // Save and Restore also undo any shift the painter makes, such as the one in Sliced.
            // As an example, a 64-unit design painted into a 128-pixel bitmap is scaled by 2.
            c.Save();
            c.Scale(pw / w, ph / h);
            paint(c, w, h);
            c.Restore();
        };

    /// <summary>
    /// Expects an unshifted canvas on which the control begins at S,S. The rectangle is 1 unit
    /// narrower on each side, starts 4 lower and ends 3 below the control, so what shows is mainly
    /// a soft edge along the bottom. S has to hold those 3 units and the blur.
    /// </summary>
    static void PaintShadow(SKCanvas c, float w, float h, float radius)
    {
        using var p = new SKPaint
        {
            IsAntialias = true,
            Color = Palette.Shadow,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f),
        };
        c.DrawRoundRect(new SKRect(S + 1, S + 4, S + w - 1, S + h + 3), radius, radius, p);
    }

    /// <summary>
    /// The gradient runs from y0 to h - y0, and Clamp holds the end colours beyond that. y0 trims
    /// both ends equally, so it suits a face inset by the same amount at top and bottom.
    /// </summary>
    static SKShader Vertical(float h, SKColor top, SKColor bottom, float y0 = 0) =>
        SKShader.CreateLinearGradient(
            new SKPoint(0, y0),
            new SKPoint(0, h - y0),
            [top, bottom],
            SKShaderTileMode.Clamp
        );

    /// <summary>
    /// Hover and Pressed shift the face colours but keep the lip, while Disabled greys all three.
    /// Normal, and any state not listed, takes the tone's colours unchanged.
    /// </summary>
    static (SKColor top, SKColor bottom, SKColor lip) Colours(Tone tone, ButtonState state) =>
        state switch
        {
            ButtonState.Hover => (
                Palette.Lighten(tone.Top, 0.25f),
                Palette.Lighten(tone.Bottom, 0.12f),
                tone.Lip
            ),
            ButtonState.Pressed => (
                Palette.Darken(tone.Top, 0.06f),
                Palette.Darken(tone.Bottom, 0.08f),
                tone.Lip
            ),
            ButtonState.Disabled => (
                Palette.Grey(tone.Top),
                Palette.Grey(tone.Bottom),
                Palette.Grey(tone.Lip)
            ),
            _ => (tone.Top, tone.Bottom, tone.Lip),
        };

    /// <summary>
    /// Paints back to front: the dark base, the gradient face, the optional gloss, then a light
    /// outline. It draws from the canvas's current origin and casts no shadow, so the caller
    /// positions it first and Sliced supplies the shadow.
    /// </summary>
    static void PaintButton(
        SKCanvas c,
        float w,
        float h,
        Tone tone,
        ButtonState state,
        float radius,
        bool gloss = true
    )
    {
        var (top, bottom, lip) = Colours(tone, state);
        // A held button sinks onto its lip.
        float sink = state == ButtonState.Pressed ? Corners.Lip - 2 : 0;
        float lipH = Corners.Lip;
        using var p = new SKPaint { IsAntialias = true };
        // Only the top edges move when pressed; the base still ends at h and the face at h - lipH.
        // A held button is therefore shorter by the sink, with its foot in place.
        var whole = new SKRect(0, sink, w, h);
        p.Color = Palette.Darken(lip, 0.15f);
        c.DrawRoundRect(whole, radius, radius, p);
        var face = new SKRect(0, sink, w, h - lipH);
        p.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, face.Top),
            new SKPoint(0, face.Bottom),
            [top, bottom],
            SKShaderTileMode.Clamp
        );
        // SKRect is a struct, so this is a copy and shrinking it leaves face alone. The 2-unit
        // inset shows the base as a rim at the top and sides, and as lipH + 2 at the bottom.
        var inner = face;
        inner.Inflate(-2, -2);
        c.DrawRoundRect(inner, radius - 2, radius - 2, p);
        p.Shader = null;
        if (gloss)
        {
            // The band covers the upper 40 percent of the face. For an unpressed button of height
            // 112 it ends at 2 + 4 + 0.4 * (108 - lipH), above y 49.2, so it stays inside the
            // 50-unit top border and isn't stretched on tall buttons.
            var band = new SKRect(
                inner.Left + 6,
                inner.Top + 4,
                inner.Right - 6,
                inner.Top + 4 + (inner.Height) * 0.40f
            );
            p.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, band.Top),
                new SKPoint(0, band.Bottom),
                [new SKColor(255, 255, 255, 110), new SKColor(255, 255, 255, 30)],
                SKShaderTileMode.Clamp
            );
            c.DrawRoundRect(band, radius - 8, radius - 8, p);
            p.Shader = null;
        }
        // A faint light edge along the top keeps the face from looking flat.
        p.Style = SKPaintStyle.Stroke;
        p.StrokeWidth = 1.5f;
        p.Color = new SKColor(255, 255, 255, 70);
        // The stroke follows the whole outline, 3 units inside the face's rectangle, and the
        // radius drops by the same 3 so that the corners stay parallel.
        var edge = inner;
        edge.Inflate(-1, -1);
        c.DrawRoundRect(edge, radius - 3, radius - 3, p);
    }

    /// <summary>
    /// Works in fixed numbers for a 72-unit button with a margin of S, so its centre is 36 + S; the
    /// size in Round must agree. It paints its own shadow because Round doesn't go through Sliced.
    /// </summary>
    static void PaintRound(SKCanvas c, Tone tone, ButtonState state)
    {
        var (top, bottom, lip) = Colours(tone, state);
        float cx = 36 + S,
            cy = 36 + S;
        using var p = new SKPaint { IsAntialias = true };
        p.Color = Palette.Shadow;
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        c.DrawCircle(cx, cy + 4, 35, p);
        p.MaskFilter = null;
        // Normally the white ring sits 3 units above the lip disc, which shows beneath it.
        // Pressed, the ring's centre moves from cy - 1 to cy + 2, exactly over the lip, so the lip
        // disappears. Ring, face, gradient and gloss must all take the same shift to stay aligned.
        float sink = state == ButtonState.Pressed ? 3 : 0;
        p.Color = Palette.Darken(lip, 0.1f);
        c.DrawCircle(cx, cy + 2, 35, p);
        p.Color = SKColors.White;
        c.DrawCircle(cx, cy - 1 + sink, 35, p);
        p.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, cy - 30 + sink),
            new SKPoint(0, cy + 30 + sink),
            [top, bottom],
            SKShaderTileMode.Clamp
        );
        c.DrawCircle(cx, cy - 1 + sink, 30, p);
        p.Shader = null;
        p.Color = new SKColor(255, 255, 255, 80);
        c.DrawOval(new SKRect(cx - 20, cy - 27 + sink, cx + 20, cy - 8 + sink), p);
    }

    /// <summary>
    /// Fills the card in the lip colour and then covers all but a 2-unit rim with the gradient.
    /// Cream stops there, so content lies on a plain face.
    /// </summary>
    static void PaintCard(SKCanvas c, float w, float h, Tone tone)
    {
        using var p = new SKPaint { IsAntialias = true };
        var r = new SKRect(0, 0, w, h);
        p.Color = tone.Lip;
        c.DrawRoundRect(r, Corners.Card, Corners.Card, p);
        r.Inflate(-2, -2);
        p.Shader = Vertical(h, tone.Top, tone.Bottom);
        c.DrawRoundRect(r, Corners.Card - 2, Corners.Card - 2, p);
        p.Shader = null;
        if (tone == Tone.Cream)
            return;
        // Panels get a lighter band across the top, as the chest slots and bars have.
        p.Color = new SKColor(255, 255, 255, 28);
        // The band ends at 96 * 0.45 = 43.2, below the 26-unit top border and so in the part that
        // stretches. It therefore deepens as the panel grows taller, whereas a button's gloss does
        // not.
        c.DrawRoundRect(new SKRect(6, 5, w - 6, h * 0.45f), Corners.Card - 6, Corners.Card - 6, p);
    }

    /// <summary>
    /// Paints the tails, then the folds, then the face over both; the order hides the inner ends of
    /// the tails and the tops of the folds.
    /// </summary>
    static void PaintRibbon(SKCanvas c, float w, float h, Tone tone)
    {
        using var p = new SKPaint { IsAntialias = true };
        // At 200 by 100 the tails span y 22 to 94 and the face x 30 to 170. Each tail runs 20
        // units under the face, to x 50 on the left, and the side borders of 70 enclose all of
        // that, so the notches and folds aren't stretched on a wide ribbon.
        float tailTop = 22,
            tailBottom = h - 6,
            fold = 30;
        var dark = Palette.Darken(tone.Bottom, 0.25f);
        var darker = Palette.Darken(tone.Lip, 0.2f);
        // Left tail: a band behind the face, notched at its outer end.
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(0, tailTop);
            b.LineTo(fold + 20, tailTop);
            b.LineTo(fold + 20, tailBottom);
            b.LineTo(0, tailBottom);
            b.LineTo(14, (tailTop + tailBottom) / 2);
            b.Close();
            // The right tail mirrors the left about the middle, and sharing one path lets a single
            // draw fill both.
            b.MoveTo(w, tailTop);
            b.LineTo(w - fold - 20, tailTop);
            b.LineTo(w - fold - 20, tailBottom);
            b.LineTo(w, tailBottom);
            b.LineTo(w - 14, (tailTop + tailBottom) / 2);
            b.Close();
            using var tails = b.Snapshot();
            p.Color = dark;
            c.DrawPath(tails, p);
        }
        // The folds where the tails tuck behind the face.
        using (var b = new SKPathBuilder())
        {
            // Each triangle spans y 86 to 98 at height 100. The face ends at 88, so it covers the
            // top 2 units and the rest shows below it.
            b.MoveTo(fold, tailBottom - 8);
            b.LineTo(fold + 20, tailBottom + 4);
            b.LineTo(fold + 20, tailBottom - 8);
            b.Close();
            b.MoveTo(w - fold, tailBottom - 8);
            b.LineTo(w - fold - 20, tailBottom + 4);
            b.LineTo(w - fold - 20, tailBottom - 8);
            b.Close();
            using var folds = b.Snapshot();
            p.Color = darker;
            c.DrawPath(folds, p);
        }
        c.Save();
        // PaintButton starts at the origin, so the canvas is moved past the tail first. The height
        // of h - 12 leaves room below the face for the tails and folds.
        c.Translate(fold, 0);
        PaintButton(c, w - 2 * fold, h - 12, tone, ButtonState.Normal, 14);
        c.Restore();
    }
}
