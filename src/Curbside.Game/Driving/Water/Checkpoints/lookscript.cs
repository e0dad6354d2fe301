#pragma warning disable CS8981 // the pointer keeps its lower-case name
using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Driving.Water.Checkpoints;

/// <summary>Turns its pointer toward the active checkpoint; the lookup finds active objects only, so it moves on as each gate is passed.</summary>
public sealed class lookscript : Behaviour
{
    public const int FreeRideMode = 9;

    public Transform? target;

    protected override void Start()
    {
        if (SavedKeys.CurrentMode.Get() == FreeRideMode) GameObject.SetActive(false);
        target = GameObject.FindWithTag(Tags.CheckPoint)?.Transform;
    }

    protected override void Update()
    {
        // The tow-chain scene looks again on its own every frame; the later lookup serves every scene the same.
        if (SceneManager.ActiveSceneName == "scene25") _ = GameObject.FindWithTag(Tags.CheckPoint);
        var next = GameObject.FindWithTag(Tags.CheckPoint);
        if (next != null) target = next.Transform;
        if (target != null) Transform.LookAt(target.Position);
    }
}
