using Curbside.Engine;
using Curbside.Game.Shell;
using Curbside.Game.Ui;

namespace Curbside.Game.Driving;

/// <summary>
/// Stands in for a level whose file could not be built: nothing is played (the car would fall forever with no
/// ground), the player is told which level it was and offered the way back, and an autopilot run ends as failed.
/// </summary>
public sealed class RefusedLevel : Behaviour
{
    public const string PanelName = "RefusedLevelPanel";
    public const string BackButtonName = "RefusedLevelBack";

    public string LevelName = "";
    private bool _stopped;

    public static void Show(string levelName) => new GameObject("RefusedLevel").AddComponent<RefusedLevel>().LevelName = levelName;

    protected override void Start()
    {
        GameBootstrap.Outcome = AutoplayOutcome.Failed;
        Time.TimeScale = 0f;
        var canvas = Widgets.Canvas("RefusedLevelCanvas", sortOrder: 6);
        var card = Widgets.Dialog(canvas.Transform, PanelName, "Level unavailable", 700, 360);
        card.Outline = Palette.Bad;
        Widgets.Body(card.Transform, "RefusedLevelText",
            $"The level \"{LevelName}\" cannot be opened: its file is damaged. The log says where. Please pick another level.", 26)
            .Place(0.5f, 0.5f, 0, -10, 620, 110);
        Widgets.Button(card.Transform, BackButtonName, "Back to the levels", Back, Palette.Accent).Place(0.5f, 1f, 0, -40, 320, 64);
    }

    /// <summary>On the first frame every other behaviour of the scene has started, so what they switched on can be switched off.</summary>
    protected override void Update()
    {
        if (_stopped) return;
        _stopped = true;
        GameObject.Find("Shortcuts")?.SetActive(false);
        var manager = GameObject.Find("GameManager")?.GetComponent<GameManager>();
        if (manager == null) return;
        manager.Enabled = false;
        manager.canvas?.SetActive(false);
        foreach (var car in manager.PlayerCars) car.SetActive(false);
    }

    private void Back()
    {
        Time.TimeScale = 1f;
        SceneManager.LoadScene(SceneIds.Selection);
    }
}
