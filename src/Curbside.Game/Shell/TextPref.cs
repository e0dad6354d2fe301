using Curbside.Engine;

namespace Curbside.Game.Shell;

/// <summary>A saved text under one fixed key; a missing key reads the empty text.</summary>
public sealed class TextPref(string name)
{
    public string Name { get; } = name;
    public string Get() => Prefs.GetString(Name);
    public void Set(string value) => Prefs.SetString(Name, value);
    public override string ToString() => Name;
}
