#pragma warning disable CS8981 // the camera button keeps its lower-case name
using Curbside.Engine;

namespace Curbside.Game.Driving.Cameras;

/// <summary>
/// The camera button over five view cameras: presses show 1, 2, 3, 4 and wrap; position 4 is never switched
/// off again once shown, and position 0 only hides at start.
/// </summary>
public class camevents2 : CameraButton
{
    public override void NextCam()
    {
        // Presses in one frame (the button, C and a gamepad's Select) wrap as presses a frame apart do.
        if (Index >= 4) Index = 0;
        Index += 1;
        if (Index < Cams.Length) Cams[Index]?.SetActive(true);
        else Log.Warning($"Camera button '{Name}' has no camera {Index}.");
        Cams[Index - 1]?.SetActive(false);
    }

    protected override void Update()
    {
        if (Index == 4) Index = 0;
    }
}
