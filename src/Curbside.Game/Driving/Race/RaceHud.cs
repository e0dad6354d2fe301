using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving.Course;

namespace Curbside.Game.Driving.Race;

/// <summary>
/// The racer's read-out: the player's place (1st or 2nd) and how far apart the cars are on their ways to the
/// bays, worked out from the route each car follows. A lost race says so on the failure panel.
/// </summary>
public sealed class RaceHud : Behaviour
{
    public const string First = "1st", Second = "2nd";
    public const string Ahead = "m ahead", Behind = "m behind";
    public const string LostHint = "The rival reached its bay first.";

    public UiText? Place, Gap, GapUnit, FailHint;
    public Color Leading = Color.Rgb(60, 190, 110), Trailing = Color.Rgb(225, 70, 60);

    private RaceTrack? _player, _rival;
    private int _playerLeg, _rivalLeg;
    private Transform? _playerCar;
    private bool _lostShown;

    /// <summary>Metres the player is ahead along the way (negative: behind); 0 until both cars are known.</summary>
    public float Lead { get; private set; }

    protected override void Update()
    {
        var rival = quelt_ai.instance;
        if (rival == null || !Ready()) return;
        if (rival.Won && !_lostShown)
        {
            _lostShown = true;
            if (FailHint != null) FailHint.Text = LostHint;
        }
        var p = _playerCar!.Position;
        var r = rival.Transform.Position;
        float mine = _player!.Remaining(new Vector2(p.X, p.Z), ref _playerLeg);
        float theirs = _rival!.Remaining(new Vector2(r.X, r.Z), ref _rivalLeg);
        // The lanes differ in length (inside and outside of the turns), so the cars are compared by the share
        // of their own way done, shown as metres of the player's way.
        float length = MathF.Max(_player.Length, 1f);
        Lead = (theirs / MathF.Max(_rival.Length, 1f) - mine / length) * length;
        // Once someone is in, the places are settled.
        bool first = !rival.Won && (GameManager.Triggered || Lead >= 0);
        if (Place != null)
        {
            Place.Text = first ? First : Second;
            Place.Color = first ? Leading : Trailing;
        }
        Gap?.SetNumber((int)MathF.Round(MathF.Abs(Lead)));
        if (GapUnit != null) GapUnit.Text = first ? Ahead : Behind;
    }

    /// <summary>Both ways, from the built course: the player's through its waypoints into its bay, the rival's along its route.</summary>
    private bool Ready()
    {
        if (_player != null) return _playerCar != null && _playerCar.GameObject.ActiveInHierarchy;
        var level = CourseVariant.Active?.Level;
        var race = level?.Race;
        _playerCar = GameObject.FindWithTag(Tags.Player)?.Transform;
        if (level == null || race == null || _playerCar == null) return false;
        var mine = new List<Vector2> { new(level.Start.X, level.Start.Z) };
        foreach (var w in level.Waypoints) mine.Add(w.Point);
        mine.Add(FarEnd(level.Finish));
        var theirs = new List<Vector2> { new(race.Start.X, race.Start.Z) };
        theirs.AddRange(race.Route);
        theirs.Add(FarEnd(race.Finish));
        _player = new RaceTrack(mine);
        _rival = new RaceTrack(theirs);
        return true;
    }

    /// <summary>Where a car in a bay is stopped: its far end, which both finish zones reach from.</summary>
    private static Vector2 FarEnd(Content.LevelBox bay) =>
        new Vector2(bay.X, bay.Z) + CourseBuilder.Heading(bay.Yaw) * (bay.Depth / 2 - CourseBuilder.FinishTriggerDepth);
}
