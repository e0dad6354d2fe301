using System.Numerics;
using Curbside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using ECamera = Curbside.Engine.Camera;

namespace Curbside.Rendering;

/// <summary>
/// Draws the 3D scene through the main camera: visible mesh renderers grouped by mesh, detail level and surface,
/// each group drawn as merged meshes, opaque first (small before big), then see-through; then particles.
/// </summary>
internal sealed unsafe class WorldRenderer(MeshLibrary meshes, TextureLibrary textures, LitShader shader) : IDisposable
{
    private const int ForgetAfterIdleFrames = 300;
    private static readonly Vector3 DefaultLightDir = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));

    private readonly Dictionary<(PrimitiveMesh, int, Surface), MeshBatch> _batches = new();
    private readonly List<MeshBatch> _order = new();
    private readonly List<MeshBatch> _opaque = new();
    // Batches and merged meshes let go are kept for reuse: views that drift in and out of sight allocate nothing.
    private readonly Stack<MeshBatch> _spareBatches = new(32);
    // One stack per mesh and level, made up front: a first spare of its kind then allocates nothing mid-drive.
    private readonly Stack<MergedMesh>[,] _spareMerged = SpareStacks();
    private readonly InstanceBaker?[,] _bakers = new InstanceBaker?[Enum.GetValues<PrimitiveMesh>().Length, MeshLibrary.Levels];
    private float _shakeClock;
    private int _prewarmedFor = -1;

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

    /// <summary>The depth range the world is drawn with; what is drawn between the two passes uses it too.</summary>
    public static (float Near, float Far) ClipPlanes(ECamera camera) =>
        (Math.Max(0.01f, camera.Near), Math.Max(camera.Near + 1f, camera.Far));

    /// <summary>Gathers what the camera sees and draws the solid part of it, filling the depth buffer.</summary>
    public void DrawOpaque(GameEngine engine, ECamera camera, Camera3D view)
    {
        var frustum = Frustum.From(ViewProjection(camera, view, engine.Input.ScreenWidth, engine.Input.ScreenHeight));
        var renderers = engine.Registry<MeshRenderer>();
        if (renderers.Count != _prewarmedFor) Prewarm(renderers);
        Collect(engine, frustum, view.Position, PixelsPerUnitAtOneMetre(camera, engine.Input.ScreenHeight), camera.Orthographic);
        var (near, far) = ClipPlanes(camera);
        Rlgl.SetClipPlanes(near, far);
        BeginMode3D(view);
        SetLight(engine, view.Position);
        DrawCalls = 0;
        SortOpaque();
        shader.BeginPass();
        for (int i = 0; i < _opaque.Count; i++) DrawBatch(_opaque[i]);
        shader.EndPass();
        EndMode3D();
        // A software GL shades nothing until it is flushed: its threads start on the solid part now, while the
        // rest of the frame is gathered, instead of stalling the next draws when its queue fills.
        NativeGl.Flush();
    }

    /// <summary>Draws the see-through part gathered by <see cref="DrawOpaque"/>, then the particles.</summary>
    public void DrawSeeThrough(GameEngine engine, ECamera camera, Camera3D view)
    {
        var (near, far) = ClipPlanes(camera);
        Rlgl.SetClipPlanes(near, far);
        BeginMode3D(view);
        shader.BeginPass();
        for (int i = 0; i < _order.Count; i++)
        {
            var batch = _order[i];
            if (batch.Count > 0 && batch.Surface.SeeThrough) DrawBatch(batch);
        }
        shader.EndPass();
        DrawParticles(engine);
        EndMode3D();
    }

    // Small things first, floors and other big things last: what stands on or in front of them fills the depth buffer
    // first, so a software rasteriser skips shading the hidden parts of the big ones. Sorted in place, stable.
    private void SortOpaque()
    {
        _opaque.Clear();
        for (int i = 0; i < _order.Count; i++)
        {
            var batch = _order[i];
            if (batch.Count == 0 || batch.Surface.SeeThrough) continue;
            int at = _opaque.Count;
            _opaque.Add(batch);
            while (at > 0 && _opaque[at - 1].Largest > batch.Largest)
            {
                _opaque[at] = _opaque[at - 1];
                at--;
            }
            _opaque[at] = batch;
        }
    }

    private static float PixelsPerUnitAtOneMetre(ECamera camera, int screenHeight) => camera.Orthographic
        ? screenHeight / (2f * Math.Max(0.001f, camera.OrthographicSize))
        : screenHeight / (2f * MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathUtil.Deg2Rad / 2f));

    private static Matrix4x4 ViewProjection(ECamera camera, Camera3D view, int width, int height)
    {
        float aspect = width / (float)Math.Max(1, height);
        float near = Math.Max(0.01f, camera.Near), far = Math.Max(near + 1f, camera.Far);
        var look = Matrix4x4.CreateLookAt(view.Position, view.Target, view.Up);
        var projection = camera.Orthographic
            ? Matrix4x4.CreateOrthographic(view.FovY * aspect, view.FovY, near, far)
            : Matrix4x4.CreatePerspectiveFieldOfView(Math.Clamp(view.FovY, 1f, 179f) * MathUtil.Deg2Rad, aspect, near, far);
        return look * projection;
    }

    private void Collect(GameEngine engine, in Frustum frustum, Vector3 eye, float pixelScale, bool orthographic)
    {
        for (int i = 0; i < _order.Count; i++) { _order[i].Count = 0; _order[i].Largest = 0; }
        Instances = 0;
        var renderers = engine.Registry<MeshRenderer>();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsActiveAndEnabled || r.Material == null) continue;
            var world = r.Transform.LocalToWorld;
            float size = SizeOf(world);
            // Unit meshes fit in a sphere of radius √3/2 before scaling.
            if (!frustum.Sees(world.Translation, size * 0.87f)) continue;
            float pixels = orthographic ? size * pixelScale : size * pixelScale / Math.Max(0.01f, Vector3.Distance(eye, world.Translation));
            BatchFor(r.Mesh, MeshLibrary.LevelFor(r.Mesh, size, pixels), Surface.Of(r.Material))
                .Add(world, size, r.Material.Color.ToRgba8(), Surface.UvOf(r.Material));
            Instances++;
        }
        // Batches no longer drawn are let go, so a scene's textures and meshes stop costing a lookup each frame.
        for (int i = _order.Count - 1; i >= 0; i--)
        {
            var batch = _order[i];
            batch.IdleFrames = batch.Count == 0 ? batch.IdleFrames + 1 : 0;
            if (batch.IdleFrames < ForgetAfterIdleFrames) continue;
            _batches.Remove((batch.Mesh, batch.Lod, batch.Surface));
            _order.RemoveAt(i);
            if (batch.Merged != null)
            {
                SpareMerged(batch.Mesh, batch.Lod).Push(batch.Merged);
                batch.Merged = null;
            }
            _spareBatches.Push(batch);
        }
    }

    /// <summary>The longest scaled axis of a renderer's world matrix.</summary>
    private static float SizeOf(in Matrix4x4 world) => MathF.Sqrt(Math.Max(world.M11 * world.M11 + world.M12 * world.M12 + world.M13 * world.M13,
        Math.Max(world.M21 * world.M21 + world.M22 * world.M22 + world.M23 * world.M23, world.M31 * world.M31 + world.M32 * world.M32 + world.M33 * world.M33)));

    private MeshBatch BatchFor(PrimitiveMesh mesh, int lod, Surface surface)
    {
        if (_batches.TryGetValue((mesh, lod, surface), out var batch)) return batch;
        if (!_spareBatches.TryPop(out batch)) batch = new MeshBatch();
        batch.Reuse(mesh, lod, surface);
        _batches.Add((mesh, lod, surface), batch);
        _order.Add(batch);
        return batch;
    }

    /// <summary>
    /// Makes every batch and merged mesh the scene's renderers can fall into, hidden ones and every level of detail
    /// included, before its first frame is drawn: a kind of part first seen mid-drive then costs no allocation and
    /// no buffer upload. Runs again when renderers come or go.
    /// </summary>
    private void Prewarm(List<MeshRenderer> renderers)
    {
        _prewarmedFor = renderers.Count;
        for (int i = 0; i < _order.Count; i++) _order[i].Count = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Material == null) continue;
            var surface = Surface.Of(r.Material);
            var world = r.Transform.LocalToWorld;
            int first = 0, last = MeshLibrary.Levels - 1;
            if (!MeshLibrary.ChangesLevel(r.Mesh)) first = last = MeshLibrary.LevelFor(r.Mesh, SizeOf(world), 0);
            for (int lod = first; lod <= last; lod++)
                BatchFor(r.Mesh, lod, surface).Add(world, 0, r.Material.Color.ToRgba8(), Surface.UvOf(r.Material));
        }
        for (int i = 0; i < _order.Count; i++)
        {
            var batch = _order[i];
            if (batch.Count > 0) MergedFor(batch).Update(batch.Placements, batch.Count);
        }
    }

    /// <summary>The batch's merged mesh, made or taken from the spares.</summary>
    private MergedMesh MergedFor(MeshBatch batch)
    {
        var mesh = meshes.Get(batch.Mesh, batch.Lod);
        if (batch.Merged == null && !SpareMerged(batch.Mesh, batch.Lod).TryPop(out batch.Merged)) batch.Merged = new MergedMesh(mesh, BakerFor(batch.Mesh, batch.Lod, mesh));
        return batch.Merged;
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
        var surface = batch.Surface;
        shader.SetSurface(textures.Get(surface.Texture), surface.Unlit);
        var merged = MergedFor(batch);
        merged.Update(batch.Placements, batch.Count);
        DrawCalls += merged.Draw(shader);
    }

    public void Dispose()
    {
        foreach (var batch in _order) batch.Merged?.Dispose();
        foreach (var spare in _spareMerged)
            while (spare.TryPop(out var merged)) merged.Dispose();
        _order.Clear();
        _batches.Clear();
        _spareBatches.Clear();
    }

    private Stack<MergedMesh> SpareMerged(PrimitiveMesh mesh, int lod) => _spareMerged[(int)mesh, lod];

    private InstanceBaker BakerFor(PrimitiveMesh mesh, int lod, Mesh source) =>
        _bakers[(int)mesh, lod] ??= InstanceBaker.Of(source);

    private static Stack<MergedMesh>[,] SpareStacks()
    {
        var stacks = new Stack<MergedMesh>[Enum.GetValues<PrimitiveMesh>().Length, MeshLibrary.Levels];
        for (int m = 0; m < stacks.GetLength(0); m++)
            for (int lod = 0; lod < MeshLibrary.Levels; lod++) stacks[m, lod] = new Stack<MergedMesh>(4);
        return stacks;
    }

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
