using System.Numerics;
using Curbside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using ECamera = Curbside.Engine.Camera;

namespace Curbside.Rendering;

/// <summary>
/// Draws the 3D scene through the main camera: mesh renderers grouped by mesh and shared material into instanced
/// calls (opaque first, then see-through), then particles.
/// </summary>
internal sealed unsafe class WorldRenderer(MeshLibrary meshes, TextureLibrary textures, LitShader shader)
{
    private const int ForgetAfterIdleFrames = 300;
    private static readonly Vector3 DefaultLightDir = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));

    private readonly Dictionary<(PrimitiveMesh, Engine.Material), MeshBatch> _batches = new();
    private readonly List<MeshBatch> _order = new();
    private float _shakeClock;

    public int DrawCalls { get; private set; }
    public int Instances { get; private set; }

    public Camera3D CameraFor(ECamera camera, RenderSettings settings, float delta)
    {
        var t = camera.Transform;
        var position = t.Position;
        if (settings.ShakeSeconds > 0)
        {
            // The shake is a look, so the host counts it down; it fades out over its last quarter second.
            settings.ShakeSeconds = Math.Max(0, settings.ShakeSeconds - delta);
            _shakeClock += delta;
            float k = 0.12f * Math.Min(1f, settings.ShakeSeconds * 4f);
            position += new Vector3(MathF.Sin(_shakeClock * 53f), MathF.Sin(_shakeClock * 71f + 1f), MathF.Sin(_shakeClock * 37f + 2f)) * k;
        }
        return new Camera3D
        {
            Position = position,
            Target = position + t.Forward,
            Up = t.Up,
            FovY = camera.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }

    public void Draw(GameEngine engine, ECamera camera, Camera3D view)
    {
        Collect(engine);
        Rlgl.SetClipPlanes(Math.Max(0.01f, camera.Near), Math.Max(camera.Near + 1f, camera.Far));
        BeginMode3D(view);
        SetLight(engine, view.Position);
        DrawCalls = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            bool seeThrough = pass == 1;
            for (int i = 0; i < _order.Count; i++)
            {
                var batch = _order[i];
                if (batch.Count == 0 || IsSeeThrough(batch.Material) != seeThrough) continue;
                DrawBatch(batch);
            }
        }
        DrawParticles(engine);
        EndMode3D();
    }

    private void Collect(GameEngine engine)
    {
        for (int i = 0; i < _order.Count; i++) _order[i].Count = 0;
        Instances = 0;
        var renderers = engine.Registry<MeshRenderer>();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsActiveAndEnabled) continue;
            var key = (r.Mesh, r.Material);
            if (!_batches.TryGetValue(key, out var batch))
            {
                batch = new MeshBatch(r.Mesh, r.Material);
                _batches.Add(key, batch);
                _order.Add(batch);
            }
            batch.Add(r.Transform.LocalToWorld);
            Instances++;
        }
        // Batches of materials no longer drawn are let go, so old scenes' materials can be collected.
        for (int i = _order.Count - 1; i >= 0; i--)
        {
            var batch = _order[i];
            batch.IdleFrames = batch.Count == 0 ? batch.IdleFrames + 1 : 0;
            if (batch.IdleFrames < ForgetAfterIdleFrames) continue;
            _batches.Remove((batch.Mesh, batch.Material));
            _order.RemoveAt(i);
        }
    }

    private void SetLight(GameEngine engine, Vector3 viewPos)
    {
        Light? light = null;
        var lights = engine.Registry<Light>();
        for (int i = 0; i < lights.Count; i++)
            if (lights[i].IsActiveAndEnabled) { light = lights[i]; break; }
        var settings = engine.Render;
        var dir = light != null ? light.Transform.Forward : DefaultLightDir;
        var color = light != null ? Rgb(light.Color) * light.Intensity : new Vector3(1f, 0.97f, 0.92f);
        shader.SetScene(dir, color, Rgb(settings.Ambient), Rgb(settings.FogColor), new Vector2(settings.FogStart, settings.FogEnd), viewPos);
    }

    private void DrawBatch(MeshBatch batch)
    {
        var material = batch.Material;
        shader.SetSurface(material.TextureScale, material.TextureOffset, material.Unlit);
        ref var map = ref shader.Material.Maps[(int)MaterialMapIndex.Albedo];
        map.Color = material.Color.ToRaylib();
        map.Texture = textures.Get(material.Texture);
        fixed (Matrix4x4* transforms = batch.Transforms)
            DrawMeshInstanced(meshes[batch.Mesh], shader.Material, transforms, batch.Count);
        DrawCalls++;
    }

    private static bool IsSeeThrough(Engine.Material m) => m.Color.A < 0.999f || m.Texture == TextureNames.Arrow;

    private static void DrawParticles(GameEngine engine)
    {
        var effects = engine.Registry<ParticleEffect>();
        for (int i = 0; i < effects.Count; i++)
        {
            var fx = effects[i];
            if (!fx.IsActiveAndEnabled) continue;
            var particles = fx.Particles;
            for (int p = 0; p < particles.Length; p++)
            {
                var particle = particles[p];
                if (particle.Life <= 0) continue;
                float k = MathUtil.Clamp01(particle.Life / Math.Max(0.01f, fx.Lifetime));
                float size = fx.Size * (0.4f + 0.6f * k);
                DrawCube(particle.Position, size, size, size, fx.Color.ToRaylib(k));
            }
        }
    }

    private static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);
}
