namespace Curbside.Engine;

/// <summary>The preferences file is not a usable database: garbage, damaged pages, or someone else's tables.</summary>
internal sealed class PrefsDamagedException(string reason, Exception? inner = null) : Exception(reason, inner);
