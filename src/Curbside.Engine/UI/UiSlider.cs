namespace Curbside.Engine;

/// <summary>A horizontal slider; dragging across its rectangle sets the value.</summary>
public sealed class UiSlider : Component
{
    private float _value;

    public float Min { get; set; }
    public float Max { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            float v = float.IsFinite(value) ? Math.Clamp(value, Math.Min(Min, Max), Math.Max(Min, Max)) : Min;
            if (v == _value) return;
            _value = v;
            try { ValueChanged?.Invoke(v); }
            catch (Exception e) { Log.Fault($"Slider handler of '{Name}'", e); }
        }
    }

    /// <summary>Sets the value without calling the handlers, for showing a stored value.</summary>
    public void SetWithoutNotify(float value) =>
        _value = float.IsFinite(value) ? Math.Clamp(value, Math.Min(Min, Max), Math.Max(Min, Max)) : Min;

    public float Normalized => Max == Min ? 0 : (_value - Min) / (Max - Min);
}
