/*
 * Builds a GL program from vertex and fragment source and feeds it values by uniform name. The
 * constructor compiles and links, throwing with the driver's log on failure, so a constructed
 * instance is always linked. Call Use before Set, since GL writes uniforms to the program in use,
 * not to the one Id names. Each setter finds its slot through Location.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Brenvale.Desktop.Graphics;

/// <summary>A compiled and linked pair of shaders with its uniforms looked up by name.</summary>
sealed class ShaderProgram : IDisposable
{
    readonly GL gl;
    readonly Dictionary<string, int> uniforms = [];

    public ShaderProgram(GL gl, string name, string vertex, string fragment)
    {
        this.gl = gl;
        var vs = Compile(ShaderType.VertexShader, vertex, name);
        var fs = Compile(ShaderType.FragmentShader, fragment, name);
        Id = gl.CreateProgram();
        gl.AttachShader(Id, vs);
        gl.AttachShader(Id, fs);
        gl.LinkProgram(Id);
        gl.GetProgram(Id, ProgramPropertyARB.LinkStatus, out var ok);
        // Attached shaders are only marked for deletion here and go when the program does.
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        if (ok == 0)
            throw new InvalidOperationException(
                $"shader {name} does not link: {gl.GetProgramInfoLog(Id)}"
            );
    }

    public uint Id { get; }

    uint Compile(ShaderType type, string source, string name)
    {
        var s = gl.CreateShader(type);
        gl.ShaderSource(s, source);
        gl.CompileShader(s);
        gl.GetShader(s, ShaderParameterName.CompileStatus, out var ok);
        if (ok == 0)
            throw new InvalidOperationException(
                $"shader {name} ({type}) does not compile: {gl.GetShaderInfoLog(s)}"
            );
        return s;
    }

    public void Use() => gl.UseProgram(Id);

    int Location(string name)
    {
        // A name the linked program lacks gives -1, which is cached too; GL ignores writes to it,
        // so shader variants can be given uniforms they leave out.
        if (!uniforms.TryGetValue(name, out var loc))
            uniforms[name] = loc = gl.GetUniformLocation(Id, name);
        return loc;
    }

    public void Set(string name, int value) => gl.Uniform1(Location(name), value);

    public void Set(string name, float value) => gl.Uniform1(Location(name), value);

    public void Set(string name, Vector2 v) => gl.Uniform2(Location(name), v.X, v.Y);

    public void Set(string name, Vector3 v) => gl.Uniform3(Location(name), v.X, v.Y, v.Z);

    public void Set(string name, Vector4 v) => gl.Uniform4(Location(name), v.X, v.Y, v.Z, v.W);

    /// <summary>A colour as red, green, blue; see <see cref="SetRgba"/> for alpha.</summary>
    public void Set(string name, Engine.Color c) => gl.Uniform3(Location(name), c.R, c.G, c.B);

    public void SetRgba(string name, Engine.Color c) =>
        gl.Uniform4(Location(name), c.R, c.G, c.B, c.A);

    /// <summary>Row-vector matrices arrive in GL's column order as they are, so GLSL's <c>m * v</c> matches.</summary>
    public unsafe void Set(string name, Matrix4x4 m) =>
        gl.UniformMatrix4(Location(name), 1, false, (float*)&m);

    public unsafe void SetNormalMatrix(string name, Matrix4x4 model)
    {
        // The inverse transpose keeps normals perpendicular under uneven scaling: scale (2, 1, 1)
        // gives (0.5, 1, 1). A model that cannot be inverted, such as one with a zero scale, uses
        // the identity.
        var n = Matrix4x4.Invert(model, out var inv)
            ? Matrix4x4.Transpose(inv)
            : Matrix4x4.Identity;
        // Rows are written in order and read by GL as columns, matching the Matrix4x4 setter.
        // Translation falls outside these nine values.
        var m3 =
            stackalloc float[9] { n.M11, n.M12, n.M13, n.M21, n.M22, n.M23, n.M31, n.M32, n.M33 };
        gl.UniformMatrix3(Location(name), 1, false, m3);
    }

    /// <summary>
    /// Needs the GL context current; no finalizer does this instead.
    /// </summary>
    public void Dispose() => gl.DeleteProgram(Id);
}
