namespace Curbside.Engine;

/// <summary>The two keys and the pad control that perform one action; <see cref="Key.None"/> or <see cref="PadControl.None"/> leave a slot empty.</summary>
public readonly record struct ActionBinding(Key Key, Key AltKey, PadControl Pad)
{
    public Key KeyIn(int slot) => slot == 0 ? Key : AltKey;
    public bool Uses(Key key) => key != Engine.Key.None && (Key == key || AltKey == key);
}
