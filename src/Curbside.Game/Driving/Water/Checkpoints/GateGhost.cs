using Curbside.Engine;

namespace Curbside.Game.Driving.Water.Checkpoints;

/// <summary>A faint marker where a later gate will stand, so the route reads from afar; it goes once its gate lights up.</summary>
public sealed class GateGhost : Behaviour
{
    public GameObject? Gate;

    protected override void Update()
    {
        if (Gate != null && Gate.ActiveSelf) GameObject.SetActive(false);
    }
}
