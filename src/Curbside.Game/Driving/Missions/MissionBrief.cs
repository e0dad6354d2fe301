using Curbside.Engine;
using Curbside.Game.Driving.Course;
using Curbside.Game.Ui;

namespace Curbside.Game.Driving.Missions;

/// <summary>
/// A mission's words on the screen: the one-line job for its first seconds, then the clock against the target
/// time while driving. The clock runs in game time from the first frame of driving until the car stands in the
/// finish (it stops while paused, as game time does); at the end the banner says how the run compared.
/// </summary>
public sealed class MissionBrief : Behaviour
{
    public const float BriefingSeconds = 6f;

    public GameObject? Banner;
    public UiText? BannerText;
    public GameObject? Clock;
    public UiText? TimeText;
    public UiText? TargetText;

    /// <summary>Seconds driven so far.</summary>
    public float Elapsed { get; private set; }
    public float Target { get; private set; }
    private float _bannerShown;
    private int _shownSeconds = -1;
    private bool _verdictShown;
    private readonly char[] _chars = new char[16];

    protected override void Start()
    {
        var level = CourseVariant.Active?.Level;
        string briefing = level?.Briefing ?? "";
        Target = level?.TargetSeconds ?? 0;
        if (BannerText != null) BannerText.Text = briefing;
        Banner?.SetActive(briefing.Length > 0);
        Clock?.SetActive(Target > 0);
        if (TargetText != null && Target > 0) TargetText.Text = "Target " + ClockText.Format((int)MathF.Ceiling(Target));
        if (briefing.Length == 0 && Target <= 0) Enabled = false;
    }

    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        float dt = Time.DeltaTime;
        bool complete = gm.completepanel != null && gm.completepanel.ActiveSelf;
        if (Banner != null && Banner.ActiveSelf && !_verdictShown)
        {
            _bannerShown += dt;
            if (_bannerShown >= BriefingSeconds) Banner.SetActive(false);
        }
        if (Target <= 0) return;
        if (complete) { ShowVerdict(); return; }
        bool driving = (gm.canvas == null || gm.canvas.ActiveSelf) && !GameManager.Triggered
            && !(gm.failpanel != null && gm.failpanel.ActiveSelf);
        if (driving) Elapsed += dt;
        int seconds = (int)Elapsed;
        if (seconds == _shownSeconds || TimeText == null) return;
        _shownSeconds = seconds;
        "Time ".CopyTo(_chars);
        int n = 5 + ClockText.Write(_chars.AsSpan(5), seconds);
        TimeText.SetChars(_chars.AsSpan(0, n));
        TimeText.Color = Elapsed <= Target ? Palette.Text : Palette.Bad;
    }

    private void ShowVerdict()
    {
        if (_verdictShown) return;
        _verdictShown = true;
        int took = (int)MathF.Ceiling(Elapsed), target = (int)MathF.Ceiling(Target);
        bool beaten = Elapsed <= Target;
        if (BannerText != null)
            BannerText.Text = beaten ? $"Target beaten: {ClockText.Format(took)} against {ClockText.Format(target)}" : $"Done in {ClockText.Format(took)}; a good driver takes {ClockText.Format(target)}";
        if (TimeText != null) TimeText.Color = beaten ? Palette.Good : Palette.Bad;
        Banner?.SetActive(true);
    }
}
