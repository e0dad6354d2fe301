using Curbside.Engine;

namespace Curbside.Game.Driving.Water.Surface;

/// <summary>Keeps spray coming off a wheel while its splash object is shown: a fresh burst every <see cref="Interval"/> seconds.</summary>
public sealed class SplashSpray : Behaviour
{
    public const float Interval = 0.22f;
    public ParticleEffect? Effect;
    private float _wait;

    protected override void OnEnable() => _wait = 0;

    protected override void Update()
    {
        _wait -= Time.DeltaTime;
        if (_wait > 0 || Effect == null) return;
        _wait = Interval;
        Effect.Play();
    }
}
