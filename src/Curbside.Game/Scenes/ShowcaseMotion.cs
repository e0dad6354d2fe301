using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Scenes;

/// <summary>Spins an object about its up axis and bobs it up and down, so the showcase has something moving.</summary>
public sealed class ShowcaseMotion : Behaviour
{
    private Vector3 _home;

    public float SpinDegreesPerSecond { get; set; } = 45f;
    public float BobHeight { get; set; } = 0.25f;
    public float BobPerSecond { get; set; } = 0.5f;
    public float Phase { get; set; }

    protected override void Start() => _home = Transform.LocalPosition;

    protected override void Update()
    {
        Transform.Rotate(new Vector3(0, SpinDegreesPerSecond * Time.DeltaTime, 0));
        float bob = MathF.Sin((Time.Now * BobPerSecond + Phase) * MathF.Tau) * BobHeight;
        Transform.LocalPosition = _home + new Vector3(0, bob, 0);
    }
}
