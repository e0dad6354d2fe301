using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Driving.Water.Surface;

/// <summary>
/// Keeps the water moving: the deep layer drifts one way and the ripple layer above it another, so the two
/// patterns slide across each other like a light swell; the foam rings breathe with the waves.
/// </summary>
public sealed class WaterSurface : Behaviour
{
    public static readonly Vector2 DeepDrift = new(0.012f, 0.03f);
    public static readonly Vector2 RippleDrift = new(-0.035f, 0.018f);
    public const float SwellPeriod = 3.2f;

    public float WaveHeight = 0.15f;
    public Transform[] FoamRings = [];
    private Vector3[] _ringScales = [];

    protected override void Start()
    {
        _ringScales = new Vector3[FoamRings.Length];
        for (int i = 0; i < FoamRings.Length; i++) _ringScales[i] = FoamRings[i].LocalScale;
    }

    protected override void Update()
    {
        float t = Time.Now;
        var deep = Wrap(DeepDrift * t);
        var ripples = Wrap(RippleDrift * t + new Vector2(MathF.Sin(t * 0.7f) * 0.02f, 0));
        for (int i = 0; i < WaterLooks.DeepLayers.Count; i++) WaterLooks.DeepLayers[i].TextureOffset = deep;
        for (int i = 0; i < WaterLooks.RippleLayers.Count; i++) WaterLooks.RippleLayers[i].TextureOffset = ripples;
        float swell = MathF.Sin(t * MathF.Tau / SwellPeriod);
        float grow = 1f + swell * (0.2f + WaveHeight);
        for (int i = 0; i < FoamRings.Length; i++)
        {
            var s = _ringScales[i];
            // The ring reaches a little further out on each swell; its thickness is set by the island's size.
            FoamRings[i].LocalScale = new Vector3(s.X + grow - 1f, s.Y, s.Z + grow - 1f);
        }
    }

    private static Vector2 Wrap(Vector2 v) => new(v.X - MathF.Floor(v.X), v.Y - MathF.Floor(v.Y));
}
