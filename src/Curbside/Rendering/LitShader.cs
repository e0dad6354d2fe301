using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Curbside.Rendering;

/// <summary>
/// The one shader of the 3D scene: instanced transforms, a directional light with a soft sky/ground ambient and a
/// faint highlight, texture offset and scale, linear distance fog, and an unlit switch for lamps and markers.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec2 uvScale;
        uniform vec2 uvOffset;
        out vec3 vNormal;
        out vec2 vUv;
        out vec3 vWorld;
        void main() {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            vNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            vUv = vertexTexCoord * uvScale + uvOffset;
            vWorld = world.xyz;
            gl_Position = mvp * world;
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 vNormal;
        in vec2 vUv;
        in vec3 vWorld;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewPos;
        uniform float unlit;
        out vec4 finalColor;
        void main() {
            vec4 tex = texture(texture0, vUv);
            vec3 base = tex.rgb * colDiffuse.rgb;
            vec3 n = normalize(gl_FrontFacing ? vNormal : -vNormal);
            vec3 l = -normalize(lightDir);
            float diffuse = max(dot(n, l), 0.0);
            vec3 sky = ambient * mix(0.72, 1.12, 0.5 + 0.5 * n.y);
            vec3 v = normalize(viewPos - vWorld);
            float highlight = pow(max(dot(n, normalize(l + v)), 0.0), 28.0) * 0.16 * diffuse;
            vec3 lit = base * (sky + lightColor * diffuse * 0.85) + lightColor * highlight;
            vec3 color = mix(lit, base, unlit);
            float fog = clamp((length(viewPos - vWorld) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), tex.a * colDiffuse.a);
        }
        """;

    private readonly int _uvScale, _uvOffset, _lightDir, _lightColor, _ambient, _fogColor, _fogRange, _viewPos, _unlit;

    public LitShader()
    {
        Shader = LoadShaderFromMemory(Vertex, Fragment);
        Valid = IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        // raylib feeds the per-instance matrices to the attribute at the model-matrix slot.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform");
        _uvScale = GetShaderLocation(Shader, "uvScale");
        _uvOffset = GetShaderLocation(Shader, "uvOffset");
        _lightDir = GetShaderLocation(Shader, "lightDir");
        _lightColor = GetShaderLocation(Shader, "lightColor");
        _ambient = GetShaderLocation(Shader, "ambient");
        _fogColor = GetShaderLocation(Shader, "fogColor");
        _fogRange = GetShaderLocation(Shader, "fogRange");
        _viewPos = GetShaderLocation(Shader, "viewPos");
        _unlit = GetShaderLocation(Shader, "unlit");
        Material = LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }
    public Material Material;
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

    public void SetSurface(Vector2 uvScale, Vector2 uvOffset, bool unlit)
    {
        SetShaderValue(Shader, _uvScale, &uvScale, ShaderUniformDataType.Vec2);
        SetShaderValue(Shader, _uvOffset, &uvOffset, ShaderUniformDataType.Vec2);
        float u = unlit ? 1f : 0f;
        SetShaderValue(Shader, _unlit, &u, ShaderUniformDataType.Float);
    }

    private void Set(int loc, Vector3 v) => SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);

    public void Dispose() => UnloadShader(Shader);
}
