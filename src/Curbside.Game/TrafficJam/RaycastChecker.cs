using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>
/// Looks straight down the board from the player car every physics step; when the first thing below is the
/// exit's "Finish" block the way out is free, and the headlights, arrows and shine come on.
/// </summary>
public sealed class RaycastChecker : Behaviour
{
    public const string FinishName = "Finish";
    private const float RayLength = 1000f;

    public GameObject? Headlights;
    public GameObject? Arrows;
    public GameObject? FinishShine;
    /// <summary>Layers the ray may hit; it must leave out the player car's own layer.</summary>
    public int Playerlayer = ~0;
    /// <summary>
    /// Two more rays run this far either side of the centre, so a car that only clips the edge of the way out
    /// still blocks it; the red car would otherwise drive through it.
    /// </summary>
    public float SideOffset;
    public bool isFinish;

    private Rigidbody2D? _body;
    private GameObject? _lastHit;

    protected override void Awake() => _body = GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        var origin = _body?.Position ?? new Vector2(Transform.Position.X, Transform.Position.Y);
        var hit = Physics2D.Raycast(origin, -Vector2.UnitY, RayLength, Playerlayer);
        if (hit.Collider == null) return;
        var target = hit.Collider.GameObject;
        bool free = target.Name == FinishName && SideClear(origin, -SideOffset) && SideClear(origin, SideOffset);
        Headlights?.SetActive(free);
        Arrows?.SetActive(free);
        FinishShine?.SetActive(free);
        isFinish = free;
        if (target != _lastHit)
        {
            _lastHit = target;
            Log.Info("Target name: " + target.Name);
        }
    }

    private bool SideClear(Vector2 origin, float offset)
    {
        var hit = Physics2D.Raycast(origin + new Vector2(offset, 0), -Vector2.UnitY, RayLength, Playerlayer);
        return hit.Collider == null || hit.Collider.GameObject.Name == FinishName;
    }
}
