using Curbside.Engine;

// Usage: Curbside.PrefsProbe FOLDER
// Writes key0, key1, ... (int N, then a text and a float under derived keys) and prints N once all three returned.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Curbside.PrefsProbe FOLDER");
    return 2;
}

Log.AddSink(new StderrLogSink());
using var store = new SqlitePrefsStore(args[0]);
var output = Console.Out;
for (int n = 0; ; n++)
{
    store.SetInt("key" + n, n);
    store.SetString("text" + n, "value " + n);
    store.SetFloat("float" + n, n + 0.5f);
    output.WriteLine(n);
    output.Flush();
}
