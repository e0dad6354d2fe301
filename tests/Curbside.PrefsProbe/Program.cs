using System.Globalization;
using Curbside.Engine;

// Usage: Curbside.PrefsProbe write FOLDER [CHECKPOINT_EVERY]
//   Writes key0, key1, ... (int N, then a text and a float under derived keys) and prints N once all three returned;
//   every CHECKPOINT_EVERY writes it checkpoints as a level completion does and prints "checkpoint N" after it.
// Usage: Curbside.PrefsProbe read FOLDER KEY...
//   Opens the store, prints "KEY=value" for each int key and "persistent=True|False", and writes nothing.
Log.AddSink(new StderrLogSink());
var output = Console.Out;
if (args.Length >= 2 && args[0] == "read")
{
    using var reader = new SqlitePrefsStore(args[1]);
    foreach (var key in args[2..]) output.WriteLine($"{key}={reader.GetInt(key).ToString(CultureInfo.InvariantCulture)}");
    output.WriteLine($"persistent={reader.IsPersistent}");
    return 0;
}
if (args.Length is < 2 or > 3 || args[0] != "write")
{
    Console.Error.WriteLine("usage: Curbside.PrefsProbe write FOLDER [CHECKPOINT_EVERY] | read FOLDER KEY...");
    return 2;
}

int every = args.Length == 3 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 0;
using var store = new SqlitePrefsStore(args[1]);
for (int n = 0; ; n++)
{
    store.SetInt("key" + n, n);
    store.SetString("text" + n, "value " + n);
    store.SetFloat("float" + n, n + 0.5f);
    output.WriteLine(n);
    if (every > 0 && n % every == every - 1)
    {
        store.Checkpoint();
        output.WriteLine($"checkpoint {n}");
    }
    output.Flush();
}
