using Curbside.Engine;

namespace Curbside.Game.Driving;

/// <summary>
/// Sits on the health bar's track. The level manager hides the bar by disabling its fill, which alone would leave
/// an empty track that reads as a wrecked car, so the track and caption go with it. While it shows, the fill
/// turns from green through amber to red as hits add up.
/// </summary>
public sealed class HealthBarView : Behaviour
{
    public const float Warn = 0.55f, Danger = 0.3f;

    public UiImage? Fill;
    public UiImage? Track;
    public UiText? Caption;
    public Color Healthy, Warning, Critical;
    private bool _shown = true;
    private float _amount = float.NaN;

    protected override void Update()
    {
        if (Fill == null) return;
        bool shown = Fill.Enabled;
        if (shown != _shown)
        {
            _shown = shown;
            if (Track != null) Track.Enabled = shown;
            if (Caption != null) Caption.Enabled = shown;
        }
        if (Fill.FillAmount == _amount) return;
        _amount = Fill.FillAmount;
        Fill.Color = _amount > Warn ? Healthy : _amount > Danger ? Warning : Critical;
    }
}
