/*
 * Puts together one inactive object tree per board, centred on its root, with row 0 at the top and
 * the exit gap in the bottom wall. Build lays the ground and walls, then the exit, then the cars,
 * because the player's setup needs both the exit parts and the finished car, and Helpers looks up
 * a component on the root. Positions come from PuzzleBoard's cell mapping and the half sizes of
 * the lot, so the drawn parts, the colliders and the slot arithmetic agree. RaycastChecker,
 * WinZone and PuzzleBoard work on the result during play.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>
/// Builds one level's board as scene objects: the lot with its markings, curbs, pillars, the exit gap with its
/// "Finish" block, the road beyond with the win zone, and the cars.
/// </summary>
internal static class BoardBuilder
{
    public const float WallThickness = 0.5f;
    /// <summary>
    /// Length of road beyond the wall's line; Exit also measures the win zone's place from it, so
    /// changing it moves the point where the level is won.
    /// </summary>
    public const float RoadLength = 4f;

    public static PuzzleBoard Build(Transform parent, string name, Board board, int level, PuzzleHud hud, GameObject winPanel)
    {
        var root = new GameObject(name, parent);
        var puzzle = root.AddComponent<PuzzleBoard>();
        puzzle.Board = board;
        puzzle.Level = level;
        puzzle.Hud = hud;

        Ground(root.Transform, board);
        Walls(root.Transform, board);
        var exit = Exit(root.Transform, board, winPanel, puzzle);
        // Same order as board.Cars, since PuzzleBoard uses one index for both the layout and the
        // object.
        puzzle.Cars = new GameObject[board.Cars.Count];
        for (int i = 0; i < board.Cars.Count; i++)
            puzzle.Cars[i] = Car(root.Transform, board, i, puzzle);
        // Relies on the player's car being first in board.Cars.
        puzzle.PlayerCar = puzzle.Cars[0];
        var beams = CarSprites.Beams(puzzle.PlayerCar.Transform, board.Player);
        beams.SetActive(false);
        Colliders.Player(puzzle, puzzle.PlayerCar, beams, exit.Arrows, exit.Shine, exit.Position);
        // Must come after the player's setup: Helpers reads OnClickWinPlayerAnimation from the
        // root with GetComponent, which finds only what has been added by then.
        Helpers(root.Transform, puzzle);
        // PuzzleTools and PuzzleAutopilot take an active board as the one on show, so a new board
        // has to start switched off.
        root.SetActive(false);
        return puzzle;
    }

    private static float HalfW(Board b) => b.Width * 0.5f * PuzzleBoard.Cell;
    private static float HalfH(Board b) => b.Height * 0.5f * PuzzleBoard.Cell;
    /// <summary>
    /// Only X is used, so row 0 is arbitrary. Exit column 2 on a lot 6 wide gives 2 - 2.5 = -0.5.
    /// </summary>
    private static float ExitX(Board b) => PuzzleBoard.CellCentre(b, 0, b.ExitColumn).X;

    private static void Ground(Transform root, Board board)
    {
        float hw = HalfW(board), hh = HalfH(board);
        var t = new GameObject("Lot", root).Transform;
        Sprites.Add(t, "Pavement", SpriteShape.Rounded, BoardPalette.Pavement, Vector2.Zero, new Vector2(2 * hw + 2.2f, 2 * hh + 2.2f), 0);
        // The centre and length put the road's top edge exactly on the lot's bottom edge: with a
        // half height of 3 it is centred at -5.6 and 5.2 long, so it runs from -3 to -8.2.
        Sprites.Add(t, "Road", SpriteShape.Rectangle, BoardPalette.Asphalt, new Vector2(ExitX(board), -hh - RoadLength / 2 - 0.6f),
            new Vector2(1.3f, RoadLength + 1.2f), 0);
        Sprites.Add(t, "Asphalt", SpriteShape.Rounded, BoardPalette.Asphalt, Vector2.Zero, new Vector2(2 * hw, 2 * hh), 1);

        // Bay lines between the columns, broken into one bay per cell so the lot reads as a car park.
        for (int c = 1; c < board.Width; c++)
        {
            float x = -hw + c * PuzzleBoard.Cell;
            for (int r = 0; r < board.Height; r++)
            {
                float y = hh - (r + 0.5f) * PuzzleBoard.Cell;
                Sprites.Add(t, "BayLine", SpriteShape.Rectangle, BoardPalette.Marking, new Vector2(x, y), new Vector2(0.05f, 0.6f), 2);
            }
        }
        // Short cross ticks on the borders between rows. Unlike the bay lines they include both
        // outer edges, so a 6 by 6 lot gets 7 in each of 5 rows.
        for (int r = 1; r < board.Height; r++)
            for (int c = 0; c <= board.Width; c++)
                Sprites.Add(t, "BayCorner", SpriteShape.Rectangle, BoardPalette.Marking,
                    new Vector2(-hw + c * PuzzleBoard.Cell, hh - r * PuzzleBoard.Cell), new Vector2(0.22f, 0.05f), 2);

        for (int r = 0; r < board.Height; r++)
            for (int c = 0; c < board.Width; c++)
                if (board.IsBlock(r, c)) Pillar(t, PuzzleBoard.CellCentre(board, r, c));

        // Zebra crossing across the road just past the exit.
        float zx = ExitX(board), zy = -hh - WallThickness - 0.9f;
        // Offsets of -0.45, -0.15, 0.15 and 0.45 keep the four stripes centred on the exit column.
        for (int i = 0; i < 4; i++)
            Sprites.Add(t, "Zebra", SpriteShape.Rectangle, BoardPalette.Marking.WithAlpha(0.9f), new Vector2(zx - 0.45f + i * 0.3f, zy),
                new Vector2(0.16f, 0.7f), 2);
        Trees(t, hw, hh);
    }

    private static void Pillar(Transform t, Vector2 centre)
    {
        var body = new GameObject("Pillar", t);
        body.Transform.LocalPosition = new Vector3(centre, 0);
        Sprites.Add(body.Transform, "Shadow", SpriteShape.Rounded, BoardPalette.Shadow, new Vector2(0.05f, -0.06f), new Vector2(0.86f, 0.86f), 4);
        Sprites.Add(body.Transform, "Block", SpriteShape.Rounded, BoardPalette.Curb, Vector2.Zero, new Vector2(0.86f, 0.86f), 5);
        for (int i = -1; i <= 1; i++)
            Sprites.Add(body.Transform, "Hazard", SpriteShape.Rectangle, BoardPalette.Hazard, new Vector2(i * 0.24f, 0), new Vector2(0.1f, 0.8f), 6, 45);
        Sprites.Add(body.Transform, "Cap", SpriteShape.Circle, BoardPalette.CurbShade, Vector2.Zero, new Vector2(0.3f, 0.3f), 7);
        // A little larger than the drawn block but smaller than the cell, which leaves 0.05 on
        // each side so that a car passing in the next lane does not catch on it.
        Colliders.Static(body, new Vector2(0.9f, 0.9f));
    }

    private static void Trees(Transform t, float hw, float hh)
    {
        // Pairs of x and y factors, five trees in all, scaled by a half size plus a margin so they
        // stay outside the walls on a lot of another size. On a 6 by 6 lot the pair 1, 0.35 lands
        // at (4.6, 1.47).
        ReadOnlySpan<float> spots = [-1, 1, 1, 0.35f, -1, -0.55f, 1, -1.1f, -0.4f, 1.05f];
        for (int i = 0; i + 1 < spots.Length; i += 2)
        {
            var at = new Vector2(spots[i] * (hw + 1.6f), spots[i + 1] * (hh + 1.2f));
            Sprites.Add(t, "TreeShadow", SpriteShape.Circle, BoardPalette.Shadow, at + new Vector2(0.1f, -0.12f), new Vector2(1.3f, 1.3f), 9);
            Sprites.Add(t, "Tree", SpriteShape.Circle, BoardPalette.GrassDark, at, new Vector2(1.3f, 1.3f), 10);
            Sprites.Add(t, "TreeTop", SpriteShape.Circle, BoardPalette.Grass.Scaled(1.1f), at + new Vector2(-0.15f, 0.15f), new Vector2(0.7f, 0.7f), 11);
        }
    }

    private static void Walls(Transform root, Board board)
    {
        float hw = HalfW(board), hh = HalfH(board), w = WallThickness;
        var t = new GameObject("Walls", root).Transform;
        // Each wall is shifted out by half its thickness, so its inner face lies on the lot's edge
        // and takes no room from the outer cells. The extra 2 * w in length closes the corners.
        Wall(t, "WallTop", new Vector2(0, hh + w / 2), new Vector2(2 * hw + 2 * w, w));
        Wall(t, "WallLeft", new Vector2(-hw - w / 2, 0), new Vector2(w, 2 * hh + 2 * w));
        Wall(t, "WallRight", new Vector2(hw + w / 2, 0), new Vector2(w, 2 * hh + 2 * w));
        float gapL = ExitX(board) - PuzzleBoard.Cell / 2, gapR = gapL + PuzzleBoard.Cell;
        // Lengths of the bottom wall on either side of the gap, measured from the outer corners.
        // With 6 columns and the exit in column 2 the gap runs from -1 to 0, leaving 2.5 on the
        // left and 3.5 on the right. An exit in column 0 still leaves a 0.5 corner piece.
        float left = gapL - (-hw - w), right = hw + w - gapR;
        if (left > 0) Wall(t, "WallBottomLeft", new Vector2(-hw - w + left / 2, -hh - w / 2), new Vector2(left, w));
        if (right > 0) Wall(t, "WallBottomRight", new Vector2(gapR + right / 2, -hh - w / 2), new Vector2(right, w));
    }

    private static void Wall(Transform t, string name, Vector2 centre, Vector2 size)
    {
        var wall = new GameObject(name, t);
        wall.Transform.LocalPosition = new Vector3(centre, 0);
        Sprites.Add(wall.Transform, "Curb", SpriteShape.Rounded, BoardPalette.Curb, Vector2.Zero, size, 3);
        Sprites.Add(wall.Transform, "Edge", SpriteShape.Rounded, BoardPalette.CurbShade, Vector2.Zero, size - new Vector2(0.22f, 0.22f), 3);
        // The collider takes the full curb size, not the inset edge, so cars stop at the outline
        // that is drawn.
        Colliders.Static(wall, size);
    }

    /// <summary>The exit gap: the "Finish" block the exit ray looks for, the shine, the arrows and the win zone beyond.</summary>
    private static ExitParts Exit(Transform root, Board board, GameObject winPanel, PuzzleBoard puzzle)
    {
        float x = ExitX(board), hh = HalfH(board), w = WallThickness;
        // The name must match RaycastChecker.FinishName, or the way out is never reported free.
        var finish = new GameObject("Finish", root);
        finish.Transform.LocalPosition = new Vector3(x, -hh - w / 2, 0);
        for (int i = 0; i < 4; i++)
            Sprites.Add(finish.Transform, "Hazard", SpriteShape.Rectangle, i % 2 == 0 ? BoardPalette.Hazard : BoardPalette.HazardDark,
                new Vector2(-0.375f + i * 0.25f, 0), new Vector2(0.25f, w * 0.6f), 3);
        // Fills the gap from wall to wall, so a ray down the exit column meets this block once no
        // car or pillar stands before it.
        Colliders.Static(finish, new Vector2(PuzzleBoard.Cell, w));

        var shine = new GameObject("FinishShine", root);
        shine.Transform.LocalPosition = new Vector3(x, -hh - w / 2, 0);
        var glow = new GameObject("Glow", shine.Transform);
        Sprites.Add(glow.Transform, "GlowDisc", SpriteShape.Circle, BoardPalette.Shine, Vector2.Zero, new Vector2(1.6f, 1.6f), 2);
        glow.AddComponent<FinishShineRotate>().Speed = 140;
        var rays = new GameObject("Rays", shine.Transform);
        Sprites.Rays(rays.Transform, BoardPalette.Shine, 2.6f, 6, 2);
        rays.AddComponent<ShineRotate>().Speed = 60;
        shine.SetActive(false);

        var arrows = new GameObject("Arrows", root);
        for (int i = 0; i < 3; i++)
            Sprites.Chevron(arrows.Transform, "Chevron", new Vector2(x, -hh - w - 0.55f - i * 0.75f), BoardPalette.Arrow, 3);
        arrows.SetActive(false);

        var zone = new GameObject("WinZone", root);
        // With a half height of 3 the centre is at -6.7 and the zone spans -6.2 to -7.2, beyond
        // the crossing but before the road ends at -8.2. The car therefore has to leave the lot
        // completely before it can reach it.
        zone.Transform.LocalPosition = new Vector3(x, -hh - w - RoadLength + 0.8f, 0);
        var win = zone.AddComponent<WinZone>();
        win.WinPanel = winPanel;
        win.Board = puzzle;
        Colliders.Trigger(zone, new Vector2(1.4f, 1f));
        // The position handed on is the middle of the gap on the wall's outer face.
        return new ExitParts(shine, arrows, new Vector2(x, -hh - w));
    }

    /// <summary>The hint (a frame and arrows) and the keyboard's choice (a frame of its own), all hidden at first.</summary>
    private static void Helpers(Transform root, PuzzleBoard puzzle)
    {
        var hint = root.GameObject.AddComponent<BoardHint>();
        hint.Board = puzzle;
        hint.Mark = Mark(root, "HintMark", BoardPalette.Hint, puzzle);
        hint.Arrows = new GameObject[3];
        for (int i = 0; i < hint.Arrows.Length; i++)
            hint.Arrows[i] = Sprites.Chevron(root, "HintArrow", System.Numerics.Vector2.Zero, BoardPalette.Hint, 12);

        var keys = root.GameObject.AddComponent<BoardKeys>();
        keys.Board = puzzle;
        keys.Mark = Mark(root, "KeyMark", BoardPalette.Choice, puzzle);
        keys.DriveOut = root.GameObject.GetComponent<OnClickWinPlayerAnimation>();
    }

    private static CarMark Mark(Transform root, string name, Color color, PuzzleBoard puzzle)
    {
        // The root ends up with two CarMark components, one for the hint and one for the keys, so
        // each is returned to its user instead of being looked up by type.
        var mark = root.GameObject.AddComponent<CarMark>();
        mark.Board = puzzle;
        mark.Outline = Sprites.Add(root, name, SpriteShape.Rounded, color, System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, 3);
        mark.Outline.GameObject.SetActive(false);
        return mark;
    }

    private readonly record struct ExitParts(GameObject Shine, GameObject Arrows, Vector2 Position);

    private static GameObject Car(Transform root, Board board, int index, PuzzleBoard puzzle)
    {
        var layout = board.Cars[index];
        var car = new GameObject(layout.IsPlayer ? "PlayerCar" : "Car " + layout.Letter, root);
        // A horizontal car of length 2 at row 0, column 0 of a 6 by 6 lot is centred at (-2, 2.5),
        // halfway along its two cells.
        car.Transform.LocalPosition = new Vector3(PuzzleBoard.CarCentre(board, layout), 0);
        // Other cars face either way by the parity of letter, row and column, which gives variety
        // without a random number: the same layout looks the same on every build.
        bool faceForward = layout.IsPlayer || (layout.Letter * 7 + layout.Row + layout.Column) % 2 == 0;
        CarSprites.Build(car.Transform, layout, layout.IsPlayer ? BoardPalette.PlayerBody : BoardPalette.Body(index), faceForward);
        Colliders.Car(car, layout, puzzle);
        return car;
    }
}
