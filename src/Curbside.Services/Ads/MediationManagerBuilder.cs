namespace Curbside.Services.Ads;

/// <summary>Builds a <see cref="MediationManager"/>; the completion listener hears about the set-up a frame later.</summary>
public sealed class MediationManagerBuilder
{
    private readonly HouseAdService _service;
    private IMediationCompletionListener? _listener;

    internal MediationManagerBuilder(HouseAdService service) => _service = service;

    public MediationManagerBuilder WithCompletionListener(IMediationCompletionListener listener)
    {
        _listener = listener;
        return this;
    }

    /// <summary>Returns the manager at once; the listener, if any, is called on the main loop afterwards.</summary>
    public MediationManager Build()
    {
        string? error = _service.WhyNoAd();
        var configuration = new MediationConfiguration(error == null, _service.Apps.Count, error);
        var listener = _listener;
        if (listener != null) _service.Post(0f, () => listener.OnInitializationComplete(configuration));
        return new MediationManager(configuration);
    }
}
