namespace Curbside.Engine;

/// <summary>
/// A text label. The characters live in a reusable buffer so that numbers shown every frame
/// (<see cref="SetNumber"/>) cost no allocation; the host re-encodes only when <see cref="Revision"/> changes.
/// </summary>
public sealed class UiText : Component
{
    private char[] _buffer = new char[16];
    private int _length;
    private string? _text = "";

    public float FontSize { get; set; } = 28;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    /// <summary>Interpret the small markup subset of <see cref="RichText"/>.</summary>
    public bool Rich { get; set; }
    public bool Wrap { get; set; }
    public bool Shadow { get; set; } = true;

    /// <summary>Grows whenever the characters change.</summary>
    public int Revision { get; private set; }

    public ReadOnlySpan<char> Chars => _buffer.AsSpan(0, _length);

    public string Text
    {
        get => _text ??= new string(_buffer, 0, _length);
        set
        {
            value ??= "";
            if (Chars.SequenceEqual(value)) { _text ??= value; return; }
            if (_buffer.Length < value.Length) _buffer = new char[Math.Max(value.Length, _buffer.Length * 2)];
            value.CopyTo(_buffer);
            _length = value.Length;
            _text = value;
            Revision++;
        }
    }

    /// <summary>Shows a number without allocating; nothing changes when it is the number already shown.</summary>
    public void SetNumber(int value) => SetNumber(value, default, default);

    /// <summary>Shows <paramref name="prefix"/> then the number in <paramref name="format"/> ("00": two digits at least), without allocating.</summary>
    public void SetNumber(int value, ReadOnlySpan<char> prefix, ReadOnlySpan<char> format)
    {
        Span<char> chars = stackalloc char[prefix.Length + 16];
        prefix.CopyTo(chars);
        if (!value.TryFormat(chars[prefix.Length..], out int n, format, System.Globalization.CultureInfo.InvariantCulture)) return;
        var shown = chars[..(prefix.Length + n)];
        if (Chars.SequenceEqual(shown)) return;
        if (_buffer.Length < shown.Length) _buffer = new char[Math.Max(shown.Length, _buffer.Length * 2)];
        shown.CopyTo(_buffer);
        _length = shown.Length;
        _text = null;
        Revision++;
    }
}
