using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Driving;

/// <summary>
/// Front and rear distance sensors: each corner of the car looks ahead (or behind) and a little outward; the
/// nearest obstacle within 1.5 m sets the beeps going, faster as it comes closer, a steady tone under 0.3 m,
/// and lights the corner that is close on a small car in the HUD.
/// </summary>
public sealed class ParkingSensors : Behaviour
{
    public const float Range = 1.5f;
    public const float Steady = 0.3f;
    public const float FastestBeep = 0.1f, SlowestBeep = 0.7f;
    /// <summary>Height of the sensors in the bumpers.</summary>
    public const float SensorHeight = 0.5f;
    /// <summary>The sensors sit this far out from the body, so they never see the car itself.</summary>
    private const float Inset = 0.1f;
    /// <summary>How far each corner's second sensor looks outward, in radians.</summary>
    private const float Splay = 0.5f;

    public enum Corner { FrontLeft, FrontRight, RearLeft, RearRight }

    public float Length = 4.2f, Width = 1.8f;
    public AudioSource? Beep, Tone;
    /// <summary>The HUD's car, shown while anything is in range, and its four corner marks.</summary>
    public GameObject? Panel;
    public UiImage?[] Marks = new UiImage?[4];

    private readonly float[] _nearest = [float.MaxValue, float.MaxValue, float.MaxValue, float.MaxValue];
    private float _untilBeep;

    /// <summary>Metres from the bumper to the nearest obstacle the corner sees, or <see cref="float.MaxValue"/>.</summary>
    public float Nearest(Corner corner) => _nearest[(int)corner];

    /// <summary>Seconds between beeps for an obstacle this far: 0 is the steady tone, infinity is silence.</summary>
    public static float BeepInterval(float distance)
    {
        if (!(distance <= Range)) return float.PositiveInfinity;
        if (distance <= Steady) return 0f;
        return FastestBeep + (SlowestBeep - FastestBeep) * (distance - Steady) / (Range - Steady);
    }

    protected override void OnDisable()
    {
        Tone?.Stop();
        Panel?.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        var t = Transform;
        var forward = t.Forward;
        var right = t.Right;
        for (int c = 0; c < 4; c++)
        {
            float ahead = c < 2 ? 1 : -1, side = c % 2 == 0 ? -1 : 1;
            var look = forward * ahead;
            // Each sensor starts just past the bumper, clear of the car's own body.
            var origin = t.Position + Vector3.UnitY * SensorHeight + look * (Length / 2 + Inset) + right * (side * Width * 0.4f);
            var outward = Vector3.Normalize(look * MathF.Cos(Splay) + right * (side * MathF.Sin(Splay)));
            _nearest[c] = MathF.Min(Cast(origin, look), Cast(origin, outward));
        }
    }

    /// <summary>Metres from the bumper to what the sensor sees within range.</summary>
    private static float Cast(Vector3 origin, Vector3 direction) =>
        Physics.Raycast(origin, direction, out var hit, Range - Inset) ? hit.Distance + Inset : float.MaxValue;

    protected override void Update()
    {
        float nearest = MathF.Min(MathF.Min(_nearest[0], _nearest[1]), MathF.Min(_nearest[2], _nearest[3]));
        float interval = BeepInterval(nearest);
        if (interval == 0f)
        {
            if (Tone != null && !Tone.IsPlaying) Tone.Play();
        }
        else
        {
            if (Tone != null && Tone.IsPlaying) Tone.Stop();
            _untilBeep -= Time.DeltaTime;
            if (float.IsFinite(interval) && _untilBeep <= 0)
            {
                Beep?.Play();
                _untilBeep = interval;
            }
        }
        ShowMarks(nearest);
    }

    private void ShowMarks(float nearest)
    {
        bool any = nearest <= Range;
        if (Panel != null && Panel.ActiveSelf != any) Panel.SetActive(any);
        if (!any) return;
        for (int c = 0; c < 4; c++)
        {
            var mark = c < Marks.Length ? Marks[c] : null;
            if (mark == null) continue;
            float d = _nearest[c];
            mark.Color = d <= Steady ? Palette.Bad : d <= Range / 2 ? Palette.Accent : d <= Range ? Palette.Good : Palette.Panel;
        }
    }
}
