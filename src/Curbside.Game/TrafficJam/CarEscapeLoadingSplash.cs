using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.TrafficJam;

/// <summary>A loading bar that fills at <see cref="speed"/> percent per second and then reads "DONE!".</summary>
public sealed class CarEscapeLoadingSplash : Behaviour
{
    public UiImage? loadingbar;
    public UiText? textindicator;
    public float currentamount;
    public float speed = 100f;

    private const float RoundingSlack = 0.001f;

    private int _shownPercent = -1;

    protected override void OnEnable()
    {
        SavedKeys.Sounds.Set(1);
        SavedKeys.Musics.Set(1);
        Time.TimeScale = 1f;
    }

    protected override void Update()
    {
        if (currentamount < 100f)
        {
            currentamount += speed * Time.DeltaTime;
            // Frame steps add up a hair under whole numbers (sixty 50/60 steps make 49.99998), so allow for that.
            ShowPercent((int)(currentamount + RoundingSlack));
        }
        else if (textindicator != null && _shownPercent != int.MaxValue)
        {
            _shownPercent = int.MaxValue;
            textindicator.Text = "DONE!";
        }
        if (loadingbar != null) loadingbar.FillAmount = currentamount / 100f;
    }

    // Formats the label only when the whole percent changes.
    private void ShowPercent(int percent)
    {
        if (textindicator == null || percent == _shownPercent) return;
        _shownPercent = percent;
        textindicator.Text = Percent.Text(percent);
    }
}
