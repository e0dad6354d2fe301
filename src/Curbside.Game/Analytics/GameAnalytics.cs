using Curbside.Engine;
using Curbside.Services.Analytics;

namespace Curbside.Game.Analytics;

/// <summary>
/// The analytics service the game reports to. An app start begins with an in-memory recorder; the desktop host
/// puts the file-backed service in its place after creating the engine.
/// </summary>
public static class GameAnalytics
{
    public static IAnalyticsService Service { get; set; } = new AnalyticsRecorder();

    public static void Send(string name) => Service.LogEvent(name);

    /// <summary>Reports to analytics.jsonl in the user's state folder (or <paramref name="path"/>) from now on.</summary>
    public static JsonLinesAnalytics UseFile(string? path = null)
    {
        var file = new JsonLinesAnalytics(path ?? JsonLinesAnalytics.DefaultPath());
        Service.Dispose();
        Service = file;
        return file;
    }

    [ResetOnAppStart]
    private static void ResetStatics()
    {
        Service.Dispose();
        Service = new AnalyticsRecorder();
    }
}
