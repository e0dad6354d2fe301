namespace Curbside.Engine;

/// <summary>One stored preference: its kind and the value in the matching slot.</summary>
internal readonly struct PrefValue
{
    private PrefValue(PrefKind kind, int i, float f, string text) { Kind = kind; Int = i; Float = f; Text = text; }

    public PrefKind Kind { get; }
    public int Int { get; }
    public float Float { get; }
    public string Text { get; }

    public static PrefValue Of(int value) => new(PrefKind.Int, value, 0f, "");
    public static PrefValue Of(float value) => new(PrefKind.Float, 0, value, "");
    public static PrefValue Of(string? value) => new(PrefKind.Text, 0, 0f, value ?? "");

    /// <summary>Same kind and value; floats compare by bits so NaN equals itself and -0 differs from 0.</summary>
    public bool SameAs(in PrefValue other) =>
        Kind == other.Kind && Int == other.Int
        && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
        && string.Equals(Text, other.Text, StringComparison.Ordinal);
}
