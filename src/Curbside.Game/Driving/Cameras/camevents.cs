#pragma warning disable CS8981 // the camera button keeps its lower-case name
using Curbside.Engine;

namespace Curbside.Game.Driving.Cameras;

/// <summary>The camera button over three view cameras: each press shows the next, 1, 2, 0, 1, ...</summary>
public sealed class camevents : Behaviour
{
    public GameObject?[] Cams = [];
    public int Index;

    protected override void Start()
    {
        Index = 0;
        for (int i = 0; i < 3 && i < Cams.Length; i++) Cams[i]?.SetActive(false);
    }

    public void NextCam()
    {
        Cams[Index]?.SetActive(false);
        Index = Index == 2 ? 0 : Index + 1;
        Cams[Index]?.SetActive(true);
    }
}
