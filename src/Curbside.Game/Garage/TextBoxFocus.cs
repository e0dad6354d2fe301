/*
 * Compares the field's focus with the last state drawn on every frame and recolours the outline
 * only when it changes; _lit starts false, matching the PanelLight outline that
 * GarageWidgets.TextBox sets.
 */
using Curbside.Engine;
using Curbside.Game.Ui;

namespace Curbside.Game.Garage;

/// <summary>Lights the text box's frame while it takes typing.</summary>
public sealed class TextBoxFocus : Behaviour
{
    private UiTextField? _field;
    private UiImage? _face;
    private bool _lit;

    protected override void Awake()
    {
        _field = GetComponent<UiTextField>();
        _face = GetComponent<UiImage>();
    }

    protected override void Update()
    {
        if (_field == null || _face == null || _field.Focused == _lit) return;
        _lit = _field.Focused;
        _face.Outline = _lit ? Palette.Accent : Palette.PanelLight;
    }
}
