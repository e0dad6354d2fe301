using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>Starts the player car's exit run when the car is touched (or chosen by key) while its way out is free.</summary>
public sealed class OnClickWinPlayerAnimation : Behaviour
{
    public RaycastChecker? rayCastChecker;
    public TouchDrag? touchDrag;
    public GameObject? Player;

    private CarWiningAnimation? _run;

    protected override void Update()
    {
        if (touchDrag != null && touchDrag.ColTouched) TryDriveOut();
    }

    /// <summary>Starts the exit run when the way out is free (a touch on the car, or Enter on it); false otherwise.</summary>
    public bool TryDriveOut()
    {
        if (rayCastChecker == null || Player == null || !rayCastChecker.isFinish) return false;
        _run ??= Player.GetComponent<CarWiningAnimation>();
        if (_run != null) _run.Enabled = true;
        return _run != null;
    }
}
