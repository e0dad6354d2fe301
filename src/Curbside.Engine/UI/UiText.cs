namespace Curbside.Engine;

/// <summary>
/// A text label. Set <see cref="Text"/> only when the value changes (or use <see cref="SetNumber"/>): the host
/// keeps one native copy per text it draws.
/// </summary>
public sealed class UiText : Component
{
    private int _number = int.MinValue;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    /// <summary>Interpret the small markup subset of <see cref="RichText"/>.</summary>
    public bool Rich { get; set; }
    public bool Wrap { get; set; }
    public bool Shadow { get; set; } = true;

    /// <summary>Shows a number, formatting it only when it differs from the last one shown.</summary>
    public void SetNumber(int value)
    {
        if (value == _number) return;
        _number = value;
        Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
