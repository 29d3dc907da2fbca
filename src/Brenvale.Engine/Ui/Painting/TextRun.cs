using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>A stretch of one line drawn with one face, placed from the box's top left (y down), in design units.</summary>
public sealed record TextRun(SKTypeface Face, string Text, float X, float Baseline, float Width);
