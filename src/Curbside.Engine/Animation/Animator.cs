namespace Curbside.Engine;

/// <summary>
/// Plays a clip on its object from the moment it is enabled, and keeps named float parameters. When
/// <see cref="DrivenBy"/> names a parameter, that parameter (0..1) picks the pose instead of the clock.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> _parameters = new(StringComparer.Ordinal);
    private float _time;

    public AnimationClip? Clip { get; set; }
    public float Speed { get; set; } = 1f;
    public string? DrivenBy { get; set; }

    /// <summary>Seconds of (scaled) play since the animator was last enabled.</summary>
    public float Elapsed => _time;

    public void SetFloat(string name, float value) => _parameters[name] = value;
    public float GetFloat(string name) => _parameters.GetValueOrDefault(name);

    protected override void OnEnable()
    {
        _time = 0;
        Apply();
    }

    protected override void Update()
    {
        _time += GameObject.Engine.Time.DeltaTime * Speed;
        Apply();
    }

    private void Apply()
    {
        if (Clip == null) return;
        float t = DrivenBy != null ? MathUtil.Clamp01(GetFloat(DrivenBy)) * Clip.Length : _time;
        Clip.Sample(t, out var p, out var r, out var s);
        Transform.LocalPosition = p;
        Transform.LocalRotation = r;
        Transform.LocalScale = s;
    }
}
