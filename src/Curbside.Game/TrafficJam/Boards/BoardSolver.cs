namespace Curbside.Game.TrafficJam;

/// <summary>
/// Breadth-first search over the cars' slots. A move slides one car any number of free cells along its axis; the
/// goal is a clear column from the player car down to the exit. The first goal reached is a shortest solution.
/// </summary>
public static class BoardSolver
{
    private const int BitsPerCar = 4;
    public const int MaxCars = 128 / BitsPerCar;
    /// <summary>Stops a runaway search on a huge or broken board.</summary>
    public const int DefaultStateLimit = 4_000_000;

    public static SolveResult Solve(Board board, int stateLimit = DefaultStateLimit)
    {
        if (board.Cars.Count > MaxCars) throw new ArgumentException($"{board.Source}: more than {MaxCars} cars.");
        var cars = board.Cars.ToArray();
        var startKey = Encode(cars);
        var parents = new Dictionary<UInt128, (UInt128 Parent, SolverMove Move)> { [startKey] = (startKey, default) };
        var queue = new Queue<UInt128>();
        queue.Enqueue(startKey);
        var occupied = new bool[board.Width * board.Height];

        while (queue.Count > 0)
        {
            var key = queue.Dequeue();
            Decode(key, cars);
            Fill(board, cars, occupied);
            if (WayOutFree(board, cars[0], occupied)) return new SolveResult(true, Path(parents, startKey, key));

            for (int i = 0; i < cars.Length; i++)
            {
                var car = cars[i];
                for (int dir = -1; dir <= 1; dir += 2)
                {
                    for (int slot = car.Slot + dir; ; slot += dir)
                    {
                        if (!Fits(board, car, slot, dir, occupied)) break;
                        var next = Replace(key, i, slot);
                        if (parents.ContainsKey(next)) continue;
                        parents[next] = (key, new SolverMove(i, slot));
                        if (parents.Count > stateLimit) return new SolveResult(false, []);
                        queue.Enqueue(next);
                    }
                }
            }
        }
        return new SolveResult(false, []);
    }

    /// <summary>Nothing but the exit lies between the player car and the bottom wall.</summary>
    public static bool WayOutFree(Board board, BoardCar player, bool[] occupied)
    {
        for (int r = player.Row + player.Length; r < board.Height; r++)
            if (occupied[r * board.Width + player.Column]) return false;
        return true;
    }

    /// <summary>Marks every cell taken by a block or a car.</summary>
    public static void Fill(Board board, IReadOnlyList<BoardCar> cars, bool[] occupied)
    {
        for (int r = 0; r < board.Height; r++)
            for (int c = 0; c < board.Width; c++)
                occupied[r * board.Width + c] = board.IsBlock(r, c);
        foreach (var car in cars)
            for (int k = 0; k < car.Length; k++)
                occupied[car.Horizontal ? car.Row * board.Width + car.Column + k : (car.Row + k) * board.Width + car.Column] = true;
    }

    // The cell the car's leading end enters when it moves one step to `slot` must be inside the lot and free.
    private static bool Fits(Board board, BoardCar car, int slot, int dir, bool[] occupied)
    {
        int limit = car.Horizontal ? board.Width : board.Height;
        if (slot < 0 || slot + car.Length > limit) return false;
        int lead = dir > 0 ? slot + car.Length - 1 : slot;
        int cell = car.Horizontal ? car.Row * board.Width + lead : lead * board.Width + car.Column;
        return !occupied[cell];
    }

    private static UInt128 Encode(BoardCar[] cars)
    {
        UInt128 key = 0;
        for (int i = 0; i < cars.Length; i++) key |= (UInt128)(uint)cars[i].Slot << (i * BitsPerCar);
        return key;
    }

    private static void Decode(UInt128 key, BoardCar[] cars)
    {
        for (int i = 0; i < cars.Length; i++) cars[i] = cars[i].AtSlot((int)(uint)((key >> (i * BitsPerCar)) & 0xF));
    }

    private static UInt128 Replace(UInt128 key, int car, int slot)
    {
        int shift = car * BitsPerCar;
        return (key & ~((UInt128)0xF << shift)) | ((UInt128)(uint)slot << shift);
    }

    private static List<SolverMove> Path(Dictionary<UInt128, (UInt128 Parent, SolverMove Move)> parents, UInt128 start, UInt128 end)
    {
        var moves = new List<SolverMove>();
        for (var k = end; k != start; k = parents[k].Parent) moves.Add(parents[k].Move);
        moves.Reverse();
        return moves;
    }
}
