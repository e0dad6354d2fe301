using System.Numerics;
using Curbside.Engine;
using Curbside.Vehicle;

namespace Curbside.Game.Driving.Water.Surface;

/// <summary>
/// Swaps each wheel for its water wheel while that wheel stands on water and spins the water wheels with the
/// car's speed; the front-left wheel alone decides when the water sound and the splashes at all four wheels
/// start and stop. A wheel in the air changes nothing.
/// </summary>
public sealed class PlayerScript : Behaviour
{
    /// <summary>The water wheels turn by the speed in degrees per frame, clamped to this.</summary>
    public const float MaxSpinPerFrame = 50f;

    public WheelCollider? fl, fr, rr, rl;
    public GameObject? Wfl, Wfr, Wrr, Wrl;
    public GameObject? Wfl2, Wfr2, Wrr2, Wrl2;
    public GameObject? WaterfrotL, WaterfrotR, WaterrareL, WaterrareR;
    public AudioSource? WaterSound;
    public bool watercheck;
    /// <summary>The vehicle controller whose speed spins the water wheels.</summary>
    public CarController? Car;

    private readonly MeshRenderer[][] _renderers = new MeshRenderer[8][];

    protected override void Awake()
    {
        GameObject?[] meshes = [Wfl, Wfr, Wrr, Wrl, Wfl2, Wfr2, Wrr2, Wrl2];
        var found = new List<MeshRenderer>(8);
        for (int i = 0; i < meshes.Length; i++)
        {
            found.Clear();
            meshes[i]?.GetComponentsInChildren(found, includeInactive: true);
            _renderers[i] = found.ToArray();
        }
    }

    /// <summary>The speed read off the vehicle controller: km/h along the car's heading, negative in reverse.</summary>
    public float Speed => Car != null ? Car.ForwardSpeed * 3.6f : 0f;

    protected override void Update()
    {
        Wheel(fl, 0, Wfl2, frontLeft: true);
        Wheel(fr, 1, Wfr2, frontLeft: false);
        Wheel(rr, 2, Wrr2, frontLeft: false);
        Wheel(rl, 3, Wrl2, frontLeft: false);
    }

    private void Wheel(WheelCollider? wheel, int slot, GameObject? waterWheel, bool frontLeft)
    {
        if (wheel == null || !wheel.GetGroundHit(out var hit)) return;
        bool wet = hit.Collider != null && hit.Collider.GameObject.CompareTag(Tags.Water);
        Show(slot, !wet);
        Show(slot + 4, wet);
        if (wet)
        {
            waterWheel?.Transform.Rotate(new Vector3(Math.Clamp(Speed, 0f, MaxSpinPerFrame), 0, 0));
            if (frontLeft && !watercheck)
            {
                WaterSound?.Play();
                watercheck = true;
                Splashes(true);
            }
        }
        else if (frontLeft && watercheck)
        {
            WaterSound?.Stop();
            watercheck = false;
            Splashes(false);
        }
    }

    private void Show(int slot, bool on)
    {
        var list = _renderers[slot];
        for (int i = 0; i < list.Length; i++) list[i].Enabled = on;
    }

    private void Splashes(bool on)
    {
        WaterfrotL?.SetActive(on);
        WaterfrotR?.SetActive(on);
        WaterrareL?.SetActive(on);
        WaterrareR?.SetActive(on);
    }
}
