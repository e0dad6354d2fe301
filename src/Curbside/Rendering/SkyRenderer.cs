using System.Numerics;
using Curbside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using ECamera = Curbside.Engine.Camera;
using RColor = Raylib_cs.Color;
using RMaterial = Raylib_cs.Material;

namespace Curbside.Rendering;

/// <summary>
/// Draws the scene's sky behind the 3D world: a dome shaded from the horizon up, the sun's halo, clouds and a far
/// skyline, all unlit and centred on the eye so they stay at the horizon. Only the part above the horizon is drawn,
/// after the world's solid part and behind it, so only the pixels the sky shows are shaded. Its meshes are built
/// when the sky or the sun changes and drawn as they stand every frame.
/// </summary>
internal sealed unsafe class SkyRenderer : IDisposable
{
    private const float Radius = 100f, Deg = MathF.PI / 180f;
    // The dome's share of the far plane's distance: inside it, so it is not clipped, and behind all the world.
    private const float FarShare = 0.95f;
    private const int Segments = 48, SkylineSamples = 144;
    // Ring elevations in degrees, close together low down: a driver's view sees the lowest twenty degrees most.
    private static readonly float[] Rings = [-6f, 0f, 3f, 7f, 12f, 18f, 26f, 40f, 60f, 90f];
    // The skyline stands on a band that reaches below the horizon, to meet the far edge of the ground.
    private const float SkylineFoot = -6f;

    private readonly TextureLibrary _textures;
    private readonly Silhouette _hills = Silhouette.Hills(SkylineSamples);
    private readonly Silhouette _city = Silhouette.City();
    private readonly Silhouette _coast = Silhouette.Coast(SkylineSamples);
    private readonly SkyMesh _dome = new(), _halo = new(), _clouds = new(), _skyline = new();
    private RMaterial _material;
    private SkyLook? _builtLook;
    private Vector3 _builtSun;

    public SkyRenderer(TextureLibrary textures)
    {
        _textures = textures;
        _material = LoadMaterialDefault();
    }

    /// <summary>Before the world: without a sky, the flat backdrop a hall or a plain scene shows.</summary>
    public void DrawBehind(GameEngine engine, ECamera camera)
    {
        if (Sky.Active(engine) == null) DrawFlat(camera, engine.Render, engine.Input);
    }

    /// <summary>
    /// After the world's solid part: the sky fills only the pixels nothing covers. It stands just inside the far
    /// plane, depth-tested against the world and writing no depth, so a software rasteriser never shades sky
    /// that a building or the ground hides.
    /// </summary>
    public void Draw(GameEngine engine, ECamera camera, Camera3D view)
    {
        var sky = Sky.Active(engine);
        if (sky == null) return;
        var sun = SunDirection(engine);
        if (sky.Look != _builtLook || Vector3.DistanceSquared(sun, _builtSun) > 1e-6f) Build(sky.Look, sun);
        var (near, far) = WorldRenderer.ClipPlanes(camera);
        Rlgl.SetClipPlanes(near, far);
        BeginMode3D(view);
        var place = Matrix4x4.Transpose(Matrix4x4.CreateScale(far * FarShare / Radius) * Matrix4x4.CreateTranslation(view.Position));
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // Back to front: the clouds and the sun stand behind the skyline.
        _dome.Draw(ref _material, _textures.White, place);
        _halo.Draw(ref _material, _textures.Get(TextureNames.Glow), place);
        _clouds.Draw(ref _material, _textures.Get(TextureNames.Cloud), place);
        _skyline.Draw(ref _material, _textures.White, place);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        EndMode3D();
    }

    private void Build(SkyLook look, Vector3 sun)
    {
        _builtLook = look;
        _builtSun = sun;
        Dome(look, _dome);
        _halo.Clear();
        // The sun's glow: a wide soft halo and a small bright core, round where the light comes from.
        if (sun.Y > -0.1f && look.SunHalo.A > 0)
        {
            Billboard(_halo, sun, 34f, 34f, look.SunHalo.ToRaylib());
            Billboard(_halo, sun, 7f, 7f, new RColor(255, 252, 236, 255));
        }
        Clouds(look, _clouds);
        var line = look.Skyline switch { SkylineKind.City => _city, SkylineKind.Coast => _coast, _ => _hills };
        line.Build(look, _skyline);
        foreach (var mesh in (ReadOnlySpan<SkyMesh>)[_dome, _halo, _clouds, _skyline]) mesh.Upload();
    }

    /// <summary>The colour of the dome at an elevation: the horizon's below it, deepening toward the zenith overhead.</summary>
    private static Engine.Color DomeColour(SkyLook look, float degrees) =>
        Engine.Color.Lerp(look.Horizon, look.Zenith, MathF.Pow(Math.Clamp(degrees / 90f, 0f, 1f), 0.45f));

    private static void Dome(SkyLook look, SkyMesh mesh)
    {
        mesh.Clear();
        for (int r = 0; r + 1 < Rings.Length; r++)
        {
            var low = DomeColour(look, Rings[r]).ToRaylib();
            var high = DomeColour(look, Rings[r + 1]).ToRaylib();
            for (int s = 0; s < Segments; s++)
            {
                float a0 = s * MathF.Tau / Segments, a1 = (s + 1) * MathF.Tau / Segments;
                mesh.Band(OnDome(a0, Rings[r]), OnDome(a0, Rings[r + 1]), OnDome(a1, Rings[r]), OnDome(a1, Rings[r + 1]), low, high);
            }
        }
    }

    private static Vector3 SunDirection(GameEngine engine)
    {
        var lights = engine.Registry<Light>();
        for (int i = 0; i < lights.Count; i++)
            if (lights[i].IsActiveAndEnabled) return -lights[i].Transform.Forward;
        return Vector3.Normalize(new Vector3(0.4f, 1f, 0.3f));
    }

    /// <summary>Clouds low over the horizon, spread round the view by the golden angle so no two line up.</summary>
    private static void Clouds(SkyLook look, SkyMesh mesh)
    {
        mesh.Clear();
        var tint = look.Clouds.ToRaylib();
        for (int i = 0; i < look.CloudCount; i++)
        {
            float azimuth = i * 137.5f * Deg + 0.35f;
            float elevation = 3f + Hash(i, 1) * 8f;
            float width = 16f + Hash(i, 2) * 22f;
            Billboard(mesh, Direction(azimuth, elevation), width, width * (0.3f + Hash(i, 3) * 0.12f), tint);
        }
    }

    /// <summary>A textured quad on the dome round the unit direction <paramref name="at"/>, upright and facing the eye, its sizes in dome units.</summary>
    private static void Billboard(SkyMesh mesh, Vector3 at, float width, float height, RColor tint)
    {
        var right = Vector3.Cross(Vector3.UnitY, at);
        right = right.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(right);
        var up = Vector3.Normalize(Vector3.Cross(at, right));
        var centre = at * Radius;
        var r = right * (width / 2);
        var u = up * (height / 2);
        mesh.Quad(centre - r - u, centre + r - u, centre + r + u, centre - r + u, tint);
    }

    private static Vector3 Direction(float azimuth, float elevationDegrees)
    {
        float e = elevationDegrees * Deg;
        return new Vector3(MathF.Cos(e) * MathF.Sin(azimuth), MathF.Sin(e), MathF.Cos(e) * MathF.Cos(azimuth));
    }

    /// <summary>The point of the dome at an azimuth (radians) and an elevation (degrees).</summary>
    private static Vector3 OnDome(float azimuth, float elevationDegrees) => Direction(azimuth, elevationDegrees) * Radius;

    /// <summary>A steady pseudo-random 0..1 for a cloud or tower and a purpose, the same every frame and run.</summary>
    private static float Hash(int i, int salt)
    {
        uint h = (uint)(i * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    /// <summary>Without a sky: the camera's background overhead fading into the fog colour at the horizon.</summary>
    private static void DrawFlat(ECamera camera, RenderSettings settings, InputState screen)
    {
        var top = camera.Background.WithAlpha(1);
        var fog = settings.FogColor.WithAlpha(1);
        // A hall whose background is its fog is one flat colour: the clear has drawn it already.
        if (top == fog) return;
        int w = screen.ScreenWidth, h = screen.ScreenHeight;
        float pitch = MathF.Asin(Math.Clamp(camera.Transform.Forward.Y, -1f, 1f));
        float focal = h / 2f / MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathUtil.Deg2Rad / 2f);
        float horizon = h / 2f + focal * MathF.Tan(pitch);
        int y = (int)Math.Clamp(horizon, 0, h);
        // Below the horizon a clear, which costs a software rasteriser next to nothing, stands in for a filled rectangle.
        ClearBackground(fog.ToRaylib());
        if (y > 0) DrawRectangleGradientV(0, 0, w, y, top.ToRaylib(), fog.ToRaylib());
    }

    public void Dispose()
    {
        foreach (var mesh in (ReadOnlySpan<SkyMesh>)[_dome, _halo, _clouds, _skyline]) mesh.Dispose();
        // The textures it was lent belong to the library, which unloads them itself.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault() };
        UnloadMaterial(_material);
    }

    /// <summary>
    /// The skyline as strips standing on the horizon band, each strip's top given by azimuth; the far row is laid
    /// first and fades toward the horizon colour, the near row over it in the skyline's own colour.
    /// </summary>
    private sealed class Silhouette
    {
        private readonly Piece[] _pieces;

        private Silhouette(Piece[] pieces) => _pieces = pieces;

        /// <summary>A strip of the skyline from one azimuth to another (radians), its top at each end in degrees.</summary>
        private readonly record struct Piece(float From, float To, float TopFrom, float TopTo, bool Far);

        public static Silhouette Hills(int samples)
        {
            var pieces = new Piece[samples * 2];
            for (int i = 0; i < samples; i++)
            {
                float a = i * MathF.Tau / samples, b = (i + 1) * MathF.Tau / samples;
                pieces[i] = new Piece(a, b, FarHill(a), FarHill(b), true);
                pieces[samples + i] = new Piece(a, b, NearHill(a), NearHill(b), false);
            }
            return new Silhouette(pieces);
        }

        private static float FarHill(float a) => MathF.Max(0.3f, 2.2f + 1.4f * MathF.Sin(2 * a) + 0.8f * MathF.Sin(5 * a + 1) + 0.3f * MathF.Sin(11 * a));

        private static float NearHill(float a) => MathF.Max(0.3f, 0.9f + 0.8f * MathF.Sin(3 * a + 0.5f) + 0.5f * MathF.Sin(7 * a + 2) + 0.2f * MathF.Sin(17 * a));

        public static Silhouette City()
        {
            var pieces = new List<Piece>();
            for (int row = 0; row < 2; row++)
            {
                float a = row * 1.7f * Deg;
                for (int i = 0; a < MathF.Tau; i++)
                {
                    float width = (1.6f + Hash(i, 10 + row) * 3.2f) * Deg;
                    float top = row == 0 ? 3f + Hash(i, 20) * 6f : 1.2f + Hash(i, 21) * 3.8f;
                    pieces.Add(new Piece(a, MathF.Min(a + width, MathF.Tau), top, top, row == 0));
                    // Gaps between the near towers let the far ones show through.
                    a += width + (row == 0 ? 0.15f : 0.6f + Hash(i, 22) * 1.4f) * Deg;
                }
            }
            return new Silhouette([.. pieces]);
        }

        public static Silhouette Coast(int samples)
        {
            var pieces = new List<Piece>();
            for (int i = 0; i < samples; i++)
            {
                float a = i * MathF.Tau / samples, b = (i + 1) * MathF.Tau / samples;
                // Open sea where the coast dips under the horizon.
                if (Land(a) > 0 || Land(b) > 0) pieces.Add(new Piece(a, b, Land(a), Land(b), true));
            }
            return new Silhouette([.. pieces]);
        }

        private static float Land(float a) => 1.2f * (0.9f * MathF.Sin(3 * a + 0.7f) + 0.5f * MathF.Sin(8 * a + 2) + 0.25f * MathF.Sin(19 * a));

        public void Build(SkyLook look, SkyMesh mesh)
        {
            mesh.Clear();
            var near = look.SkylineColor;
            var far = Engine.Color.Lerp(near, look.Horizon, 0.55f);
            for (int pass = 0; pass < 2; pass++)
                foreach (var p in _pieces)
                {
                    if (p.Far != (pass == 0)) continue;
                    var colour = p.Far ? far : near;
                    // The foot sinks into the haze of the horizon.
                    var foot = Engine.Color.Lerp(colour, look.Horizon, 0.35f).ToRaylib();
                    mesh.Band(OnDome(p.From, SkylineFoot), OnDome(p.From, p.TopFrom), OnDome(p.To, SkylineFoot), OnDome(p.To, p.TopTo), foot, colour.ToRaylib());
                }
        }
    }

    /// <summary>Unlit triangles with a colour and a texture place per vertex, kept on the GPU between rebuilds.</summary>
    private sealed class SkyMesh : IDisposable
    {
        private readonly List<Vector3> _positions = new();
        private readonly List<Vector2> _uvs = new();
        private readonly List<RColor> _colours = new();
        private Mesh _mesh;
        private bool _uploaded;

        public void Clear()
        {
            _positions.Clear();
            _uvs.Clear();
            _colours.Clear();
        }

        /// <summary>A quad between two lower and two upper corners, shaded from <paramref name="low"/> to <paramref name="high"/>.</summary>
        public void Band(Vector3 lowFrom, Vector3 highFrom, Vector3 lowTo, Vector3 highTo, RColor low, RColor high)
        {
            Add(lowFrom, new(0, 1), low);
            Add(highFrom, new(0, 0), high);
            Add(lowTo, new(1, 1), low);
            Add(lowTo, new(1, 1), low);
            Add(highFrom, new(0, 0), high);
            Add(highTo, new(1, 0), high);
        }

        /// <summary>A textured quad a-b-c-d from its bottom left, counter-clockwise, in one tint.</summary>
        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, RColor tint) => Band(a, d, b, c, tint, tint);

        private void Add(Vector3 p, Vector2 uv, RColor c)
        {
            _positions.Add(p);
            _uvs.Add(uv);
            _colours.Add(c);
        }

        public void Upload()
        {
            Dispose();
            int n = _positions.Count;
            if (n == 0) return;
            _mesh = new Mesh { VertexCount = n, TriangleCount = n / 3 };
            _mesh.Vertices = (float*)MemAlloc((uint)(n * sizeof(Vector3)));
            _mesh.TexCoords = (float*)MemAlloc((uint)(n * sizeof(Vector2)));
            _mesh.Colors = (byte*)MemAlloc((uint)(n * sizeof(RColor)));
            for (int i = 0; i < n; i++)
            {
                ((Vector3*)_mesh.Vertices)[i] = _positions[i];
                ((Vector2*)_mesh.TexCoords)[i] = _uvs[i];
                ((RColor*)_mesh.Colors)[i] = _colours[i];
            }
            UploadMesh(ref _mesh, false);
            _uploaded = true;
        }

        public void Draw(ref RMaterial material, Texture2D texture, Matrix4x4 transposedPlace)
        {
            if (!_uploaded) return;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = RColor.White;
            DrawMesh(_mesh, material, transposedPlace);
        }

        public void Dispose()
        {
            if (!_uploaded) return;
            UnloadMesh(_mesh);
            _uploaded = false;
        }
    }
}
