using Curbside.Engine;
using Curbside.Game.Ui;

namespace Curbside.Game.Selection;

/// <summary>A short line over the foot of the selection screen saying what opens a locked level that was pressed.</summary>
public sealed class LockNotice : Behaviour
{
    public const string ObjectName = "LockNotice";
    public const float ShownSeconds = 2.5f;

    public GameObject? Card;
    public UiText? Text;
    private float _left;

    /// <summary>Builds the notice, hidden, on a canvas above the selection panels.</summary>
    public static LockNotice Add()
    {
        var canvas = Widgets.Canvas(ObjectName, 8);
        var notice = canvas.GameObject.AddComponent<LockNotice>();
        var card = Widgets.Panel(canvas.Transform, "LockNoticeCard", Palette.Panel.WithAlpha(1f), 18).Place(0.5f, 1f, 0, -110, 640, 64);
        card.Outline = Palette.Accent;
        card.RaycastTarget = false;
        notice.Card = card.GameObject;
        notice.Text = Widgets.Label(card.Transform, "LockNoticeText", "", 24);
        card.GameObject.SetActive(false);
        return notice;
    }

    public void Show(string text)
    {
        if (Text != null) Text.Text = text;
        Card?.SetActive(true);
        _left = ShownSeconds;
    }

    protected override void Update()
    {
        if (_left <= 0) return;
        // Real time, so a notice shown under a slowed clock still goes away.
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0) Card?.SetActive(false);
    }
}
