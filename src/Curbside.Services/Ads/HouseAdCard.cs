/*
 * Shows one house ad over the whole screen and reports back when it goes. Create makes the object,
 * hands it the service, ad and app, and only then builds the widgets, which read them. Update runs
 * the countdown in real time and unlocks the close button at its end. Each way out, by button,
 * Escape, store or the start of play, goes through Close, which tells both the service and the ad.
 */
using System.Numerics;
using Curbside.Engine;
using static Curbside.Services.Ads.CardUi;

namespace Curbside.Services.Ads;

/// <summary>
/// The full-screen card of a house ad: the promoted app's icon, name and line with its store button, and a close
/// button that comes alive after a short countdown of real time. It stays up across scene loads and takes itself
/// down if a level or puzzle starts under it, since ads never cover play.
/// </summary>
public sealed class HouseAdCard : Behaviour
{
    public const int CloseAfterSeconds = 5;

    /// <summary>
    /// Indexed by whole seconds left, with entry 0 for the unlocked button; built once so the
    /// countdown makes no new strings.
    /// </summary>
    private static readonly string[] Countdown = BuildCountdown();

    private HouseAdService _service = null!;
    private AppOpenAd _ad = null!;
    private float _elapsed;
    /// <summary>
    /// Starts at a value no countdown second can have, so the first counted frame always sets
    /// caption and colours.
    /// </summary>
    private int _shownSecond = -1;
    private UiText _closeCaption = null!;
    private UiImage _closeFace = null!;

    public PromotedApp App { get; private set; } = null!;
    public UiButton CloseButton { get; private set; } = null!;
    public UiButton StoreButton { get; private set; } = null!;
    public bool CanClose => _elapsed >= CloseAfterSeconds;

    internal static HouseAdCard Create(HouseAdService service, AppOpenAd ad, PromotedApp app)
    {
        var go = new GameObject("HouseAd");
        go.DontDestroyOnLoad();
        var canvas = go.AddComponent<Canvas>();
        // Under the keyboard focus ring (1000), over every screen of the game.
        canvas.SortOrder = 900;
        // Written Engine.App because the card's own App property hides the engine's class. In
        // portrait, the 640-wide frame leaves 40 units free on either side of the 720.
        if (Engine.App.Orientation == ScreenOrientation.Portrait) { canvas.ReferenceWidth = 720; canvas.ReferenceHeight = 1280; }
        var card = go.AddComponent<HouseAdCard>();
        card._service = service;
        card._ad = ad;
        card.App = app;
        // Must follow the assignments above: Build reads App for the icon and texts.
        card.Build();
        Log.Info($"House ad for {app.Name} on screen.");
        return card;
    }

    /// <summary>Takes the card down; the ad then reports closed.</summary>
    public void Close()
    {
        // A card whose object is already destroyed reports nothing more.
        if (GameObject.IsDestroyed) return;
        GameObject.Destroy(GameObject);
        // Frees the service's card slot and notes the frame, so HoldsTheKeys stays true until the
        // frame ends. The ad's Closed event is only posted, and reaches the game later.
        _service.CardClosed(this);
        _ad.CardClosed();
    }

    /// <summary>Opens the promoted app's store page and takes the card down.</summary>
    public void OpenStore()
    {
        // The store button is not tied to the countdown, so this can run while closing is still
        // locked.
        Engine.App.OpenUrl(App.StorePage(_service.Settings));
        Close();
    }

    protected override void Update()
    {
        // Checked before the countdown, so play starting underneath takes the card down even when
        // CanClose is false.
        if (_service.IsPlaying()) { Close(); return; }
        if (CanClose && Input.GetKeyDown(Key.Escape)) { Close(); return; }
        if (CanClose) return;
        _elapsed += Time.UnscaledDeltaTime;
        // Rounds up, so 4.2 s elapsed leaves 0.8 and shows 1, and 0 appears only once 5 s have
        // passed. The clamp keeps a long frame that overshoots within the Countdown array.
        int second = Math.Clamp((int)MathF.Ceiling(CloseAfterSeconds - _elapsed), 0, CloseAfterSeconds);
        if (second == _shownSecond) return;
        _shownSecond = second;
        _closeCaption.Text = Countdown[second];
        bool open = second == 0;
        CloseButton.Interactable = open;
        _closeFace.Color = open ? Palette.Frame.Scaled(1.6f) : Palette.PanelLight;
        _closeCaption.Color = open ? Palette.Text : Palette.TextDim;
    }

    private void Build()
    {
        var root = Transform;
        Image(root, "Backdrop", Palette.Curtain, 0).GetComponent<UiRect>()!.Stretch();

        var badge = Place(Image(root, "AdBadge", Palette.Accent, 8), new Vector2(0f, 0f), new Vector2(28, 28), new Vector2(56, 34));
        Text(badge.Transform, "Caption", "AD", 22, Palette.Ink);
        Place(Text(root, "AdNote", "More from the makers of this game", 22, Palette.TextDim), new Vector2(0f, 0f), new Vector2(96, 28), new Vector2(420, 34))
            .Align = TextAlign.Left;

        var frame = Place(Image(root, "AdFrame", Palette.Frame, 24), new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(640, 540));
        var top = new Vector2(0.5f, 0f);
        AppIcon.Build(frame.Transform, "AppIcon", App, 168, top, new Vector2(0, 40));
        Place(Text(frame.Transform, "AppName", App.Name, 42, Palette.Text), top, new Vector2(0, 226), new Vector2(600, 56));
        var line = Place(Text(frame.Transform, "AppLine", App.Line, 24, Palette.TextDim), top, new Vector2(0, 290), new Vector2(540, 84));
        line.Wrap = true;
        StoreButton = Place(Button(frame.Transform, "StoreButton", "Get it on the store", Palette.Accent, Palette.Ink, 28, OpenStore),
            top, new Vector2(0, 420), new Vector2(380, 76));

        CloseButton = Place(Button(root, "CloseAd", Countdown[CloseAfterSeconds], Palette.PanelLight, Palette.TextDim, 24, Close),
            new Vector2(1f, 0f), new Vector2(-24, 24), new Vector2(190, 56));
        CloseButton.Interactable = false;
        // The face sits on the button's own object and the caption on a child; both are kept
        // because Update recolours them when the second changes.
        _closeFace = CloseButton.GetComponent<UiImage>()!;
        _closeCaption = CloseButton.GetComponentInChildren<UiText>()!;
    }

    private static string[] BuildCountdown()
    {
        var texts = new string[CloseAfterSeconds + 1];
        texts[0] = "Close  X";
        for (int s = 1; s <= CloseAfterSeconds; s++) texts[s] = "Close in " + s;
        return texts;
    }
}
