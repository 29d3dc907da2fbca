/*
 * Shapes one Hebrew string, then shapes it again after each of three rounds of forced collection
 * and heap refilling, and requires the same glyphs and width.
 */
using System.Runtime;
using Brenvale.Engine.Ui;
using SkiaSharp;

namespace Brenvale.Engine.Tests.Ui;

public class ShaperTests
{
    [Fact]
    public void Right_to_left_text_shapes_the_same_after_the_collector_has_freed_and_reused_large_blocks()
    {
        var face = SKTypeface.Default;
        const string text = "שלום עולם";
        var first = Shaper.Shape(face, text, 20);
        Assert.NotNull(first);
        var filler = new List<byte[]>();
        for (var round = 0; round < 3; round++)
        {
            // The runtime puts this back to its default after one blocking full collection, so
            // each round sets it again.
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            for (var i = 0; i < 40; i++)
            {
                // At 1 MiB a block is well over the 85,000-byte large-object threshold.
                var block = new byte[1 << 20];
                Array.Fill(block, (byte)0xAB);
                filler.Add(block);
            }
            var again = Shaper.Shape(face, text, 20);
            Assert.NotNull(again);
            Assert.Equal(first.Value.Glyphs, again.Value.Glyphs);
            Assert.Equal(first.Value.Width, again.Value.Width);
        }
        // Keeps the blocks of earlier rounds reachable until the last comparison.
        GC.KeepAlive(filler);
    }
}
