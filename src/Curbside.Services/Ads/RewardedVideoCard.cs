/*
 * Runs one rewarded video from opening to closing, on a canvas of its own. Create makes the
 * object, hands it the ad and the length, then builds the interface; Awake has by itself saved and
 * paused the game's audio. Update moves the picture, counts unscaled time and reports the reward
 * once to the ad. Close, reached by button or Escape, restores the audio, destroys the object and
 * tells the ad whether the reward was earned.
 */
using System.Numerics;
using Curbside.Engine;
using static Curbside.Services.Ads.CardUi;

namespace Curbside.Services.Ads;

/// <summary>
/// The full-screen card of a rewarded video: a moving picture, a countdown, a progress bar and a close button.
/// It counts real time, so a paused game does not stall it, and silences the game while it is up.
/// </summary>
public sealed class RewardedVideoCard : Behaviour
{
    private static readonly Color[] Stripes = [Palette.Bad, Palette.Accent, Palette.Good, Palette.Water, Palette.Puzzle];

    private RewardedVideoAd _ad = null!;
    private float _seconds;
    private float _elapsed;
    /// <summary>
    /// Starts at -1, which Remaining can't round up to, so the first counted frame writes the
    /// countdown text.
    /// </summary>
    private int _shownSecond = -1;
    private bool _rewarded;
    private bool _wasPaused;
    private UiText _countdown = null!;
    private UiText _closeCaption = null!;
    private UiImage _progress = null!;
    private UiRect[] _bands = [];

    public float Remaining => Math.Max(0f, _seconds - _elapsed);
    public bool Rewarded => _rewarded;
    public UiButton CloseButton { get; private set; } = null!;

    internal static RewardedVideoCard Create(RewardedVideoAd ad, float seconds)
    {
        var go = new GameObject("RewardedVideo");
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = 1000;
        var card = go.AddComponent<RewardedVideoCard>();
        card._ad = ad;
        // The half-second floor keeps the divisor of the progress fill above zero: a length of 0
        // plays for 0.5 s.
        card._seconds = Math.Max(0.5f, seconds);
        card.Build();
        return card;
    }

    /// <summary>Closes the card; before the countdown completes this forfeits the reward.</summary>
    public void Close()
    {
        // A repeated call on a destroyed card stops here, so the ad gets one closing report.
        if (GameObject.IsDestroyed) return;
        // Puts back the saved state instead of unpausing, so audio that was already paused stays
        // paused.
        AudioListener.Pause = _wasPaused;
        GameObject.Destroy(GameObject);
        _ad.ReportClosed(_rewarded);
    }

    protected override void Awake()
    {
        _wasPaused = AudioListener.Pause;
        AudioListener.Pause = true;
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        // Returning at once keeps a closed card from counting on and paying in the same frame.
        if (Input.GetKeyDown(Key.Escape)) { Close(); return; }
        for (int i = 0; i < _bands.Length; i++)
        {
            var p = _bands[i].Position;
            // A band is 150 wide in an 860 wide picture, so 710 is where its right edge meets the
            // picture's: 700 plus a step of 14 wraps to 4.
            p.X = (p.X + dt * 140f) % 710f;
            _bands[i].Position = p;
        }
        if (_rewarded) return;
        _elapsed += dt;
        _progress.FillAmount = _elapsed / _seconds;
        // Rounding up shows 5 with 4.2 s left, and 0 only when the time is up.
        int second = (int)MathF.Ceiling(Remaining);
        if (second != _shownSecond)
        {
            _shownSecond = second;
            _countdown.Text = "Reward in " + second.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s";
        }
        if (_elapsed < _seconds) return;
        // Set before the report, so a reward handler that closes the card still has it reported as
        // rewarded.
        _rewarded = true;
        _countdown.Text = "Reward earned!";
        _countdown.Color = Palette.Accent;
        _closeCaption.Text = "Continue";
        _ad.ReportReward();
    }

    private void Build()
    {
        var root = Transform;
        var back = Image(root, "Backdrop", Palette.Curtain, 0);
        back.GetComponent<UiRect>()!.Stretch();

        var frame = Image(root, "VideoFrame", Palette.Frame, 18);
        Place(frame, new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(900, 500));
        var picture = Image(frame.Transform, "Picture", Palette.Screen, 12);
        Place(picture, new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(860, 380));
        _bands = new UiRect[Stripes.Length];
        for (int i = 0; i < Stripes.Length; i++)
        {
            var band = Image(picture.Transform, "Band" + i, Stripes[i].WithAlpha(0.85f), 10);
            band.RaycastTarget = false;
            _bands[i] = band.GetComponent<UiRect>()!;
            // Anchored and pivoted at the left edge, so X runs from the picture's left side, as
            // the wrap in Update expects.
            _bands[i].AnchorMin = _bands[i].AnchorMax = _bands[i].Pivot = new Vector2(0, 0.5f);
            // The heights come out as 0, 40, -80, 0 and -40; the last band starts at 720 and wraps
            // on the first Update.
            _bands[i].Position = new Vector2(i * 180f, (i % 2 == 0 ? -1 : 1) * 40f * (i % 3));
            _bands[i].Size = new Vector2(150, 120);
        }
        Text(picture.Transform, "Sponsored", "SPONSORED VIDEO", 40, Palette.Text);

        _countdown = Text(frame.Transform, "Countdown", "", 30, Palette.Text);
        Place(_countdown, new Vector2(0.5f, 1f), new Vector2(0, -58), new Vector2(860, 40));
        var track = Image(frame.Transform, "ProgressTrack", Palette.PanelLight, 8);
        Place(track, new Vector2(0.5f, 1f), new Vector2(0, -22), new Vector2(860, 16));
        _progress = Image(track.Transform, "Progress", Palette.Accent, 8);
        _progress.GetComponent<UiRect>()!.Stretch();
        _progress.Fill = FillMethod.Horizontal;
        _progress.FillAmount = 0;

        var close = Image(root, "CloseVideo", Palette.PanelLight, 16);
        Place(close, new Vector2(1f, 0f), new Vector2(-24, 24), new Vector2(180, 56));
        CloseButton = close.GameObject.AddComponent<UiButton>();
        CloseButton.Clicked += Close;
        _closeCaption = Text(close.Transform, "Caption", "Close", 26, Palette.Text);
        Text(root, "Hint", "Watch to the end to unlock the car. Closing early gives no reward.", 22, Palette.TextDim)
            .GetComponent<UiRect>()!.At(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(1000, 32));
    }
}
