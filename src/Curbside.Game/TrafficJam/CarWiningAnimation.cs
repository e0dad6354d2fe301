using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>The player car's exit run: horn, crossing sound, particles and win sound, then straight out at <see cref="Speed"/>.</summary>
public sealed class CarWiningAnimation : Behaviour
{
    public int Speed = 7;
    public AudioSource? HornSound;
    public AudioSource? CarCrossSound;
    public AudioSource? WinSound;
    public ParticleEffect? WinParticle;

    private Rigidbody2D? _body;
    private TouchDrag? _drag;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody2D>();
        _drag = GetComponent<TouchDrag>();
    }

    protected override void OnEnable()
    {
        HornSound?.Play();
        // The car drives itself now: no finger may hold it, and nothing may push it off its line.
        if (_drag != null)
        {
            _drag.ColTouched = false;
            _drag.Enabled = false;
        }
        if (_body != null)
        {
            _body.BodyType = RigidbodyType2D.Kinematic;
            _body.Velocity = System.Numerics.Vector2.Zero;
        }
    }

    protected override void Start()
    {
        CarCrossSound?.Play();
        WinParticle?.Play();
        WinSound?.Play();
    }

    protected override void Update() => Transform.Position -= Transform.Up * (Speed * Time.DeltaTime);
}
