using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Curbside.Rendering;

/// <summary>
/// The one shader of the 3D scene, for merged meshes already placed in the world with their colours and texture
/// coordinates baked in: a directional light with a soft sky/ground ambient, linear distance fog, and an unlit
/// switch for lamps and markers.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    // Light is worked out per vertex and fog per pixel: the light is even across a flat floor, so a floor needs
    // few triangles, while the fog needs the distance of each pixel.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform float unlit;
        out vec2 vUv;
        out vec4 vLight;
        out vec3 vFromEye;
        void main() {
            vec3 n = vertexNormal;
            vec3 l = -normalize(lightDir);
            float diffuse = max(dot(n, l), 0.0);
            vec3 sky = ambient * mix(0.72, 1.12, 0.5 + 0.5 * n.y);
            // Walls darken toward the ground they stand on, which seats objects on the floor.
            float seat = mix(mix(0.7, 1.0, clamp(vertexPosition.y * 1.6, 0.0, 1.0)), 1.0, step(0.9, n.y));
            vLight = vec4(mix((sky + lightColor * diffuse * 0.85) * seat, vec3(1.0), unlit) * vertexColor.rgb, vertexColor.a);
            vFromEye = vertexPosition - viewPos;
            vUv = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 vUv;
        in vec4 vLight;
        in vec3 vFromEye;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main() {
            vec4 tex = texture(texture0, vUv);
            vec3 color = tex.rgb * vLight.rgb;
            float fog = clamp((length(vFromEye) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), tex.a * vLight.a);
        }
        """;

    private readonly int _lightDir, _lightColor, _ambient, _fogColor, _fogRange, _viewPos, _unlit, _mvp, _colour, _texture;

    public LitShader()
    {
        Shader = LoadShaderFromMemory(Vertex, Fragment);
        Valid = IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        _lightDir = GetShaderLocation(Shader, "lightDir");
        _lightColor = GetShaderLocation(Shader, "lightColor");
        _ambient = GetShaderLocation(Shader, "ambient");
        _fogColor = GetShaderLocation(Shader, "fogColor");
        _fogRange = GetShaderLocation(Shader, "fogRange");
        _viewPos = GetShaderLocation(Shader, "viewPos");
        _unlit = GetShaderLocation(Shader, "unlit");
        _mvp = GetShaderLocation(Shader, "mvp");
        _colour = GetShaderLocation(Shader, "colDiffuse");
        _texture = GetShaderLocation(Shader, "texture0");
    }

    public Shader Shader { get; }
    public bool Valid { get; }

    public void SetScene(Vector3 lightDir, Vector3 lightColor, Vector3 ambient, Vector3 fogColor, Vector2 fogRange, Vector3 viewPos)
    {
        Set(_lightDir, lightDir);
        Set(_lightColor, lightColor);
        Set(_ambient, ambient);
        Set(_fogColor, fogColor);
        SetShaderValue(Shader, _fogRange, &fogRange, ShaderUniformDataType.Vec2);
        Set(_viewPos, viewPos);
    }

    /// <summary>
    /// Binds the shader for a run of <see cref="Draw"/> calls inside a 3D mode. raylib's own mesh drawing unbinds the
    /// program after every mesh, and a software GL then re-checks its whole pipeline on each draw.
    /// </summary>
    public void BeginPass()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(_mvp, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        int unit = 0;
        Rlgl.SetUniform(_texture, &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        // Only raylib's own shader, drawn in place of this one if it failed to compile, reads a tint.
        var white = Vector4.One;
        SetShaderValue(Shader, _colour, &white, ShaderUniformDataType.Vec4);
    }

    public void EndPass()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    /// <summary>Draws the first <paramref name="indices"/> indices of an uploaded, indexed mesh that is already in world space.</summary>
    public void Draw(in Mesh mesh, int indices)
    {
        if (!Rlgl.EnableVertexArray(mesh.VaoId)) return;
        Rlgl.DrawVertexArrayElements(0, indices, null);
    }

    public void SetSurface(Texture2D texture, bool unlit)
    {
        Rlgl.EnableTexture(texture.Id);
        float u = unlit ? 1f : 0f;
        SetShaderValue(Shader, _unlit, &u, ShaderUniformDataType.Float);
    }

    private void Set(int loc, Vector3 v) => SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);

    public void Dispose() => UnloadShader(Shader);
}
