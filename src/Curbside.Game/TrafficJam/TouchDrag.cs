using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>
/// Lets the first touch drag this car. While held the body is dynamic, so walls and the other (kinematic) cars
/// stop it; released, it is kinematic again and stays where it is. The body's constraints keep it on its axis.
/// </summary>
public sealed class TouchDrag : Behaviour
{
    /// <summary>A drag that leaves the car at least this far (in cells) from where it was picked up counts as a move.</summary>
    public const float MoveThreshold = 0.5f;

    public float deltaX;
    public float deltaY;
    public bool ColTouched;
    /// <summary>The board that counts the player's moves; may be null.</summary>
    public PuzzleBoard? Board;

    private Rigidbody2D? rb;
    private Collider2D? _collider;
    private Vector2 _pickedUpAt;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        _collider = GetComponent<Collider2D>();
        if (rb != null) rb.BodyType = RigidbodyType2D.Kinematic;
    }

    protected override void Update()
    {
        if (Input.TouchCount == 0 || rb == null) return;
        var touch = Input.GetTouch(0);
        var camera = Camera.Main;
        if (camera == null) return;
        var point = camera.ScreenToWorldPoint2D(touch.Position);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                // A press on a button over the board is the button's, not a drag.
                if (GameEngine.Current!.Ui.PointerOverUi || Physics2D.OverlapPoint(point) != _collider) return;
                ColTouched = true;
                rb.BodyType = RigidbodyType2D.Dynamic;
                _pickedUpAt = rb.Position;
                deltaX = point.X - rb.Position.X;
                deltaY = point.Y - rb.Position.Y;
                break;
            case TouchPhase.Moved:
                if (ColTouched && Physics2D.OverlapPoint(point) == _collider)
                    rb.MovePosition(new Vector2(point.X - deltaX, point.Y - deltaY));
                break;
            case TouchPhase.Ended:
                if (ColTouched && Board != null && Vector2.Distance(rb.Position, _pickedUpAt) >= MoveThreshold * PuzzleBoard.Cell)
                    Board.CountMove(Board.IndexOf(GameObject), _pickedUpAt);
                ColTouched = false;
                rb.BodyType = RigidbodyType2D.Kinematic;
                // A released car must not coast on the speed of the drag.
                rb.Velocity = Vector2.Zero;
                break;
        }
    }
}
