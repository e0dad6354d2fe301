/*
 * Runs each test twice, once on the memory store and once on the SQLite store, so that both give
 * the game the same defaults, kind checks and warnings. Open turns the theory's name into a store,
 * and the log capture counts the warnings that store causes. Values are read from the same open
 * store; nothing here reopens one.
 */
namespace Curbside.Engine.Tests.Prefs;

/// <summary>What the game relies on from any preferences store, checked on the memory store and the SQLite store alike.</summary>
public sealed class PrefsStoreContractTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public static TheoryData<string> Stores => new() { "memory", "sqlite" };

    private IPrefsStore Open(string kind) => kind == "memory" ? new MemoryPrefsStore() : new SqlitePrefsStore(_folder.Path);

    [Theory, MemberData(nameof(Stores))]
    public void MissingKeys_ReadAsTheDefaultOfEachKind(string kind)
    {
        using var store = Open(kind);
        Assert.Equal(0, store.GetInt("PrizeMoney"));
        Assert.Equal(0f, store.GetFloat("Suspensionss"));
        Assert.Equal("", store.GetString("Windowname"));
        // A missing key is an ordinary case, unlike a key of the wrong kind, so it must not warn.
        Assert.Equal(0, _log.Count(LogLevel.Warning));
    }

    [Theory, MemberData(nameof(Stores))]
    public void Writes_AreReadBackAtOnce_AndKeysAreCaseSensitive(string kind)
    {
        using var store = Open(kind);
        store.SetInt("Moode", 2);
        store.SetInt("moode", 7);
        store.SetFloat("Camberr", 0.8f);
        store.SetString("Windowname", "FAST");
        // The second write to "Moode" must replace the 2 and leave "moode" at 7.
        store.SetInt("Moode", 1);

        Assert.Equal(1, store.GetInt("Moode"));
        Assert.Equal(7, store.GetInt("moode"));
        Assert.Equal(0.8f, store.GetFloat("Camberr"));
        Assert.Equal("FAST", store.GetString("Windowname"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void ReadAsAnotherKind_GivesTheDefault_AndWarnsOncePerKey(string kind)
    {
        using var store = Open(kind);
        store.SetInt("agree", 1);

        Assert.Equal(0f, store.GetFloat("agree"));
        Assert.Equal("", store.GetString("agree"));
        // The wrong-kind reads above must not convert or drop the stored value.
        Assert.Equal(1, store.GetInt("agree"));

        // Two wrong-kind reads, as float and as text, give a single warning because both concern
        // the same key.
        var warning = Assert.Single(_log.Lines.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("'agree'", warning.Message);
    }

    [Theory, MemberData(nameof(Stores))]
    public void WriteOfAnotherKind_ReplacesTheValue_AndWarns(string kind)
    {
        using var store = Open(kind);
        store.SetInt("Suspensionss", 1);
        store.SetFloat("Suspensionss", 0.2f);

        Assert.Equal(0.2f, store.GetFloat("Suspensionss"));
        Assert.Equal(0, store.GetInt("Suspensionss"));
        // The replacing write warns. The GetInt just above is also a wrong-kind read, of a key
        // that now holds a float, yet the total stays at one warning.
        Assert.Contains("'Suspensionss'", Assert.Single(_log.Lines.Lines, l => l.Level == LogLevel.Warning).Message);
    }

    [Theory, MemberData(nameof(Stores))]
    public void NullText_IsStoredAsEmpty(string kind)
    {
        using var store = Open(kind);
        store.SetString("Windowname", "x");
        // A null replaces the earlier "x" instead of being ignored or removing type safety for
        // callers, who get a non-null string back.
        store.SetString("Windowname", null!);
        Assert.Equal("", store.GetString("Windowname"));
    }

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }
}
