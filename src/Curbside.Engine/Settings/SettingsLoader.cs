/*
 * Builds the game's settings in layers: built-in defaults, then the shipped file, then the user's
 * file. Load calls Apply once per file; Apply settles whether the file can be read and holds a
 * JSON object, and Read then judges its entries one by one, so a bad entry costs only itself. Each
 * layer starts from the settings the layer below returned, and no state is kept between calls.
 * Unusable files and entries are reported through the log, while the caller just gets the settings
 * that held before.
 */
using System.Text.Json;

namespace Curbside.Engine;

/// <summary>
/// Reads the shipped content/settings.json and lays the user's settings.json over it. Whatever a file lacks, or gets
/// wrong, keeps the value from below with a warning naming the file, so a bad edit never stops the game.
/// </summary>
public static class SettingsLoader
{
    public const string FileName = "settings.json";

    private const string StoreAddress = "storeAddress", AppId = "appId", DeveloperId = "developerId",
        PrivacyPolicyUrl = "privacyPolicyUrl", PromoAppIds = "promoAppIds", PromoAppNames = "promoAppNames",
        PromoAppLines = "promoAppLines", AdsEnabled = "adsEnabled", AdIntervalSeconds = "adIntervalSeconds";

    /// <summary>
    /// Entries whose absence from the shipped file is reported. Read also uses this list and the
    /// next to tell a bad value from an unknown name, so a new entry needs a place in one of them
    /// as well as an arm in the switch; otherwise its bad values pass without a warning.
    /// </summary>
    private static readonly string[] AllEntries = [StoreAddress, AppId, DeveloperId, PrivacyPolicyUrl, PromoAppIds];
    // The house-ad entries have sound defaults, so a file without them is still complete.
    private static readonly string[] OptionalEntries = [PromoAppNames, PromoAppLines, AdsEnabled, AdIntervalSeconds];

    /// <summary>
    /// By default the parser rejects comments and trailing commas, and one of them would then cost
    /// the whole file.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The settings file copied beside the game at build.</summary>
    public static string ShippedFile => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    /// <summary>The game's settings: the shipped file under the user's file in the config folder.</summary>
    public static GameSettings Load(DataPaths paths) => Load(ShippedFile, paths.SettingsFile);

    /// <param name="shippedFile">content/settings.json beside the game; must be complete.</param>
    /// <param name="userFile">The user's override; may be absent or set only some entries.</param>
    public static GameSettings Load(string shippedFile, string? userFile)
    {
        // The order sets the precedence: a user file holding only adsEnabled changes that value
        // and keeps the shipped store address. A null user path ends the layering here.
        var settings = Apply(GameSettings.Defaults, shippedFile, shipped: true);
        return userFile == null ? settings : Apply(settings, userFile, shipped: false);
    }

    /// <summary>Lays one file over <paramref name="below"/>; returns <paramref name="below"/> untouched when the file is unusable.</summary>
    public static GameSettings Apply(GameSettings below, string path, bool shipped)
    {
        string text;
        try
        {
            // Tested before File.Exists, which is false for a folder too; a folder in place of the
            // user's file would otherwise be passed over in silence.
            if (Directory.Exists(path))
            {
                Log.Warning($"The settings file {path} is a folder, not a file; its values were ignored.");
                return below;
            }
            if (!File.Exists(path))
            {
                // A user file is optional, so its absence is normal and not logged.
                if (shipped) Log.Warning($"The settings file {path} is missing; store links and the privacy page are unset.");
                return below;
            }
            // The file can still vanish or be locked after the test above, which is why the read
            // sits inside the try.
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings file {path} cannot be read ({e.Message}); its values were ignored.");
            return below;
        }

        try
        {
            // The elements read from the document are valid only until it is disposed, so Read
            // must turn them into strings, numbers and lists before it returns.
            using var document = JsonDocument.Parse(text, Options);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"The settings file {path} does not hold a JSON object; its values were ignored.");
                return below;
            }
            return Read(below, document.RootElement, path, shipped);
        }
        catch (JsonException e)
        {
            Log.Warning($"The settings file {path} is not valid JSON ({e.Message}); its values were ignored.");
            return below;
        }
    }

    /// <summary>
    /// The settings parameter doubles as the running result: each accepted entry replaces it with a
    /// changed copy, so the caller's own value stays as it was.
    /// </summary>
    private static GameSettings Read(GameSettings settings, JsonElement root, string path, bool shipped)
    {
        var taken = new List<string>();
        foreach (var entry in root.EnumerateObject())
        {
            var value = entry.Value;
            // The check on the left of each && runs first, so a value that fails it never reaches
            // Take. Names are matched with their case: "AppId" counts as unknown, "appId" does
            // not. If a name occurs twice, the later usable value wins.
            bool ok = entry.Name switch
            {
                StoreAddress => TryWebAddress(value, out var s) && Take(ref settings, settings with { StoreAddress = s.TrimEnd('/') }),
                AppId => TryId(value, out var s) && Take(ref settings, settings with { AppId = s }),
                DeveloperId => TryId(value, out var s) && Take(ref settings, settings with { DeveloperId = s }),
                PrivacyPolicyUrl => TryWebAddress(value, out var s) && Take(ref settings, settings with { PrivacyPolicyUrl = s }),
                PromoAppIds => TryIdList(value, path, "promo app id", out var ids) && Take(ref settings, settings with { PromoAppIds = ids }),
                PromoAppNames => TryIdList(value, path, "promo app name", out var names) && Take(ref settings, settings with { PromoAppNames = names }),
                PromoAppLines => TryIdList(value, path, "promo app line", out var lines) && Take(ref settings, settings with { PromoAppLines = lines }),
                AdsEnabled => value.ValueKind is JsonValueKind.True or JsonValueKind.False
                    && Take(ref settings, settings with { AdsEnabled = value.GetBoolean() }),
                AdIntervalSeconds => value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float gap) && float.IsFinite(gap) && gap >= 0
                    && Take(ref settings, settings with { AdIntervalSeconds = gap }),
                _ => Unknown(entry.Name, path),
            };
            // An unknown name is in neither list and was already reported by its switch arm, so it
            // gets no second warning here.
            if (ok) taken.Add(entry.Name);
            else if (Array.IndexOf(AllEntries, entry.Name) >= 0 || Array.IndexOf(OptionalEntries, entry.Name) >= 0)
                Log.Warning($"The settings file {path} has an unusable '{entry.Name}' ({Shorten(value)}); the value from below is kept.");
        }

        // Only accepted entries are in taken, so a required entry that is present but unusable is
        // also listed as lacking.
        var missing = AllEntries.Where(name => !taken.Contains(name)).ToList();
        if (shipped && missing.Count > 0)
            Log.Warning($"The settings file {path} lacks {string.Join(", ", missing)}; defaults are kept for them.");
        else if (!shipped && taken.Count > 0)
            Log.Info($"The settings file {path} sets {string.Join(", ", taken)}.");
        return settings;
    }

    /// <summary>
    /// Returns true so that the assignment can close an &amp;&amp; chain inside a switch arm.
    /// </summary>
    private static bool Take(ref GameSettings settings, GameSettings changed)
    {
        settings = changed;
        return true;
    }

    /// <summary>
    /// The false result keeps the name out of the list of entries taken.
    /// </summary>
    private static bool Unknown(string name, string path)
    {
        Log.Warning($"The settings file {path} has an unknown entry '{name}'; it was ignored.");
        return false;
    }

    /// <summary>
    /// The text is trimmed before the test, so spaces around an address do no harm; UrlPolicy
    /// decides what passes.
    /// </summary>
    private static bool TryWebAddress(JsonElement value, out string address)
    {
        address = value.ValueKind == JsonValueKind.String ? value.GetString()!.Trim() : "";
        return UrlPolicy.IsWebAddress(address);
    }

    /// <summary>
    /// Accepts only JSON strings with something left after trimming: " abc " gives "abc", while the
    /// bare number 123 and a string of spaces fail.
    /// </summary>
    private static bool TryId(JsonElement value, out string id)
    {
        id = value.ValueKind == JsonValueKind.String ? value.GetString()!.Trim() : "";
        return id.Length > 0;
    }

    /// <summary>
    /// Fails only when the value is not an array. Unusable items are left out and the later ones
    /// move up: ["a", 5, "b"] gives a and b. An empty array succeeds and replaces the list from
    /// below with an empty one.
    /// </summary>
    private static bool TryIdList(JsonElement value, string path, string item, out IReadOnlyList<string> ids)
    {
        ids = [];
        if (value.ValueKind != JsonValueKind.Array) return false;
        var list = new List<string>();
        int index = 0;
        foreach (var entry in value.EnumerateArray())
        {
            if (TryId(entry, out var id)) list.Add(id);
            else Log.Warning($"The settings file {path} has an unusable {item} at position {index} ({Shorten(entry)}); it was skipped.");
            // Skipped items count too, so the position in a warning matches the file, counted from
            // 0.
            index++;
        }
        ids = list;
        return true;
    }

    /// <summary>
    /// Quotes the raw JSON in warnings, cut to 60 characters and an ellipsis so a large value
    /// cannot flood the log.
    /// </summary>
    private static string Shorten(JsonElement value)
    {
        string raw = value.GetRawText();
        return raw.Length <= 60 ? raw : raw[..60] + "…";
    }
}
