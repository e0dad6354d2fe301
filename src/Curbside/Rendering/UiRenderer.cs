using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Ui;
using Curbside.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EColor = Curbside.Engine.Color;
using Transform = Curbside.Engine.Transform;

namespace Curbside.Rendering;

/// <summary>
/// Draws every active canvas in sort order, each in hierarchy order: images (rounded, filled, outlined, textured),
/// button feedback, sliders, text fields and labels, scaled from canvas units to the window.
/// </summary>
internal sealed class UiRenderer(TextRenderer text, TextureLibrary textures)
{
    private const float PressedScale = 0.95f;
    private readonly List<Canvas> _sorted = new(8);

    public void Draw(GameEngine engine, double time)
    {
        text.BeginFrame();
        DrawOrder.Collect(engine.Registry<Canvas>(), _sorted, static c => c.SortOrder);
        for (int i = 0; i < _sorted.Count; i++)
        {
            var canvas = _sorted[i];
            if (!canvas.InWorld) Visit(canvas.Transform, canvas.Scale, time, false);
        }
    }

    /// <summary>The canvases lying in the scene, drawn in 3D on their objects' planes; call between BeginMode3D and EndMode3D.</summary>
    public void DrawInWorld(GameEngine engine, double time)
    {
        var canvases = engine.Registry<Canvas>();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.InWorld || !canvas.IsActiveAndEnabled) continue;
            // Canvas units run right and down from the top left corner; the plane's Y runs up. Flat drawing puts
            // its quads a unit or so off the plane, so depth shrinks like width and that stays a hair.
            float w = canvas.ReferenceWidth, h = canvas.ReferenceHeight, unit = canvas.WorldSize.X / w;
            var place = Matrix4x4.CreateTranslation(-w / 2, -h / 2, 0) * Matrix4x4.CreateScale(unit, -canvas.WorldSize.Y / h, unit)
                * canvas.Transform.LocalToWorld;
            Rlgl.DrawRenderBatchActive();
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(Matrix4x4.Transpose(place));
            // The flip of Y turns the glyphs' winding round. The scene in front still hides the decal, but its own
            // overlapping glyph quads (shadow, letter, bold copy) must not hide one another.
            Rlgl.DisableBackfaceCulling();
            Rlgl.DisableDepthMask();
            Visit(canvas.Transform, 1f, time, false);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            Rlgl.PopMatrix();
        }
    }

    // Labels on a button that cannot be pressed are dimmed with it.
    private void Visit(Transform t, float scale, double time, bool dimmed)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var rect = go.GetComponent<UiRect>();
        var button = go.GetComponent<UiButton>();
        bool pressed = button != null && button.IsActiveAndEnabled && button.Pressed && button.Interactable;
        dimmed |= button != null && button.IsActiveAndEnabled && !button.Interactable;
        Rectangle r = default;
        if (rect != null)
        {
            var cr = rect.Rect;
            r = new Rectangle(cr.X * scale, cr.Y * scale, cr.Width * scale, cr.Height * scale);
            if (pressed)
            {
                // A pressed button and everything on it shrinks a little about its centre.
                Rlgl.PushMatrix();
                Rlgl.Translatef(r.X + r.Width / 2, r.Y + r.Height / 2, 0);
                Rlgl.Scalef(PressedScale, PressedScale, 1);
                Rlgl.Translatef(-(r.X + r.Width / 2), -(r.Y + r.Height / 2), 0);
            }
            DrawOwn(go, cr, r, scale, button, time, dimmed);
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], scale, time, dimmed);
        if (rect != null && pressed) Rlgl.PopMatrix();
    }

    private void DrawOwn(GameObject go, UiRectangle units, Rectangle r, float scale, UiButton? button, double time, bool dimmed)
    {
        var image = go.GetComponent<UiImage>();
        if (image != null && image.IsActiveAndEnabled) DrawImage(image, r, scale, button);
        var slider = go.GetComponent<UiSlider>();
        if (slider != null && slider.IsActiveAndEnabled) DrawSlider(slider, r, image == null);
        var field = go.GetComponent<UiTextField>();
        if (field != null && field.IsActiveAndEnabled) DrawField(field, units, r, scale, image == null, time);
        var label = go.GetComponent<UiText>();
        if (label != null && label.IsActiveAndEnabled) DrawLabel(label, units, r, scale, dimmed);
    }

    private void DrawImage(UiImage image, Rectangle r, float scale, UiButton? button)
    {
        var color = ButtonTint(image.Color, button);
        if (color.A <= 0.002f && image.Outline == null) return;
        float radius = image.CornerRadius * scale;
        if (image.Fill == FillMethod.Radial)
        {
            var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
            DrawCircleSector(centre, Math.Min(r.Width, r.Height) / 2, -90, -90 + 360 * image.FillAmount, 48, color.ToRaylib());
            return;
        }
        var full = r;
        if (image.Fill == FillMethod.Horizontal) r.Width *= image.FillAmount;
        else if (image.Fill == FillMethod.Vertical) { r.Y += r.Height * (1 - image.FillAmount); r.Height *= image.FillAmount; }
        if (r.Width <= 0.5f || r.Height <= 0.5f) return;

        if (image.Texture != null)
        {
            var tex = textures.Get(image.Texture);
            DrawTexturePro(tex, new Rectangle(0, 0, tex.Width * (r.Width / full.Width), tex.Height * (r.Height / full.Height)), r, Vector2.Zero, 0, color.ToRaylib());
        }
        else
        {
            // Opaque rounded panels and buttons sit on a faint shadow so they lift off what is behind.
            if (radius > 0 && image.Fill == FillMethod.None && color.A > 0.85f && r.Height > 8)
            {
                float lift = Math.Max(2f, 4f * scale), band = 2 * radius + lift;
                var shadow = new Rectangle(r.X, r.Y + lift, r.Width, r.Height);
                // Under a fully opaque panel only the strip below it shows: a software rasteriser need not fill the rest.
                if (color.A >= 0.999f && band < r.Height) shadow = new Rectangle(r.X, r.Y + r.Height + lift - band, r.Width, band);
                Rounded(shadow, radius, new Raylib_cs.Color(0, 0, 0, (int)(46 * color.A)));
            }
            Rounded(r, radius, color.ToRaylib());
        }
        if (image.Outline is { } outline)
        {
            RoundedShape.Ring(r, radius, Math.Max(1.5f, 2.5f * scale), outline.ToRaylib());
        }
    }

    private static EColor ButtonTint(EColor c, UiButton? button)
    {
        if (button == null || !button.IsActiveAndEnabled) return c;
        if (!button.Interactable)
        {
            float grey = c.R * 0.3f + c.G * 0.59f + c.B * 0.11f;
            return new EColor(grey * 0.8f, grey * 0.8f, grey * 0.85f, c.A * 0.75f);
        }
        if (button.Pressed) return c.Scaled(0.8f);
        if (button.Hovered) return EColor.Lerp(c, EColor.White.WithAlpha(c.A), 0.16f);
        return c;
    }

    private void DrawSlider(UiSlider slider, Rectangle r, bool drawTrack)
    {
        float radius = r.Height / 2;
        if (drawTrack) Rounded(r, radius, Palette.PanelLight.ToRaylib());
        float t = MathUtil.Clamp01(slider.Normalized);
        var fillColor = slider.Interactable ? Palette.Accent : Palette.TextDim;
        if (t > 0) Rounded(new Rectangle(r.X, r.Y, Math.Max(r.Height, r.Width * t), r.Height), radius, fillColor.ToRaylib());
        var knob = new Vector2(r.X + r.Width * t, r.Y + r.Height / 2);
        float knobRadius = r.Height * 0.78f;
        DrawCircleV(knob + new Vector2(0, 2), knobRadius, new Raylib_cs.Color(0, 0, 0, 60));
        DrawCircleV(knob, knobRadius, Raylib_cs.Color.White);
        DrawCircleV(knob, knobRadius * 0.45f, fillColor.ToRaylib());
    }

    private void DrawField(UiTextField field, UiRectangle units, Rectangle r, float scale, bool drawBox, double time)
    {
        if (drawBox)
        {
            Rounded(r, 10 * scale, new Raylib_cs.Color(250, 250, 252, 255));
            RoundedShape.Ring(r, 10 * scale, Math.Max(1.5f, 2f * scale), (field.Focused ? Palette.Accent : Palette.TextDim).ToRaylib());
        }
        const float pad = 14;
        bool empty = field.Text.Length == 0;
        string shown = empty ? field.Placeholder : field.Text;
        float size = Math.Max(10, units.Height * 0.5f);
        var box = new UiRectangle(units.X + pad, units.Y, Math.Max(1, units.Width - 2 * pad), units.Height);
        var layout = text.Layout(field, shown, 0, shown, size, box.Width, box.Height, false, false, TextAlign.Left);
        var ink = empty ? Palette.TextDim : EColor.Rgb(30, 34, 44);
        text.Draw(layout, new Vector2(box.X * scale, box.Y * scale), scale, ink, false);
        if (field.Focused && (time % 1.0) < 0.55)
        {
            float x = (box.X + (empty ? 0 : layout.EndX) + 2) * scale;
            float top = (box.Y + layout.EndY) * scale, height = layout.EndSize * scale;
            DrawRectangleRec(new Rectangle(x, top, Math.Max(2f, 2f * scale), height), Palette.AccentDark.ToRaylib());
        }
    }

    private void DrawLabel(UiText label, UiRectangle units, Rectangle r, float scale, bool dimmed)
    {
        var layout = text.Layout(label, label.Chars, label.Revision, null, label.FontSize, units.Width, units.Height, label.Wrap, label.Rich, label.Align);
        var color = dimmed ? label.Color.WithAlpha(label.Color.A * 0.6f) : label.Color;
        text.Draw(layout, new Vector2(r.X, r.Y), scale, color, label.Shadow);
    }

    private static void Rounded(Rectangle r, float radius, Raylib_cs.Color color)
    {
        if (radius <= 0.5f) DrawRectangleRec(r, color);
        else RoundedShape.Fill(r, radius, color);
    }
}
