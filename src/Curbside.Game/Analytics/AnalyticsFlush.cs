using Curbside.Engine;

namespace Curbside.Game.Analytics;

/// <summary>Writes buffered analytics out when the app is paused and when it closes; lives across scenes.</summary>
public sealed class AnalyticsFlush : Behaviour
{
    private static AnalyticsFlush? _instance;

    [ResetOnAppStart]
    private static void ResetStatics() => _instance = null;

    /// <summary>Creates the one surviving flush object unless it already exists.</summary>
    public static void EnsureExists()
    {
        if (_instance != null && !_instance.GameObject.IsDestroyed) return;
        var go = new GameObject("AnalyticsFlush");
        go.DontDestroyOnLoad();
        _instance = go.AddComponent<AnalyticsFlush>();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) GameAnalytics.Service.Flush();
    }

    protected override void OnDestroy() => GameAnalytics.Service.Flush();
}
