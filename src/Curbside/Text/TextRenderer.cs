using System.Numerics;
using Curbside.Engine;
using Curbside.Rendering;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Curbside.Text;

/// <summary>
/// Draws UI text through cached layouts, one per label, so a frame draws straight from native UTF-8 copies and
/// allocates nothing. Layouts of labels no longer drawn are freed after a while.
/// </summary>
internal sealed unsafe class TextRenderer(FontSet fonts) : IDisposable
{
    private const long ForgetAfterFrames = 120;
    private readonly Dictionary<object, TextLayout> _layouts = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _stale = new();
    private long _frame;

    public void BeginFrame()
    {
        _frame++;
        if (_frame % ForgetAfterFrames != 0) return;
        foreach (var (owner, layout) in _layouts)
            if (_frame - layout.LastUsedFrame > ForgetAfterFrames) _stale.Add(owner);
        foreach (var owner in _stale)
        {
            _layouts[owner].Dispose();
            _layouts.Remove(owner);
        }
        _stale.Clear();
    }

    /// <summary>The layout of <paramref name="owner"/>'s text in a rectangle of canvas units, rebuilt only on change.</summary>
    public TextLayout Layout(object owner, ReadOnlySpan<char> text, int revision, object? source, float size, float width, float height,
        bool wrap, bool rich, TextAlign align)
    {
        if (!_layouts.TryGetValue(owner, out var layout))
        {
            layout = new TextLayout();
            _layouts.Add(owner, layout);
            layout.Build(fonts, text, revision, source, size, width, height, wrap, rich, align);
        }
        else if (!layout.IsCurrent(revision, source, size, width, height, wrap, rich, align))
            layout.Build(fonts, text, revision, source, size, width, height, wrap, rich, align);
        layout.LastUsedFrame = _frame;
        return layout;
    }

    /// <summary>Draws a layout whose rectangle starts at <paramref name="origin"/> pixels, canvas units scaled by <paramref name="scale"/>.</summary>
    public void Draw(TextLayout layout, Vector2 origin, float scale, Color color, bool shadow)
    {
        for (int i = 0; i < layout.Count; i++)
        {
            ref var seg = ref layout[i];
            float size = seg.Size * scale;
            var font = fonts.Get(seg.Style, size);
            float spacing = size * TextLayout.SpacingPerSize;
            var pos = new Vector2(MathF.Round(origin.X + seg.X * scale), MathF.Round(origin.Y + seg.Y * scale));
            var c = seg.Color ?? color;
            float alpha = c.A * color.A;
            var text = (sbyte*)seg.Utf8;
            if (shadow)
            {
                // Two faint offset copies read as one soft shadow.
                float drop = Math.Max(1f, size * 0.045f);
                DrawTextEx(font, text, pos + new Vector2(drop * 0.4f, drop * 1.6f), size, spacing, Shade(0.16f * alpha));
                DrawTextEx(font, text, pos + new Vector2(0, drop), size, spacing, Shade(0.3f * alpha));
            }
            var rc = (c with { A = alpha }).ToRaylib();
            DrawTextEx(font, text, pos, size, spacing, rc);
            if (seg.Style == TextStyle.Bold && !fonts.HasBold)
                DrawTextEx(font, text, pos + new Vector2(Math.Max(1f, size * 0.03f), 0), size, spacing, rc);
        }
    }

    private static RColor Shade(float alpha) => new(0, 0, 0, (int)(Math.Clamp(alpha, 0, 1) * 255));

    public void Dispose()
    {
        foreach (var layout in _layouts.Values) layout.Dispose();
        _layouts.Clear();
    }
}
