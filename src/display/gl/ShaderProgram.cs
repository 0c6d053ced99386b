/*
 * Compiles and links a pair of GLSL stages into one OpenGL program and sets its uniforms by name.
 * Load turns one embedded source into two stage texts for the constructor, which attaches both and
 * then links. After that, call Use before any Set: locations are looked up in this program, but
 * values go to whichever program is in use. A failed compile or link throws a DisplayException
 * with the driver's log.
 */
using Silk.NET.OpenGL;

namespace Valdrenn.Display;

/// <summary>A vertex and a fragment shader. Uniforms are set on the program in use; one that it lacks is ignored.</summary>
public sealed unsafe class ShaderProgram
{
    readonly uint handle = Gl.Api.CreateProgram();
    readonly Dictionary<string, int> locations = [];

    /// <summary>From GLSL 3.30 sources without their version line.</summary>
    public ShaderProgram(string vertexSource, string fragmentSource)
    {
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        Gl.Api.LinkProgram(handle);
        if (Gl.Api.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new DisplayException($"OpenGL could not link a shader: {Gl.Api.GetProgramInfoLog(handle)}");
    }

    /// <summary>From an embedded file that holds both stages, split by VERTEX. What one hands the other is "passed".</summary>
    public static ShaderProgram Load(string name, params IEnumerable<string> defines)
    {
        using var file = typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{name}.glsl");
        using var reader = new StreamReader(file ?? throw new FileNotFoundException($"There is no shader \"{name}\"."));
        var source = string.Concat(defines.Select(define => $"#define {define}\n")) + reader.ReadToEnd();
        // The defines make one text serve twice: "passed vec2 uv;" reads as "out vec2 uv;" in the
        // vertex stage and "in vec2 uv;" in the fragment stage.
        return new($"#define VERTEX\n#define passed out\n{source}", $"#define passed in\n{source}");
    }

    public void Use() => Gl.Api.UseProgram(handle);

    public void Set(string name, int value) => Gl.Api.Uniform1(Locate(name), value);

    public void Set(string name, float value) => Gl.Api.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => Gl.Api.Uniform2(Locate(name), value);

    public void Set(string name, Vector3 value) => Gl.Api.Uniform3(Locate(name), value);

    public void Set(string name, Vector4 value) => Gl.Api.Uniform4(Locate(name), value);

    public void Set(string name, Color value) => Gl.Api.Uniform4(Locate(name), value.R, value.G, value.B, value.A);

    /// <summary>The shader multiplies with the matrix on the left.</summary>
    public void Set(string name, Matrix4x4 value) => Gl.Api.UniformMatrix4(Locate(name), 1, false, &value.M11);

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        // The count is in vectors, not floats: three values fill elements 0 to 2 of the array.
        fixed (Vector4* first = values)
            Gl.Api.Uniform4(Locate(name), (uint)values.Length, (float*)first);
    }

    /// <summary>
    /// A name the program lacks gives -1, which is cached too and which OpenGL silently ignores
    /// when set.
    /// </summary>
    int Locate(string name) =>
        locations.TryGetValue(name, out var location) ? location : locations[name] = Gl.Api.GetUniformLocation(handle, name);

    void Attach(ShaderType stage, string source)
    {
        var shader = Gl.Api.CreateShader(stage);
        // GLSL wants the version before all else, so it goes ahead of the defines too.
        Gl.Api.ShaderSource(shader, $"#version 330 core\n{source}");
        Gl.Api.CompileShader(shader);
        if (Gl.Api.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new DisplayException($"OpenGL could not compile a shader: {Gl.Api.GetShaderInfoLog(shader)}");
        Gl.Api.AttachShader(handle, shader);
        // Only marks the shader for deletion; it lives on while attached to the program.
        Gl.Api.DeleteShader(shader);
    }
}
