/*
 * Turns PlayerSettings into indented JSON and back. Load parses the text and passes the root
 * object to Read, which hands each entry to the parser for its kind and assigns only what passes;
 * the names of refused entries collect in one list for the warning. Write emits the keys and
 * spellings those parsers accept, so a change on one side needs the same change on the other. No
 * state is kept between calls.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Curbside.Engine;

/// <summary>
/// Reads and writes the player's settings file in the config folder. A file that cannot be read as a whole is kept
/// aside and the defaults are used; single unusable entries keep their defaults. Either way one warning names the file.
/// </summary>
public static class PlayerSettingsFile
{
    public const string FileName = "player-settings.json";

    /// <summary>
    /// Write and Read share these names. Renaming one makes the entry in existing files unknown, so
    /// its value is lost and reported as unusable.
    /// </summary>
    private const string Master = "masterVolume", Music = "musicVolume", Effects = "effectsVolume", Display = "displayMode",
        Size = "resolution", Position = "windowPosition", UiScale = "uiScale", OnScreen = "onScreenControls",
        Sensitivity = "steeringSensitivity", View = "startView", Ghost = "ghostCar", Bindings = "bindings", Keys = "keys", Pad = "pad", Auto = "auto";

    /// <summary>
    /// Allows for files edited by hand. Write emits no comments, so they vanish at the next save.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// Builds a new settings object and fills it from the file. A missing or unreadable file leaves
    /// the defaults and the file as it was; only a file with damaged JSON is moved aside.
    /// </summary>
    public static PlayerSettings Load(string path)
    {
        var settings = new PlayerSettings();
        string text;
        try
        {
            // A missing file is normal on a first run, so it is logged as information and not as a
            // warning.
            if (!File.Exists(path))
            {
                Log.Info($"No player settings at {path} yet; the defaults are used.");
                return settings;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The player settings file {path} cannot be read ({e.Message}); the defaults are used.");
            return settings;
        }
        try
        {
            using var document = JsonDocument.Parse(text, Options);
            // Valid JSON of another kind, such as an array, joins the damaged path through this
            // exception.
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("it does not hold a JSON object");
            var bad = new List<string>();
            Read(settings, document.RootElement, bad);
            if (bad.Count > 0)
                Log.Warning($"The player settings file {path} has unusable {string.Join(", ", bad)}; the defaults are used for them.");
        }
        catch (JsonException e)
        {
            string aside = KeepAside(path);
            Log.Warning($"The player settings file {path} is damaged ({e.Message}); the defaults are used{aside}.");
            // A new object, so nothing assigned before the exception is carried over.
            return new PlayerSettings();
        }
        return settings;
    }

    /// <summary>Writes the file whole, so a crash mid-write leaves the old one.</summary>
    public static bool Save(PlayerSettings settings, string path)
    {
        try
        {
            WholeFile.Write(path, Write(settings));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The player settings file {path} cannot be written ({e.Message}); the changes last until the game closes.");
            return false;
        }
    }

    /// <summary>
    /// Produces the complete file in memory as UTF-8, so Save has all the bytes before it touches
    /// the disk.
    /// </summary>
    public static byte[] Write(PlayerSettings s)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            // Rounding as a double drops the float's noise: 0.8f widens to about 0.80000001 and is
            // written as 0.8.
            w.WriteNumber(Master, Math.Round(s.MasterVolume, 3));
            w.WriteNumber(Music, Math.Round(s.MusicVolume, 3));
            w.WriteNumber(Effects, Math.Round(s.EffectsVolume, 3));
            w.WriteString(Display, Name(s.DisplayMode));
            w.WriteString(Size, $"{s.Resolution.Width}x{s.Resolution.Height}");
            // Without a position the entry is left out, and loading then keeps the default of
            // null.
            if (s.WindowPosition is { } p)
            {
                w.WriteStartArray(Position);
                w.WriteNumberValue(p.X);
                w.WriteNumberValue(p.Y);
                w.WriteEndArray();
            }
            // Auto is stored as a word; the number 0 would be refused by TryUiScale.
            if (s.UiScalePercent == PlayerSettings.AutoUiScale) w.WriteString(UiScale, Auto);
            else w.WriteNumber(UiScale, s.UiScalePercent);
            w.WriteString(OnScreen, Name(s.OnScreenControls));
            w.WriteNumber(Sensitivity, Math.Round(s.SteeringSensitivity, 3));
            w.WriteString(View, Name(s.StartView));
            w.WriteBoolean(Ghost, s.GhostCar);
            w.WriteStartObject(Bindings);
            // Count marks the end of the actions and is not written itself.
            for (var a = (InputAction)0; a < InputAction.Count; a++)
            {
                var b = s.Bindings[a];
                w.WriteStartObject(Name(a));
                w.WriteStartArray(Keys);
                // Keys and pad controls keep their C# spelling, because TryBinding reads them with
                // a case-sensitive Enum.TryParse. Action names go through Name instead.
                w.WriteStringValue(b.Key.ToString());
                w.WriteStringValue(b.AltKey.ToString());
                w.WriteEndArray();
                w.WriteString(Pad, b.Pad.ToString());
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        // The writer's block has ended by now, which flushed its buffer into the stream; reading
        // the stream earlier could give cut-off JSON.
        return stream.ToArray();
    }

    /// <summary>
    /// Goes by the entries present in the file, so a setting that is absent keeps its default
    /// without a warning. An unknown name counts as unusable, and when a name occurs twice the last
    /// usable value stays.
    /// </summary>
    private static void Read(PlayerSettings s, JsonElement root, List<string> bad)
    {
        foreach (var entry in root.EnumerateObject())
        {
            var v = entry.Value;
            // In each arm the assignment runs only if parsing succeeded. Out-of-range values are
            // refused here and not clamped by the setter: a master volume of 1.5 leaves 0.8, not
            // 1.
            bool ok = entry.Name switch
            {
                Master => TryUnit(v, out float m) && Set(() => s.MasterVolume = m),
                Music => TryUnit(v, out float m) && Set(() => s.MusicVolume = m),
                Effects => TryUnit(v, out float e) && Set(() => s.EffectsVolume = e),
                Display => TryEnum(v, out DisplayMode d) && Set(() => s.DisplayMode = d),
                Size => TrySize(v, out var r) && Set(() => s.Resolution = r),
                Position => TryPosition(v, out var p) && Set(() => s.WindowPosition = p),
                UiScale => TryUiScale(v, out int u) && Set(() => s.UiScalePercent = u),
                OnScreen => TryEnum(v, out OnScreenControls o) && Set(() => s.OnScreenControls = o),
                Sensitivity => TryNumber(v, PlayerSettings.MinSensitivity, PlayerSettings.MaxSensitivity, out float k) && Set(() => s.SteeringSensitivity = k),
                View => TryEnum(v, out StartView sv) && Set(() => s.StartView = sv),
                Ghost => v.ValueKind is JsonValueKind.True or JsonValueKind.False && Set(() => s.GhostCar = v.GetBoolean()),
                Bindings => TryBindings(v, s.Bindings),
                _ => false,
            };
            if (!ok) bad.Add($"'{entry.Name}'");
        }
    }

    /// <summary>
    /// Gives an assignment the value true, so that it can follow a parser after &amp;&amp; in the
    /// switch.
    /// </summary>
    private static bool Set(Action apply)
    {
        apply();
        return true;
    }

    private static bool TryNumber(JsonElement v, float min, float max, out float value)
    {
        value = 0;
        // The kind is tested first because TryGetSingle throws on anything but a number. Both
        // bounds are inclusive.
        return v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out value) && float.IsFinite(value) && value >= min && value <= max;
    }

    private static bool TryUnit(JsonElement v, out float value) => TryNumber(v, 0f, 1f, out value);

    /// <summary>
    /// Accepts the word "auto", giving 0, or a whole number from 100 to 200.
    /// </summary>
    private static bool TryUiScale(JsonElement v, out int percent)
    {
        percent = PlayerSettings.AutoUiScale;
        if (v.ValueKind == JsonValueKind.String) return v.GetString() == Auto;
        return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out percent)
            && percent is >= PlayerSettings.MinUiScale and <= PlayerSettings.MaxUiScale;
    }

    /// <summary>
    /// Expects text such as "1280x720" with a lower-case x. The limits match those of the
    /// Resolution setter, so an accepted size is stored unchanged, while "640x300" is refused for
    /// its height.
    /// </summary>
    private static bool TrySize(JsonElement v, out Resolution size)
    {
        size = default;
        if (v.ValueKind != JsonValueKind.String) return false;
        var parts = v.GetString()!.Split('x');
        // NumberStyles.None allows digits only, so signs and spaces are refused.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w < PlayerSettings.MinWindow.Width || h < PlayerSettings.MinWindow.Height || w > 16384 || h > 16384) return false;
        size = new Resolution(w, h);
        return true;
    }

    private static bool TryPosition(JsonElement v, out (int, int)? position)
    {
        position = null;
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2) return false;
        if (!v[0].TryGetInt32(out int x) || !v[1].TryGetInt32(out int y)) return false;
        position = (x, y);
        return true;
    }

    private static bool TryEnum<T>(JsonElement v, out T value) where T : struct, Enum
    {
        value = default;
        if (v.ValueKind != JsonValueKind.String) return false;
        // Compares with the spelling Write uses, case included: "fullscreen" matches and
        // "Fullscreen" does not.
        foreach (var candidate in Enum.GetValues<T>())
            if (Name(candidate) == v.GetString()) { value = candidate; return true; }
        return false;
    }

    /// <summary>Takes every listed action's binding, or none of them when they clash or name unknown keys.</summary>
    private static bool TryBindings(JsonElement v, InputBindings into)
    {
        if (v.ValueKind != JsonValueKind.Object) return false;
        // Entries collect in a separate set, so a failure halfway leaves the target untouched.
        // Actions the file does not list keep the values of a new InputBindings and take part in
        // the clash check.
        var read = new InputBindings();
        foreach (var entry in v.EnumerateObject())
        {
            if (!TryEnum(entry.Name, out InputAction action) || !TryBinding(entry.Value, out var binding)) return false;
            read.Set(action, binding);
        }
        // Runs after all entries are in, so two actions can swap keys whatever their order in the
        // file. Key.None is exempt, since several slots may be empty; pad controls are not
        // compared.
        for (var a = (InputAction)0; a < InputAction.Count; a++)
        {
            var b = read[a];
            if ((b.Key != Key.None && read.KeyOwner(a, b.Key) != null) || (b.AltKey != Key.None && read.KeyOwner(a, b.AltKey) != null)) return false;
        }
        for (var a = (InputAction)0; a < InputAction.Count; a++) into.Set(a, read[a]);
        return true;
    }

    private static bool TryBinding(JsonElement v, out ActionBinding binding)
    {
        binding = default;
        // The object test comes first because TryGetProperty throws on other kinds.
        if (v.ValueKind != JsonValueKind.Object
            || !v.TryGetProperty(Keys, out var keys) || keys.ValueKind != JsonValueKind.Array || keys.GetArrayLength() != InputBindings.KeySlots
            || !v.TryGetProperty(Pad, out var pad) || pad.ValueKind != JsonValueKind.String) return false;
        // Enum.TryParse also accepts number text, so IsDefined turns away numbers that belong to
        // no member. Count is a defined member but only an end mark, so it is excluded by name.
        if (!Enum.TryParse(keys[0].GetString(), out Key k0) || !Enum.TryParse(keys[1].GetString(), out Key k1)
            || !Enum.TryParse(pad.GetString(), out PadControl p)
            || !Enum.IsDefined(k0) || !Enum.IsDefined(k1) || !Enum.IsDefined(p) || k0 == Key.Count || k1 == Key.Count || p == PadControl.Count) return false;
        binding = new ActionBinding(k0, k1, p);
        return true;
    }

    private static bool TryEnum<T>(string name, out T value) where T : struct, Enum
    {
        foreach (var candidate in Enum.GetValues<T>())
            if (Name(candidate) == name) { value = candidate; return true; }
        value = default;
        return false;
    }

    /// <summary>Enum values are written in lower camel case, as the rest of the file is.</summary>
    private static string Name<T>(T value) where T : struct, Enum
    {
        string s = value.ToString();
        return char.ToLowerInvariant(s[0]) + s[1..];
    }

    /// <summary>
    /// Moves the damaged file out of the way, so that the next save does not overwrite what the
    /// player may want to recover. An earlier damaged copy is replaced. The result is a clause for
    /// the warning, empty if the move failed and the file stayed where it was.
    /// </summary>
    private static string KeepAside(string path)
    {
        string aside = path + ".damaged";
        try
        {
            File.Move(path, aside, overwrite: true);
            return $"; the file is kept as {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
