using Curbside.Engine;
using Curbside.Vehicle;

namespace Curbside.Game.Driving.Cameras;

/// <summary>
/// Points the scene's cameras at the car that drives, once the level manager has switched it on and the
/// placement has moved it to the start: the chase camera, the completion orbit and the intro fly-round.
/// </summary>
public sealed class ActiveCarCameras : Behaviour
{
    public ChaseCamera? Chase;
    public camerarotation? Orbit;
    public Transform? IntroAnchor;
    public Transform? CutsceneAnchor;

    protected override void Start()
    {
        var car = GameObject.FindWithTag(Tags.Player)?.Transform;
        if (car == null)
        {
            Log.Warning("No player car is switched on; the cameras have nothing to follow.");
            return;
        }
        if (Chase != null) Chase.Target = car;
        if (IntroAnchor != null) IntroAnchor.SetPositionAndRotation(car.Position, car.Rotation);
        if (CutsceneAnchor != null) CutsceneAnchor.SetPositionAndRotation(car.Position, car.Rotation);
        if (Orbit != null) Orbit.car = car;
    }
}
