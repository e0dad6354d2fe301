using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>The board's physics set-up: static walls and blocks, the win trigger, and car bodies locked to their axis.</summary>
internal static class Colliders
{
    /// <summary>The player car's layer, which the exit ray leaves out since it starts inside the car.</summary>
    public const int PlayerLayer = 8;
    /// <summary>Cars stand a little short of their cells: flush neighbours must not touch through the shapes' skin.</summary>
    public const float Clearance = 0.08f;
    public const int ExitRunSpeed = 7;

    public static void Static(GameObject go, Vector2 size) => go.AddComponent<BoxCollider2D>().Size = size;

    public static void Trigger(GameObject go, Vector2 size)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
    }

    public static void Car(GameObject car, BoardCar layout, PuzzleBoard board)
    {
        var body = car.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.GravityScale = 0;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation
            | (layout.Horizontal ? RigidbodyConstraints2D.FreezePositionY : RigidbodyConstraints2D.FreezePositionX);
        float along = layout.Length * PuzzleBoard.Cell - Clearance, across = PuzzleBoard.Cell - Clearance;
        car.AddComponent<BoxCollider2D>().Size = layout.Horizontal ? new Vector2(along, across) : new Vector2(across, along);
        car.AddComponent<TouchDrag>().Board = board;
    }

    /// <summary>Adds the exit check, the exit run (off until the win) and the run's trigger to the player car.</summary>
    public static void Player(PuzzleBoard board, GameObject car, GameObject headlights, GameObject arrows, GameObject shine, Vector2 exit)
    {
        car.Layer = PlayerLayer;
        var checker = car.AddComponent<RaycastChecker>();
        checker.Headlights = headlights;
        checker.Arrows = arrows;
        checker.FinishShine = shine;
        checker.Playerlayer = ~(1 << PlayerLayer);
        // The side rays run just inside the car's flanks: anything the car would scrape on its way out blocks it.
        checker.SideOffset = (PuzzleBoard.Cell - Clearance) / 2 - 0.02f;

        var run = car.AddComponent<CarWiningAnimation>();
        run.Speed = ExitRunSpeed;
        run.HornSound = Sound(car, "HornSound", AudioClip.Horn);
        run.CarCrossSound = Sound(car, "CarCrossSound", AudioClip.Whoosh);
        run.WinSound = Sound(car, "WinSound", AudioClip.Win);
        var confetti = new GameObject("WinParticle", board.Transform);
        confetti.Transform.LocalPosition = new Vector3(exit, 0);
        run.WinParticle = confetti.AddComponent<ParticleEffect>();
        run.WinParticle.Color = BoardPalette.Hazard;
        run.WinParticle.Count = 60;
        run.WinParticle.Speed = 5f;
        run.WinParticle.Size = 0.16f;
        run.Enabled = false;

        var starter = board.GameObject.AddComponent<OnClickWinPlayerAnimation>();
        starter.rayCastChecker = checker;
        starter.touchDrag = car.GetComponent<TouchDrag>();
        starter.Player = car;
    }

    private static AudioSource Sound(GameObject car, string name, AudioClip clip)
    {
        var source = new GameObject(name, car.Transform).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
