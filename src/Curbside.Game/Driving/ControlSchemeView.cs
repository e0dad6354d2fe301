using Curbside.Engine;
using Curbside.Vehicle;

namespace Curbside.Game.Driving;

/// <summary>Shows the on-screen controls of the steering scheme in force: the wheel, the left/right buttons or a tilt hint.</summary>
public sealed class ControlSchemeView : Behaviour
{
    public GameObject? Wheel, Buttons, Tilt;
    private int _shown = -1;

    protected override void Update()
    {
        int scheme = VehicleSettings.SteerByWheel ? 0 : VehicleSettings.SteerByTilt ? 2 : 1;
        if (scheme == _shown) return;
        _shown = scheme;
        Wheel?.SetActive(scheme == 0);
        Buttons?.SetActive(scheme == 1);
        Tilt?.SetActive(scheme == 2);
    }
}
