/*
 * Builds OpenGL programs from embedded sources and sets their uniforms. ShaderFamily turns a set
 * of flags into defines, compiles a Shader on the first request and keeps it for later ones. A
 * caller must call Use before SetFrame or SetPart, because uniforms go to whichever program is in
 * use.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using Silk.NET.OpenGL;

namespace Gyrolets.Desktop.Graphics;

/// <summary>
/// A program made of embedded GLSL files that hold both stages. Its uniforms are two arrays of vectors, <c>frame</c> and
/// <c>part</c>, and up to three textures, <c>first</c> to <c>third</c>.
/// </summary>
internal sealed class Shader
{
    /// <summary>
    /// The position in this array is the texture unit that the sampler reads.
    /// </summary>
    private static readonly string[] Samplers = ["first", "second", "third"];

    private readonly GL gl;
    private readonly uint program;
    private readonly int frame;
    private readonly int part;

    public Shader(GL gl, string[] files, IEnumerable<string> defines)
    {
        this.gl = gl;
        // Defines precede the files, so that conditions in them can see the names.
        string source = string.Concat(defines.Select(name => $"#define {name}\n").Concat(files.Select(Read)));
        program = gl.CreateProgram();
        Attach(ShaderType.VertexShader, "#define VERTEX\n#define interpolated out\n" + source);
        Attach(ShaderType.FragmentShader, "#define FRAGMENT\n#define interpolated in\n" + source);
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException($"The graphics driver cannot link a shader: {gl.GetProgramInfoLog(program)}");
        }

        frame = gl.GetUniformLocation(program, "frame");
        part = gl.GetUniformLocation(program, "part");
        // Uniform1 writes to the program in use, so this comes before the samplers are set. Their
        // units stay with the program and need no setting again.
        Use();
        for (int unit = 0; unit < Samplers.Length; unit++)
        {
            gl.Uniform1(gl.GetUniformLocation(program, Samplers[unit]), unit);
        }
    }

    public void Use() => gl.UseProgram(program);

    public void SetFrame<T>(in T values) where T : unmanaged => Set(frame, values);

    public void SetPart<T>(in T values) where T : unmanaged => Set(part, values);

    /// <summary>
    /// The values are sent as plain floats, four to a vector, so T must be laid out as whole
    /// vectors without gaps.
    /// </summary>
    private void Set<T>(int location, in T values) where T : unmanaged =>
        gl.Uniform4(location, MemoryMarshal.Cast<T, float>(new ReadOnlySpan<T>(in values)));

    private void Attach(ShaderType type, string source)
    {
        uint stage = gl.CreateShader(type);
        // GLSL wants the version ahead of everything but comments and blanks, so it is put on
        // last, before the defines.
        gl.ShaderSource(stage, "#version 330 core\n" + source);
        gl.CompileShader(stage);
        if (gl.GetShader(stage, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidOperationException($"The graphics driver cannot compile a shader: {gl.GetShaderInfoLog(stage)}");
        }

        gl.AttachShader(program, stage);
        // The stage lives on while it is attached to the program.
        gl.DeleteShader(stage);
    }

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(Shader).Assembly.GetManifestResourceStream($"Shaders/{file}.glsl")!);
        return reader.ReadToEnd();
    }
}

/// <summary>A shader's variants, each compiled when first used. The flag <c>EmissionMap</c> defines <c>EMISSION_MAP</c>.</summary>
internal sealed class ShaderFamily<TFlags>(GL gl, params string[] files) where TFlags : struct, Enum
{
    private readonly Dictionary<TFlags, Shader> variants = [];

    public Shader this[TFlags flags] => variants.TryGetValue(flags, out var shader) ? shader : variants[flags] = Compile(flags);

    /// <summary>
    /// Combined flags print as a list: EmissionMap | Blended gives "EmissionMap, Blended", hence
    /// EMISSION_MAP and BLENDED. A zero value prints its own name, so Unlit defines UNLIT.
    /// </summary>
    private Shader Compile(TFlags flags) =>
        new(gl, files, flags.ToString().Split(", ").Select(JsonNamingPolicy.SnakeCaseUpper.ConvertName));
}
