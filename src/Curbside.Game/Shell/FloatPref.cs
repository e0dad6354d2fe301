using Curbside.Engine;

namespace Curbside.Game.Shell;

/// <summary>A saved decimal value under one fixed key; a missing key reads 0.</summary>
public sealed class FloatPref(string name)
{
    public string Name { get; } = name;
    public float Get() => Prefs.GetFloat(Name);
    public void Set(float value) => Prefs.SetFloat(Name, value);
    public override string ToString() => Name;
}
