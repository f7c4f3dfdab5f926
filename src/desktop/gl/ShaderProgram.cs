/*
 * Builds a linked OpenGL program and sets its uniforms. The constructor puts the source together,
 * has Attach compile each stage, links, and then fixes what stays the same for the program's life:
 * the texture units and the View block. Set acts on whichever program is current, so call Use
 * before it.
 */
using System.Text;

namespace Corvanth.Desktop;

/// <summary>
/// One file of <c>rendering/shaders</c>, compiled after <c>common.glsl</c>: once with VERTEX defined and once without.
/// </summary>
public sealed unsafe class ShaderProgram : IDisposable
{
    private readonly uint _id = Gl.CreateProgram();
    private readonly Dictionary<string, int> _locations = [];

    /// <exception cref="StartException">The graphics driver refuses it.</exception>
    public ShaderProgram(string name, params string[] defines)
    {
        // The defines come first so that both the common text and the shader's own can test them;
        // Attach puts the version line ahead of everything, as GLSL demands.
        var source = string.Concat(defines.Select(define => $"#define {define}\n")) + Read("common") + Read(name);
        var complaints = Attach(Gl.VertexShader, "#define VERTEX\n" + source) + Attach(Gl.FragmentShader, source);
        Gl.LinkProgram(_id);
        int linked;
        Gl.GetProgramiv(_id, Gl.LinkStatus, &linked);
        // A stage that failed to compile cannot link, so this one check covers compiling too.
        if (linked == 0)
            throw new StartException($"The graphics driver refused the shader '{name}': {complaints}");

        // Uniforms go to the current program, so this must precede the loop, which points each
        // sampler, named as its slot but with a small first letter, at the unit of the slot's
        // number.
        Use();
        foreach (var slot in Enum.GetValues<TextureSlot>())
            Set(char.ToLowerInvariant(slot.ToString()[0]) + slot.ToString()[1..], (int)slot);

        fixed (byte* blockName = "View\0"u8)
        {
            // A form that doesn't use the block gets uint.MaxValue here, and has nothing to bind.
            if (Gl.GetUniformBlockIndex(_id, blockName) is var block and not uint.MaxValue)
                Gl.UniformBlockBinding(_id, block, 0);
        }
    }

    public ShaderProgram Use()
    {
        Gl.UseProgram(_id);
        return this;
    }

    public void Set(string uniform, int value) => Gl.Uniform1i(LocationOf(uniform), value);

    public void Set(string uniform, params ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Gl.Uniform4fv(LocationOf(uniform), values.Length, first);
    }

    public void Dispose() => Gl.DeleteProgram(_id);

    private static string Read(string name)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{name}.glsl")!);
        return reader.ReadToEnd();
    }

    /// <summary>Returns what the compiler had to say.</summary>
    private string Attach(uint stage, string source)
    {
        var shader = Gl.CreateShader(stage);
        fixed (byte* text = Gl.Utf8("#version 330 core\n" + source))
            Gl.ShaderSource(shader, 1, &text, null);

        Gl.CompileShader(shader);
        const int Room = 2048;
        var log = stackalloc byte[Room];
        int length;
        Gl.GetShaderInfoLog(shader, Room, &length, log);
        Gl.AttachShader(_id, shader);
        // Only marks the shader for deletion: it lives on while attached to the program.
        Gl.DeleteShader(shader);
        return Encoding.UTF8.GetString(log, length);
    }

    private int LocationOf(string uniform)
    {
        // A uniform the program lacks is remembered too, as -1, which OpenGL ignores when it is
        // set.
        if (_locations.TryGetValue(uniform, out var location))
            return location;

        fixed (byte* name = Gl.Utf8(uniform))
            return _locations[uniform] = Gl.GetUniformLocation(_id, name);
    }
}
