#pragma warning disable CS8981 // the camera button keeps its lower-case name
namespace Curbside.Game.Driving.Cameras;

/// <summary>The camera button over three view cameras: each press shows the next, 1, 2, 0, 1, ...</summary>
public sealed class camevents : CameraButton
{
    public override void NextCam()
    {
        Cams[Index]?.SetActive(false);
        Index = Index == 2 ? 0 : Index + 1;
        Cams[Index]?.SetActive(true);
    }
}
