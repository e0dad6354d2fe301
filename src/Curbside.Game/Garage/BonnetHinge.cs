/*
 * Moves the animator's "bonPose" a little each frame toward its "bon" value, so a sudden change of
 * "bon" plays as a swing.
 */
using Curbside.Engine;

namespace Curbside.Game.Garage;

/// <summary>Swings the bonnet smoothly toward the pose its animator's "bon" parameter asks for.</summary>
public sealed class BonnetHinge : Behaviour
{
    public const string PoseParameter = "bonPose";
    private const float Speed = 2.5f;

    private Animator? _animator;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        // Starting at the target avoids a swing when the component wakes.
        _animator?.SetFloat(PoseParameter, MathUtil.Clamp01(_animator.GetFloat(CarLook.BonnetParameter)));
    }

    protected override void Update()
    {
        if (_animator == null) return;
        float target = MathUtil.Clamp01(_animator.GetFloat(CarLook.BonnetParameter));
        float pose = _animator.GetFloat(PoseParameter);
        // At 2.5 per second the full range from 0 to 1 takes 0.4 seconds, and MoveTowards stops
        // exactly on the target.
        if (pose != target) _animator.SetFloat(PoseParameter, MathUtil.MoveTowards(pose, target, Time.DeltaTime * Speed));
    }
}
