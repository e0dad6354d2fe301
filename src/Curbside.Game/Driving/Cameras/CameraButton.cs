using Curbside.Engine;

namespace Curbside.Game.Driving.Cameras;

/// <summary>A play scene's camera button over its view cameras: the first three start hidden, each press moves on.</summary>
public abstract class CameraButton : Behaviour
{
    public GameObject?[] Cams = [];
    public int Index;

    protected override void Start()
    {
        Index = 0;
        for (int i = 0; i < 3 && i < Cams.Length; i++) Cams[i]?.SetActive(false);
    }

    public abstract void NextCam();
}
