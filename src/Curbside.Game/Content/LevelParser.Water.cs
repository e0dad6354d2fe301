using System.Globalization;

namespace Curbside.Game.Content;

/// <summary>
/// The water entries of the level format:
/// <code>
/// sea [waves H]            water X Z W D [yaw A]     island X Z W D [yaw A]    pontoon X Z W D [yaw A]
/// ramp X Z W L H yaw A     checkpoint X Z yaw A      boat KIND X Z yaw A       ferry X Z
/// boom X Z W D [yaw A]     drifter X Z LENGTH yaw A [period T]                 tow trailer|boat|sled LENGTH
/// </code>
/// </summary>
public static partial class LevelParser
{
    public const float MaxWaveHeight = 1f;
    public const float MinChain = 2f, MaxChain = 12f;

    private static bool ParseWater(string[] words, LineReader reader, WaterLevelData water, int line)
    {
        switch (words[0])
        {
            case "sea":
                if (water.Sea) reader.Fail("a second 'sea'; a level has one");
                water.Sea = true;
                if (words.Length > 1)
                {
                    if (words[1] != "waves") reader.Fail("'sea' expects 'waves' and a height");
                    water.WaveHeight = reader.Number(2);
                    if (water.WaveHeight < 0 || water.WaveHeight > MaxWaveHeight) reader.Fail($"wave height {words[2]} is outside 0..{MaxWaveHeight}");
                    reader.End(3);
                }
                return true;
            case "water":
                water.Pools.Add(reader.Box(1, defaultHeight: 0f, heightOptional: false));
                return true;
            case "island":
                water.Islands.Add(reader.Box(1, defaultHeight: 0f, heightOptional: false));
                return true;
            case "pontoon":
                water.Pontoons.Add(reader.Box(1, defaultHeight: 0f, heightOptional: false));
                return true;
            case "boom":
                water.Booms.Add(reader.Box(1, defaultHeight: 0f, heightOptional: false));
                return true;
            case "ramp":
                var foot = reader.Point(1);
                float width = reader.Size(3), length = reader.Size(4), height = reader.Size(5);
                if (height > length / 2) reader.Fail($"ramp height {words[5]} is too steep for its length {words[4]}");
                float rampYaw = reader.Yaw(6);
                reader.End(8);
                water.Ramps.Add(new LevelRamp(foot.X, foot.Y, width, length, height, rampYaw));
                return true;
            case "checkpoint":
                water.Checkpoints.Add(reader.Pose(1));
                return true;
            case "boat":
                if (words.Length < 2 || !int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out int kind) || kind is not (2 or 5 or 9))
                    reader.Fail("'boat' expects its kind, 2, 5 or 9, then X Z yaw A");
                water.Boats.Add(new LevelBoat(int.Parse(words[1], CultureInfo.InvariantCulture), reader.Pose(2)) { Line = line });
                return true;
            case "ferry":
                if (water.Boats.Count == 0) reader.Fail("'ferry' before any 'boat'; a route point belongs to the boat above it");
                water.Boats[^1].Route.Add(reader.Point(1));
                reader.End(3);
                return true;
            case "drifter":
                var at = reader.Point(1);
                float reach = reader.Size(3);
                float yaw = reader.Yaw(4);
                float period = 8f;
                if (words.Length > 6)
                {
                    if (words[6] != "period") reader.Fail($"'drifter' has unexpected '{words[6]}'");
                    period = reader.Size(7);
                    reader.End(8);
                }
                water.Drifters.Add(new LevelDrifter(at.X, at.Y, reach, yaw, period));
                return true;
            case "tow":
                if (water.Tow != null) reader.Fail("a second 'tow'; the car tows one load");
                TowKind? load = words.Length > 1 ? words[1] switch { "trailer" => TowKind.Trailer, "boat" => TowKind.Boat, "sled" => TowKind.Sled, _ => null } : null;
                if (load == null) reader.Fail("'tow' expects trailer, boat or sled, then the chain length");
                float chain = reader.Size(2);
                if (chain < MinChain || chain > MaxChain) reader.Fail($"chain length {words[2]} is outside {MinChain}..{MaxChain}");
                reader.End(3);
                water.Tow = new LevelTow(load!.Value, chain);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Checks that need the whole file: each boat needs a route to carry the car along.</summary>
    private static void CheckWater(string file, LevelData level)
    {
        foreach (var boat in level.Water.Boats)
            if (boat.Route.Count == 0) throw new LevelFormatException(file, boat.Line, "this boat has no 'ferry' route to carry the car along");
    }
}
