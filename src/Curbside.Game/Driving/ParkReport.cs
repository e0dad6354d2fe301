/*
 * Watches each frame for the HUD to appear, which starts the clock, and for the completion panel
 * to appear, which stops it. Report then measures the player's car against the active course's
 * finish bay and lets ParkScore turn angle, offset and hits into stars. Keep stores the records
 * before the label is written, so a missing label does not lose them.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Ui;
using Curbside.Game.Driving.Course;
using Curbside.Game.Shell;

namespace Curbside.Game.Driving;

/// <summary>
/// The park score on the completion panel: the time from the end of the intro, how square and how centred the
/// car stands in the bay, the knocks taken, and the stars they earn; the level's best stars and time are kept.
/// </summary>
public sealed class ParkReport : Behaviour
{
    public string ListId = "";
    public int Level;
    public GameObject? Panel, Hud;
    public UiText? Label;

    private float _startedAt = -1;
    private bool _reported;

    public int Stars { get; private set; }
    public float Seconds { get; private set; }
    public float DegreesOff { get; private set; }
    public float MetresOff { get; private set; }

    protected override void Update()
    {
        if (_startedAt < 0 && Hud != null && Hud.ActiveInHierarchy) _startedAt = Time.Now;
        if (_reported || Panel == null || !Panel.ActiveInHierarchy) return;
        // Set before the report, so a missing car or course ends it for good instead of being
        // retried each frame.
        _reported = true;
        Report();
    }

    private void Report()
    {
        var car = GameObject.FindWithTag(Tags.Player);
        var course = CourseVariant.Active;
        if (car == null || course == null) return;
        var bay = course.Level.Finish;
        var f = car.Transform.Forward;
        // A car facing negative Z has heading 0, and AxisAngle ignores which end leads: 178°
        // against a bay at 0° gives 2° off.
        DegreesOff = ParkScore.AxisAngle(MathF.Atan2(-f.X, -f.Z) * MathUtil.Rad2Deg, bay.Yaw);
        var across = CourseBuilder.Heading(bay.Yaw + 90);
        var p = car.Transform.Position;
        // Only the offset across the bay counts, not how deep the car stands in it.
        MetresOff = MathF.Abs(Vector2.Dot(new Vector2(p.X - bay.X, p.Z - bay.Z), across));
        int hits = GameManager.Instance?.HitsTaken ?? 0;
        Seconds = _startedAt < 0 ? 0 : Time.Now - _startedAt;
        Stars = ParkScore.Stars(DegreesOff, MetresOff, hits);
        Keep();
        if (Label == null) return;
        Label.Text = string.Create(CultureInfo.InvariantCulture,
            $"{TrafficJam.PuzzleStars.Text(Stars)}  {ClockText.Format((int)Seconds)} · {DegreesOff:0}° off · {MetresOff * 100:0} cm off centre · {Knocks(hits)}");
    }

    private static string Knocks(int hits) => hits switch { 0 => "no knocks", 1 => "1 knock", _ => hits + " knocks" };

    private void Keep()
    {
        if (ListId.Length == 0 || Level < 1) return;
        var stars = SavedKeys.BestStars(ListId, Level);
        if (Stars > stars.Get()) stars.Set(Stars);
        var time = SavedKeys.BestTime(ListId, Level);
        // A stored time of zero or less means no record yet; Seconds is 0 when the HUD was never
        // seen, and is then not kept.
        if (Seconds > 0 && (time.Get() <= 0 || Seconds < time.Get())) time.Set(Seconds);
    }
}
