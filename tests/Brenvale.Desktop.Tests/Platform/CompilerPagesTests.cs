using System.Numerics;
using Brenvale.Desktop.Fixtures;
using Brenvale.Desktop.Graphics;
using Brenvale.Desktop.Platform;
using Brenvale.Desktop.Tests.Graphics;
using Brenvale.Engine;
using Brenvale.Engine.Rendering;
using Brenvale.Engine.Testing;

namespace Brenvale.Desktop.Tests.Platform;

/// <summary>The shader compiler's code pages, let go of between scenes and read back when it compiles again.</summary>
[Collection("Display")]
public class CompilerPagesTests
{
    [Fact]
    public void Only_the_compilers_read_only_code_is_let_go_of()
    {
        string[] maps =
        [
            "7fb788e00000-7fb78f57c000 r-xp 00000000 fe:00 331793     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7fb78f57d000-7fb78fd9b000 r--p 0677c000 fe:00 331793     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7fb78fd9b000-7fb78fde1000 rw-p 06f9a000 fe:00 331793     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7fb790000000-7fb790100000 rwxp 00000000 00:00 0     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7fb791000000-7fb791400000 r-xp 00000000 fe:00 12     /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so",
            "7fb792000000-7fb792001000 r-xp 00000000 fe:00 13     /opt/libLLVMish/libSkiaSharp.so",
            "7fb793000000-7fb793001000 rw-p 00000000 00:00 0 ",
        ];
        Assert.Equal(
            [(unchecked((nint)0x7fb788e00000L), (nuint)(0x7fb78f57c000L - 0x7fb788e00000L))],
            CompilerPages.CodeMappings(maps)
        );
    }

    static double CompilerResidentMegabytes()
    {
        double kb = 0;
        var inCompiler = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                inCompiler =
                    line.Contains("libLLVM", StringComparison.Ordinal) && line.Contains(" r-xp ");
            else if (inCompiler && line.StartsWith("Rss:", StringComparison.Ordinal))
                kb += long.Parse(line[4..].Trim().Split(' ')[0]);
        }
        return kb / 1024;
    }

    [Fact]
    public void The_compilers_pages_go_and_come_back_for_a_new_shader_that_draws()
    {
        var off = RendererTests.Window();
        var gl = off.Device.Gl;
        // A card of its own compiles no shaders in this process: nothing to let go of.
        if (CompilerResidentMegabytes() == 0)
            return;
        CompilerPages.Release(CompilerPages.Find());
        var kept = CompilerResidentMegabytes();
        Assert.True(kept < 4, $"{kept} MB of the compiler kept");

        // A shader this process never compiled, so the software renderer compiles it at its first draw.
        var shade = Random.Shared.Next(40, 200);
        using var program = new ShaderProgram(
            gl,
            "compiler pages",
            "#version 330 core\nvoid main() { vec2 p = vec2(float((gl_VertexID & 1) * 4 - 1), float((gl_VertexID & 2) * 2 - 1)); gl_Position = vec4(p, 0.0, 1.0); }",
            $"#version 330 core\nout vec4 colour;\nvoid main() {{ colour = vec4(0.0, {shade}.0 / 255.0, 1.0, 1.0); }}"
        );
        var vao = gl.GenVertexArray();
        gl.BindFramebuffer(Silk.NET.OpenGL.FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, 8, 8);
        gl.Disable(Silk.NET.OpenGL.EnableCap.DepthTest);
        gl.Disable(Silk.NET.OpenGL.EnableCap.ScissorTest);
        program.Use();
        gl.BindVertexArray(vao);
        gl.DrawArrays(Silk.NET.OpenGL.PrimitiveType.Triangles, 0, 3);
        gl.BindVertexArray(0);
        gl.DeleteVertexArray(vao);
        using var picture = GlCapture.Read(gl, 8, 8);
        Assert.Equal(new SkiaSharp.SKColor(0, (byte)shade, 255), picture.GetPixel(4, 4));
        Assert.True(CompilerResidentMegabytes() > kept, "the compiler ran without its pages");
    }

    [Fact]
    public void A_venue_that_brings_glass_after_another_compiles_nothing()
    {
        using var host = new HeadlessHost();
        using var world = new FreshRenderer();
        if (CompilerResidentMegabytes() == 0)
            return;
        var Draw = world.Draw;
        // The first venue, sunlit and all solid: drawn whole, then again where a block came in. What it draws
        // compiles here.
        TestVenue.Build();
        Draw();
        KeptWorldTests.Box(
            "block",
            new Vector3(1.2f, 1.0f, 20),
            new Material(new Color(0.2f, 0.3f, 0.9f)),
            shadows: false
        );
        Draw();
        CompilerPages.Release(CompilerPages.Find());
        var kept = CompilerResidentMegabytes();

        // A pane of glass comes in, the first see-through surface this renderer draws.
        KeptWorldTests.Box(
            "pane",
            new Vector3(-0.8f, 2.2f, 10),
            new Material(new Color(1, 1, 1, 0.55f)) { Transparent = true },
            shadows: false
        );
        Draw();
        var after = CompilerResidentMegabytes();
        Assert.True(
            after - kept < 2,
            $"the compiler came back for the glass: {kept:0.#} MB, then {after:0.#} MB"
        );
    }

    [Fact]
    public void No_venue_after_the_first_compiles_anything()
    {
        using var host = new HeadlessHost();
        using var world = new FreshRenderer();
        if (CompilerResidentMegabytes() == 0)
            return;
        // The nine venues as the archer sees them from the line, one scene after another, as the game switches; in
        // the first a block moves, as an arrow does in a match, so that its frames are kept and drawn again in part.
        MeshRenderer? block = null;
        for (var v = 1; v <= 9; v++)
        {
            var venue = v;
            SceneRegistry.Register(
                $"venue {venue}",
                _ =>
                {
                    Brenvale.Game.Venues.Scenery(venue)();
                    Brenvale.Game.Venues.Easel(new Vector3(0, 0, 18));
                    Brenvale.Game.Venues.FromTheLine(18, new SceneObject("Main Camera"));
                    if (venue == 1)
                        block = KeptWorldTests.Box(
                            "block",
                            new Vector3(1.2f, 1.0f, 20),
                            new Material(new Color(0.2f, 0.3f, 0.9f)),
                            shadows: false
                        );
                }
            );
        }
        var compiled = new List<string>();
        for (var v = 1; v <= 9; v++)
        {
            SceneManager.Load($"venue {v}");
            for (var i = 0; i < 3; i++)
            {
                host.Frame();
                if (v == 1)
                    block!.Transform.Position += new Vector3(0.3f, 0, 0);
                world.Draw();
            }
            // What the first venue compiled goes, as when a scene settles; a later one should bring none back.
            var now = CompilerResidentMegabytes();
            if (v > 1 && now > 2)
                compiled.Add($"venue {v}: {now:0.#} MB");
            CompilerPages.Release(CompilerPages.Find());
        }
        Assert.Empty(compiled);
    }

    /// <summary>
    /// A renderer of its own on the test window, whose programs are new to the software renderer (it compiles each
    /// again for each state it is drawn in), drawing the scene as the window's loop does.
    /// </summary>
    sealed class FreshRenderer : IDisposable
    {
        readonly Offscreen off = RendererTests.Window();
        readonly GlRenderer renderer;
        readonly Letterbox box;
        readonly WorldFrame frame = new();

        public FreshRenderer()
        {
            renderer = new GlRenderer(off.Device.Gl, multisampling: false);
            var (w, h) = off.Window.PixelSize;
            box = new Letterbox(w, h);
        }

        public void Draw()
        {
            off.Window.MakeCurrent();
            SceneGatherer.Gather(frame);
            renderer.Render(frame, box);
            off.Device.Gl.Finish();
        }

        public void Dispose() => renderer.Dispose();
    }
}
