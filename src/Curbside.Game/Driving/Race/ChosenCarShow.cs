using Curbside.Engine;

namespace Curbside.Game.Driving.Race;

/// <summary>On the first launch panel: shows the picture of the player's chosen car each time the panel opens.</summary>
public sealed class ChosenCarShow : Behaviour
{
    public GameObject[] Pictures = [];

    protected override void OnEnable() => multi_loading.ShowChosenCar(Pictures, 0);
}
