#pragma warning disable CS8981 // the race switch keeps its lower-case name
using Curbside.Engine;
using Curbside.Game.Selection;
using Curbside.Game.Shell;

namespace Curbside.Game.Driving.Race;

/// <summary>In the race scene: switches on the stored race level, then the rival the launch roulette picked.</summary>
public sealed class multiplayer : Behaviour
{
    public List<GameObject> Levels = new();
    public GameObject[] oppo_cars = [];

    protected override void Awake() => LevelVariants.ShowOnly(Levels, SavedKeys.MultiLvl.Get());

    protected override void Start()
    {
        int rival = SavedKeys.Cars.Get();
        for (int i = 0; i < oppo_cars.Length; i++) oppo_cars[i].SetActive(rival == i + 1);
    }
}
