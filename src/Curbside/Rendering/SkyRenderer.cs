using System.Numerics;
using Curbside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using ECamera = Curbside.Engine.Camera;
using RColor = Raylib_cs.Color;

namespace Curbside.Rendering;

/// <summary>
/// Draws the scene's sky behind the 3D world: a dome shaded from the horizon up, the sun's halo, clouds and a far
/// skyline, all unlit and centred on the eye so they stay at the horizon. Only the part above the horizon is drawn
/// and nothing writes depth, so the world drawn next covers it at no cost beyond the pixels the sky shows.
/// </summary>
internal sealed class SkyRenderer(TextureLibrary textures)
{
    private const float Radius = 100f, Deg = MathF.PI / 180f;
    private const int Segments = 48, SkylineSamples = 144;
    // Ring elevations in degrees, close together low down: a driver's view sees the lowest twenty degrees most.
    private static readonly float[] Rings = [-6f, 0f, 3f, 7f, 12f, 18f, 26f, 40f, 60f, 90f];
    // The skyline stands on a band that reaches below the horizon, to meet the far edge of the ground.
    private const float SkylineFoot = -6f;

    private readonly Silhouette _hills = Silhouette.Hills(SkylineSamples);
    private readonly Silhouette _city = Silhouette.City();
    private readonly Silhouette _coast = Silhouette.Coast(SkylineSamples);

    public void Draw(GameEngine engine, ECamera camera, Camera3D view)
    {
        var sky = Sky.Active(engine);
        if (sky == null)
        {
            DrawFlat(camera, engine.Render, engine.Input);
            return;
        }
        var look = sky.Look;
        Rlgl.SetClipPlanes(1f, Radius * 2f);
        BeginMode3D(view with { Position = Vector3.Zero, Target = view.Target - view.Position });
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Dome(look);
        Halo(look, SunDirection(engine));
        Clouds(look);
        var line = look.Skyline switch { SkylineKind.City => _city, SkylineKind.Coast => _coast, _ => _hills };
        line.Draw(look);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        EndMode3D();
    }

    /// <summary>The colour of the dome at an elevation: the horizon's below it, deepening toward the zenith overhead.</summary>
    private static Engine.Color DomeColour(SkyLook look, float degrees) =>
        Engine.Color.Lerp(look.Horizon, look.Zenith, MathF.Pow(Math.Clamp(degrees / 90f, 0f, 1f), 0.45f));

    private static void Dome(SkyLook look)
    {
        Rlgl.Begin(DrawMode.Triangles);
        for (int r = 0; r + 1 < Rings.Length; r++)
        {
            var low = DomeColour(look, Rings[r]).ToRaylib();
            var high = DomeColour(look, Rings[r + 1]).ToRaylib();
            for (int s = 0; s < Segments; s++)
            {
                float a0 = s * MathF.Tau / Segments, a1 = (s + 1) * MathF.Tau / Segments;
                Vertex(low, Direction(a0, Rings[r]));
                Vertex(high, Direction(a0, Rings[r + 1]));
                Vertex(low, Direction(a1, Rings[r]));
                Vertex(low, Direction(a1, Rings[r]));
                Vertex(high, Direction(a0, Rings[r + 1]));
                Vertex(high, Direction(a1, Rings[r + 1]));
            }
        }
        Rlgl.End();
    }

    private static Vector3 SunDirection(GameEngine engine)
    {
        var lights = engine.Registry<Light>();
        for (int i = 0; i < lights.Count; i++)
            if (lights[i].IsActiveAndEnabled) return -lights[i].Transform.Forward;
        return Vector3.Normalize(new Vector3(0.4f, 1f, 0.3f));
    }

    /// <summary>The sun's glow: a wide soft halo and a small bright core, round where the light comes from.</summary>
    private void Halo(SkyLook look, Vector3 sun)
    {
        if (sun.Y < -0.1f || look.SunHalo.A <= 0) return;
        var glow = textures.Get(TextureNames.Glow);
        Billboard(glow, sun, Vector3.UnitY, 34f, 34f, look.SunHalo.ToRaylib());
        Billboard(glow, sun, Vector3.UnitY, 7f, 7f, new RColor(255, 252, 236, 255));
    }

    /// <summary>Clouds low over the horizon, spread round the view by the golden angle so no two line up.</summary>
    private void Clouds(SkyLook look)
    {
        var cloud = textures.Get(TextureNames.Cloud);
        var tint = look.Clouds.ToRaylib();
        for (int i = 0; i < look.CloudCount; i++)
        {
            float azimuth = i * 137.5f * Deg + 0.35f;
            float elevation = 3f + Hash(i, 1) * 8f;
            float width = 16f + Hash(i, 2) * 22f;
            var at = Direction(azimuth, elevation);
            Billboard(cloud, at, Vector3.UnitY, width, width * (0.3f + Hash(i, 3) * 0.12f), tint);
        }
    }

    /// <summary>A textured quad on the dome round <paramref name="at"/>, facing the eye, its sizes in dome units.</summary>
    private static void Billboard(Texture2D texture, Vector3 at, Vector3 up, float width, float height, RColor tint)
    {
        var right = Vector3.Cross(up, at);
        right = right.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(right);
        var upward = Vector3.Normalize(Vector3.Cross(at, right));
        var centre = at * Radius;
        var r = right * (width / 2);
        var u = upward * (height / 2);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Corner(0, 1, centre - r - u);
        Corner(1, 1, centre + r - u);
        Corner(1, 0, centre + r + u);
        Corner(0, 0, centre - r + u);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(float s, float t, Vector3 p)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static void Vertex(RColor c, Vector3 direction)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(direction.X * Radius, direction.Y * Radius, direction.Z * Radius);
    }

    private static Vector3 Direction(float azimuth, float elevationDegrees)
    {
        float e = elevationDegrees * Deg;
        return new Vector3(MathF.Cos(e) * MathF.Sin(azimuth), MathF.Sin(e), MathF.Cos(e) * MathF.Cos(azimuth));
    }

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
        if (y > 0) DrawRectangleGradientV(0, 0, w, y, top.ToRaylib(), fog.ToRaylib());
        if (y < h) DrawRectangle(0, y, w, h - y, fog.ToRaylib());
    }

    /// <summary>
    /// The skyline as strips of quads standing on the horizon band, each strip's top given by azimuth; the far row
    /// is drawn first and fades toward the horizon colour, the near row over it in the skyline's own colour.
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

        public void Draw(SkyLook look)
        {
            var near = look.SkylineColor;
            var far = Engine.Color.Lerp(near, look.Horizon, 0.55f);
            Rlgl.Begin(DrawMode.Triangles);
            for (int pass = 0; pass < 2; pass++)
                foreach (var p in _pieces)
                {
                    if (p.Far != (pass == 0)) continue;
                    var colour = p.Far ? far : near;
                    // The foot sinks into the haze of the horizon.
                    var foot = Engine.Color.Lerp(colour, look.Horizon, 0.35f).ToRaylib();
                    var head = colour.ToRaylib();
                    Vertex(foot, Direction(p.From, SkylineFoot));
                    Vertex(head, Direction(p.From, p.TopFrom));
                    Vertex(foot, Direction(p.To, SkylineFoot));
                    Vertex(foot, Direction(p.To, SkylineFoot));
                    Vertex(head, Direction(p.From, p.TopFrom));
                    Vertex(head, Direction(p.To, p.TopTo));
                }
            Rlgl.End();
        }
    }
}
