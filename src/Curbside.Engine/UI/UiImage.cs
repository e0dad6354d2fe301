namespace Curbside.Engine;

/// <summary>A filled rectangle of the UI: a panel, a bar or an icon.</summary>
public sealed class UiImage : Component
{
    private float _fill = 1f;

    public Color Color { get; set; } = Color.White;
    public float CornerRadius { get; set; }
    public string? Texture { get; set; }
    public FillMethod Fill { get; set; }
    /// <summary>Whether the image catches the pointer (and so blocks what lies under it).</summary>
    public bool RaycastTarget { get; set; } = true;
    public Color? Outline { get; set; }

    /// <summary>How much of the image shows, limited to 0..1.</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = float.IsFinite(value) ? MathUtil.Clamp01(value) : 0f;
    }
}
