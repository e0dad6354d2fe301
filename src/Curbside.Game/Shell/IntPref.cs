using Curbside.Engine;

namespace Curbside.Game.Shell;

/// <summary>A saved whole-number value under one fixed key; a missing key reads 0.</summary>
public sealed class IntPref(string name)
{
    public string Name { get; } = name;
    public int Get() => Prefs.GetInt(Name);
    public void Set(int value) => Prefs.SetInt(Name, value);
    public override string ToString() => Name;
}
