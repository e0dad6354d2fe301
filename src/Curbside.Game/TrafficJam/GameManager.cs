using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>The puzzle play scene's manager: switches on the chosen level's board, clicks on touches, restarts.</summary>
public sealed class GameManager : Behaviour
{
    /// <summary>Board of level i + 1 at element i; all start inactive.</summary>
    public GameObject[] Levels = [];
    public AudioSource? click;

    protected override void Start()
    {
        App.Orientation = ScreenOrientation.Portrait;
        BoardSwitch.Activate(Levels);
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown()) click?.Play();
    }

    public void Restart() => SceneManager.ReloadActiveScene();
}
