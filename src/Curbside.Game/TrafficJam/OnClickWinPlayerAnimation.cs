using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>Starts the player car's exit run when the car is touched while its way out is free.</summary>
public sealed class OnClickWinPlayerAnimation : Behaviour
{
    public RaycastChecker? rayCastChecker;
    public TouchDrag? touchDrag;
    public GameObject? Player;

    private CarWiningAnimation? _run;

    protected override void Update()
    {
        if (touchDrag == null || rayCastChecker == null || Player == null) return;
        if (!touchDrag.ColTouched || !rayCastChecker.isFinish) return;
        _run ??= Player.GetComponent<CarWiningAnimation>();
        if (_run != null) _run.Enabled = true;
    }
}
