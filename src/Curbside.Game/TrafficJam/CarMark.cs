using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>A coloured frame round one car of the board, following it as it slides; hidden until asked for.</summary>
public sealed class CarMark : Behaviour
{
    /// <summary>How far the frame stands out round the car, in cells.</summary>
    public const float Margin = 0.16f;

    public PuzzleBoard? Board;
    public SpriteRenderer? Outline;

    private int _car = -1;

    public int Car => _car;

    public void Show(int car)
    {
        if (Board?.Board == null || Outline == null) return;
        _car = car;
        var layout = Board.Board.Cars[car];
        float along = layout.Length * PuzzleBoard.Cell + Margin, across = PuzzleBoard.Cell + Margin;
        Outline.Size = layout.Horizontal ? new Vector2(along, across) : new Vector2(across, along);
        Outline.GameObject.SetActive(true);
        Follow();
    }

    public void Hide()
    {
        _car = -1;
        Outline?.GameObject.SetActive(false);
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (_car < 0 || Board == null || Outline == null) return;
        var at = Board.Cars[_car].Transform.Position;
        Outline.Transform.Position = new Vector3(at.X, at.Y, Outline.Transform.Position.Z);
    }
}
