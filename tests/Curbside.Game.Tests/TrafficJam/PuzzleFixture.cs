/*
 * Opens one puzzle level in a 720 by 1280 harness and gives tests its board, cars and camera. The
 * constructor sets the level, the autoplay flag and the mode before it loads the scene, then finds
 * the board by its level name. Drag and Tap take world points, which Screen turns into screen
 * points through the main camera before the harness gets them.
 */
using System.Numerics;
using Curbside.Game.Shell;
using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Tests.Harness;
using Curbside.Game.TrafficJam;

namespace Curbside.Game.Tests.TrafficJam;

/// <summary>Opens a puzzle level in a portrait harness and drives it by world points, as a finger on the board would.</summary>
internal sealed class PuzzleFixture : IDisposable
{
    public PuzzleFixture(int level, IPrefsStore? prefs = null, bool autoplay = false)
    {
        Game = new GameHarness(prefs, width: 720, height: 1280);
        // Level and autoplay are static and outlive the fixture, so each construction overwrites
        // both.
        LevelSelectionCarEscape.LevelNoBegineer = level;
        PuzzleAutoplay.Enabled = autoplay;
        Game.Prefs.SetInt("Mode", 1);
        Game.Load(SceneIds.PuzzleGamePlayName).Step(2);
        Board = Game.Get<PuzzleBoard>("Level" + level);
    }

    public GameHarness Game { get; }
    public PuzzleBoard Board { get; }
    public Camera Camera => Camera.Main!;
    public GameObject Player => Board.PlayerCar!;
    public RaycastChecker Checker => Player.GetComponent<RaycastChecker>()!;

    public GameObject Car(char letter) => Board.Cars[Index(letter)];

    public int Index(char letter)
    {
        // The index found here is also used on Board.Cars, so both lists must share one order.
        for (int i = 0; i < Board.Board!.Cars.Count; i++)
            if (Board.Board.Cars[i].Letter == letter) return i;
        throw new ArgumentException($"No car '{letter}'.");
    }

    public static Vector2 At(GameObject go) => new(go.Transform.Position.X, go.Transform.Position.Y);

    public Vector2 Cell(float row, float column) => PuzzleBoard.CellCentre(Board.Board!, row, column);

    public Vector2 Screen(Vector2 world) => Camera.WorldToScreenPoint2D(world);

    /// <summary>Presses at a world point, moves in small steps to another and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 40, bool release = true) =>
        Game.Drag(Screen(from), Screen(to), frames, release);

    public void Tap(Vector2 world)
    {
        // Press and release each get their own frame.
        Game.Pointer(true, Screen(world)).Step();
        Game.Pointer(false, Screen(world)).Step();
    }

    public void Dispose() => Game.Dispose();
}
