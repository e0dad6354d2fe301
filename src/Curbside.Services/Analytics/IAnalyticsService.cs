namespace Curbside.Services.Analytics;

/// <summary>Receives named interface events. Sending returns at once; delivery happens later.</summary>
public interface IAnalyticsService : IDisposable
{
    void LogEvent(string name);

    /// <summary>Hands every buffered event on now (the app is pausing or closing).</summary>
    void Flush();
}
