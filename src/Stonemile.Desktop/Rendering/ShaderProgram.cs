/*
 * Builds one raylib shader from embedded vertex and fragment sources when constructed, and sets
 * its uniforms by name. Each uniform's location is looked up on first use and kept for later
 * calls.
 */
using Raylib_cs;

namespace Stonemile.Desktop;

/// <summary>One of the embedded shaders, with its uniforms by name.</summary>
sealed class ShaderProgram(string name, string defines = "")
{
    /// <summary>
    /// GLSL wants the version line before all else, so the defines come right after it, ahead of
    /// the code that tests them.
    /// </summary>
    readonly Shader shader = Raylib.LoadShaderFromMemory(
        $"#version 330\n{defines}\n{Source("instance.glsl")}{Source(name + ".vert")}",
            $"#version 330\n{defines}\n{Source(name + ".frag")}");

    readonly Dictionary<string, int> locations = [];

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void Set(string uniform, float value) => Raylib.SetShaderValue(shader, Find(uniform), value, ShaderUniformDataType.Float);

    public void Set(string uniform, int value) => Raylib.SetShaderValue(shader, Find(uniform), value, ShaderUniformDataType.Int);

    public void Set(string uniform, Vector3 value) => Raylib.SetShaderValue(shader, Find(uniform), value, ShaderUniformDataType.Vec3);

    /// <summary>
    /// System.Numerics keeps a translation in the bottom row, raylib in the last column, hence the
    /// transpose.
    /// </summary>
    public void Set(string uniform, Matrix4x4 value) => Raylib.SetShaderValueMatrix(shader, Find(uniform), Matrix4x4.Transpose(value));

    static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// A name the shader lacks gives -1, which is remembered like any other location.
    /// </summary>
    int Find(string uniform) =>
        locations.TryGetValue(uniform, out var location) ? location : locations[uniform] = Raylib.GetShaderLocation(shader, uniform);
}
