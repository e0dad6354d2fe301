/*
 * Switches an animator off in Start and back on in the first frame that finds the player near
 * enough, measuring from this object's own position.
 */
#pragma warning disable CS8981 // the prop keeps its lower-case name
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Props;

/// <summary>Starts an arrow group's animation once the player's car comes within <see cref="StartDistance"/> units; never stops it.</summary>
public sealed class arrows : Behaviour
{
    public const float StartDistance = 9f;

    public GameObject? Arrows;
    public GameObject? target;

    private Animator? _animator;

    protected override void Start()
    {
        _animator = Arrows?.GetComponent<Animator>();
        if (_animator != null) _animator.Enabled = false;
        target = GameObject.FindWithTag(Driving.Tags.Player);
    }

    protected override void Update()
    {
        // Once the animator runs, the distance is no longer measured; without a player or an
        // animator nothing happens.
        if (target == null || _animator == null || _animator.Enabled) return;
        if (Vector3.Distance(Transform.Position, target.Transform.Position) <= StartDistance) _animator.Enabled = true;
    }
}
