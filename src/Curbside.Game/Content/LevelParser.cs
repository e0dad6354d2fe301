using System.Globalization;
using System.Numerics;

namespace Curbside.Game.Content;

/// <summary>
/// Reads the plain-text level format: one entry per line, a keyword followed by numbers, '#' starts a comment.
/// <code>
/// start X Z yaw A          ground W D              road X1 Z1 X2 Z2 W
/// wall X Z W D [H] [yaw A] barrier X Z W D [yaw A]  cone X Z       car X Z yaw A
/// coin X Z                 finish X Z W D yaw A [reverse]   park X Z W D yaw A   platform X Z LENGTH yaw A [across]
/// bridge X1 Z1 X2 Z2 W [H]
/// tree X Z                 lamp X Z                building X Z W D H [yaw A]
/// waypoint X Z [slow] [reverse]                    title TEXT...
/// liftgate X Z W yaw A     hurdle X Z W yaw A      mines X Z W D [yaw A]   signwall X Z W D [H] [yaw A]   spinner X Z
/// rival X Z yaw A          rivalbay X Z W D yaw A  rivalpace CRUISE CORNER
/// rivalpoint X Z           gate X Z W yaw A
/// </code>
/// </summary>
public static partial class LevelParser
{
    private const float MaxExtent = 500f;
    private const float MaxBridgeHeight = 2f;
    private const float MinBridgeLength = 2f;

    public static LevelData Parse(string file, string text)
    {
        var level = new LevelData { Source = file };
        bool haveStart = false, haveFinish = false, haveRival = false, haveRivalBay = false, havePace = false;
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw;
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            var reader = new LineReader(file, lineNo, words);
            switch (words[0])
            {
                case "title":
                    level.Title = string.Join(' ', words, 1, words.Length - 1);
                    break;
                case "ground":
                    level.Ground = new Vector2(reader.Size(1), reader.Size(2));
                    reader.End(3);
                    break;
                case "start":
                    if (haveStart) reader.Fail("a second start; a level has one start");
                    level.Start = reader.Pose(1);
                    haveStart = true;
                    break;
                case "finish":
                    if (haveFinish) reader.Fail("a second finish; a level has one finish");
                    level.Finish = reader.Bay(1, out bool reversed);
                    level.FinishReversed = reversed;
                    haveFinish = true;
                    level.HasFinish = true;
                    break;
                case "park":
                    if (level.FirstBay != null) reader.Fail("a second park bay; a two-point level has one");
                    level.FirstBay = reader.Bay(1, out bool backedIn);
                    if (backedIn) reader.Fail("'park' bays are driven into; only the finish can be backed into");
                    break;
                case "wall":
                    level.Walls.Add(reader.Box(1, defaultHeight: 1.6f, heightOptional: true));
                    break;
                case "barrier":
                    level.Barriers.Add(reader.Box(1, defaultHeight: 0.9f, heightOptional: false));
                    break;
                case "building":
                    level.Scenery.Add(new LevelScenery(SceneryKind.Building, reader.Box(1, defaultHeight: 8f, heightOptional: true)));
                    break;
                case "cone":
                    level.Cones.Add(reader.Point(1));
                    reader.End(3);
                    break;
                case "coin":
                    level.Coins.Add(reader.Point(1));
                    reader.End(3);
                    break;
                case "tree":
                case "lamp":
                    var p = reader.Point(1);
                    reader.End(3);
                    level.Scenery.Add(new LevelScenery(words[0] == "tree" ? SceneryKind.Tree : SceneryKind.Lamp, new LevelBox(p.X, p.Y, 1, 1, 0, 0)));
                    break;
                case "car":
                    level.ParkedCars.Add(reader.Pose(1));
                    break;
                case "platform":
                    var at = reader.Point(1);
                    float length = reader.Size(3);
                    float yaw = reader.Yaw(4);
                    bool sideOn = reader.Flag(6, "across");
                    reader.End(sideOn ? 7 : 6);
                    level.Platforms.Add(new LevelPlatform(at.X, at.Y, length, yaw, sideOn));
                    break;
                case "bridge":
                    level.Bridges.Add(reader.Bridge(1));
                    break;
                case "road":
                    var from = reader.Point(1);
                    var to = reader.Point(3);
                    float width = reader.Size(5);
                    reader.End(6);
                    level.Roads.Add(new LevelRoad(from, to, width));
                    break;
                case "liftgate":
                case "hurdle":
                    var across = reader.Point(1);
                    float span = reader.Size(3);
                    float way = reader.Yaw(4);
                    reader.End(6);
                    level.Props.Add(new LevelProp(words[0] == "liftgate" ? PropKind.Gate : PropKind.Hurdle, new LevelBox(across.X, across.Y, span, 0.3f, 1f, way)));
                    break;
                case "mines":
                    level.Props.Add(new LevelProp(PropKind.Mines, reader.Box(1, defaultHeight: 0.2f, heightOptional: false)));
                    break;
                case "signwall":
                    level.Props.Add(new LevelProp(PropKind.SignWall, reader.Box(1, defaultHeight: 1.6f, heightOptional: true)));
                    break;
                case "spinner":
                    var hub = reader.Point(1);
                    reader.End(3);
                    level.Props.Add(new LevelProp(PropKind.Spinner, new LevelBox(hub.X, hub.Y, 1, 1, 0, 0)));
                    break;
                case "waypoint":
                    level.Waypoints.Add(reader.Waypoint(1));
                    break;
                case "rival":
                    level.Race ??= new LevelRace();
                    if (haveRival) reader.Fail("a second rival; a race has one");
                    level.Race.Start = reader.Pose(1);
                    haveRival = true;
                    break;
                case "rivalbay":
                    level.Race ??= new LevelRace();
                    if (haveRivalBay) reader.Fail("a second rival bay; a race has one");
                    level.Race.Finish = reader.Bay(1, out bool rivalBacks);
                    if (rivalBacks) reader.Fail("the rival drives into its bay; only the finish can be backed into");
                    haveRivalBay = true;
                    break;
                case "rivalpace":
                    level.Race ??= new LevelRace();
                    level.Race.Cruise = reader.Size(1);
                    level.Race.Corner = reader.Size(2);
                    reader.End(3);
                    if (level.Race.Corner > level.Race.Cruise) reader.Fail("the rival's corner speed is above its cruising speed");
                    havePace = true;
                    break;
                case "rivalpoint":
                    level.Race ??= new LevelRace();
                    level.Race.Route.Add(reader.Point(1));
                    reader.End(3);
                    break;
                case "gate":
                    level.Race ??= new LevelRace();
                    var gateAt = reader.Point(1);
                    float gateWidth = reader.Size(3);
                    float gateYaw = reader.Yaw(4);
                    reader.End(6);
                    level.Race.Gates.Add(new LevelGate(gateAt, gateWidth, gateYaw));
                    break;
                default:
                    if (!ParseWater(words, reader, level.Water, lineNo)) reader.Fail($"unknown entry '{words[0]}'");
                    break;
            }
        }
        if (!haveStart) throw new LevelFormatException(file, 0, "no 'start' line");
        if (!haveFinish && level.Water.Checkpoints.Count == 0) throw new LevelFormatException(file, 0, "no 'finish' line and no 'checkpoint'");
        CheckWater(file, level);
        if (level.Race is { } race)
        {
            // A race needs every part of the rival, or the rival would stand still or drive nowhere.
            if (!haveRival) throw new LevelFormatException(file, 0, "race lines but no 'rival' line");
            if (!haveRivalBay) throw new LevelFormatException(file, 0, "race lines but no 'rivalbay' line");
            if (!havePace) throw new LevelFormatException(file, 0, "race lines but no 'rivalpace' line");
            if (race.Route.Count == 0) throw new LevelFormatException(file, 0, "race lines but no 'rivalpoint' line");
        }
        return level;
    }

    private readonly struct LineReader(string file, int line, string[] words)
    {
        public void Fail(string problem) => throw new LevelFormatException(file, line, problem);

        public float Number(int i)
        {
            if (i >= words.Length) Fail($"'{words[0]}' needs more numbers");
            if (!float.TryParse(words[i], NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
                Fail($"'{words[i]}' is not a number");
            if (MathF.Abs(v) > MaxExtent) Fail($"{words[i]} is beyond ±{MaxExtent}");
            return v;
        }

        public float Size(int i)
        {
            float v = Number(i);
            if (v <= 0) Fail($"'{words[0]}' needs a size above 0, not {words[i]}");
            return v;
        }

        public Vector2 Point(int i) => new(Number(i), Number(i + 1));

        /// <summary>"yaw A" at position i.</summary>
        public float Yaw(int i)
        {
            if (i >= words.Length || words[i] != "yaw") Fail($"'{words[0]}' expects 'yaw' and an angle");
            return Number(i + 1);
        }

        /// <summary>True when the word at <paramref name="i"/> is <paramref name="word"/>.</summary>
        public bool Flag(int i, string word) => i < words.Length && words[i] == word;

        /// <summary>"X1 Z1 X2 Z2 W [H]": the deck's two ends, its width and its height (0 when left out).</summary>
        public LevelBridge Bridge(int i)
        {
            var from = Point(i);
            var to = Point(i + 2);
            float width = Size(i + 4);
            float height = 0;
            if (i + 5 < words.Length)
            {
                height = Number(i + 5);
                if (height < 0 || height > MaxBridgeHeight) Fail($"a bridge stands 0 to {MaxBridgeHeight} m high, not {words[i + 5]}");
            }
            End(i + 6);
            if (Vector2.Distance(from, to) < MinBridgeLength) Fail($"a bridge spans at least {MinBridgeLength} m");
            return new LevelBridge(from, to, width, height);
        }

        public void End(int count)
        {
            if (words.Length > count) Fail($"'{words[0]}' has unexpected '{words[count]}'");
        }

        public LevelPose Pose(int i)
        {
            var p = Point(i);
            float yaw = Yaw(i + 2);
            End(i + 4);
            return new LevelPose(p.X, p.Y, yaw);
        }

        /// <summary>"X Z W D yaw A [reverse]".</summary>
        public LevelBox Bay(int i, out bool reversed)
        {
            var p = Point(i);
            float w = Size(i + 2), d = Size(i + 3);
            float yaw = Yaw(i + 4);
            reversed = Flag(i + 6, "reverse");
            End(reversed ? i + 7 : i + 6);
            return new LevelBox(p.X, p.Y, w, d, 0, yaw);
        }

        /// <summary>"X Z W D [H] [yaw A]"; the height is left out where the kind fixes it.</summary>
        public LevelBox Box(int i, float defaultHeight, bool heightOptional)
        {
            var p = Point(i);
            float w = Size(i + 2), d = Size(i + 3);
            int next = i + 4;
            float h = defaultHeight;
            if (heightOptional && next < words.Length && words[next] != "yaw") h = Size(next++);
            float yaw = 0;
            if (next < words.Length) { yaw = Yaw(next); next += 2; }
            End(next);
            return new LevelBox(p.X, p.Y, w, d, h, yaw);
        }

        /// <summary>"X Z [slow] [reverse]", the two words in either order.</summary>
        public LevelWaypoint Waypoint(int i)
        {
            var p = Point(i);
            bool slow = false, reverse = false;
            int next = i + 2;
            for (; next < words.Length; next++)
            {
                if (words[next] == "slow" && !slow) slow = true;
                else if (words[next] == "reverse" && !reverse) reverse = true;
                else break;
            }
            End(next);
            return new LevelWaypoint(p, slow, reverse);
        }
    }
}
