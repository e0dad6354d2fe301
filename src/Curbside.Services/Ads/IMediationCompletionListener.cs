namespace Curbside.Services.Ads;

/// <summary>Told, on the main loop after the build, how the ads service was set up.</summary>
public interface IMediationCompletionListener
{
    void OnInitializationComplete(MediationConfiguration configuration);
}
