using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Analytics;

/// <summary>
/// Which button of the garage and of the play scenes sends which event: after those scenes are built, the
/// scene table hooks an analytics object into the named buttons, next to the buttons' own actions.
/// </summary>
public static class AnalyticsBindings
{
    public const string CompletePanel = "CompletePanel";

    public static readonly (string Button, Action<analytics_script> Send)[] PlayButtons =
    [
        ("PauseHome", static a => a.Pause_home()),
        ("PauseRestart", static a => a.Pause_Restart()),
        ("ResumeButton", static a => a.Pause_Resume()),
        ("CompleteHome", static a => a.Success_Home()),
        ("CompleteNext", static a => a.Success_Next()),
        ("CompleteRestart", static a => a.Success_Restart()),
        ("FailRestart", static a => a.Fail_Restart()),
        ("FailHome", static a => a.Fail_Home()),
    ];

    public static readonly string[] VehicleButtons = VehicleButtonNames();

    /// <summary>Binds the events of the scene just built; scenes without tracked buttons are left alone.</summary>
    public static void Bind(SceneContext scene)
    {
        if (scene.Name == SceneIds.GarageName)
        {
            var events = Holder();
            foreach (var name in VehicleButtons) Hook(name, events.Vehicle_Selection);
        }
        else if (SceneIds.IsPlayScene(scene.BuildIndex))
        {
            var events = Holder();
            foreach (var (name, send) in PlayButtons) Hook(name, () => send(events));
            var panel = Find(CompletePanel);
            panel?.AddComponent<CompleteAnalytics>();
        }
    }

    private static analytics_script Holder() => new GameObject("Analytics").AddComponent<analytics_script>();

    private static void Hook(string name, Action send)
    {
        var button = Find(name)?.GetComponent<UiButton>();
        if (button != null) button.Clicked += send;
    }

    private static GameObject? Find(string name)
    {
        var found = GameEngine.Current!.FindByName(name, includeInactive: true);
        if (found == null) Log.Warning($"No '{name}' in scene '{SceneManager.ActiveSceneName}' to report analytics events from.");
        return found;
    }

    private static string[] VehicleButtonNames()
    {
        var names = new List<string> { "DriveButton", "NextButton" };
        for (int car = 1; car <= 11; car++) names.Add("SelectCar" + car.ToString("00", CultureInfo.InvariantCulture));
        return names.ToArray();
    }
}
