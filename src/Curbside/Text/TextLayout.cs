using Curbside.Engine;
using static Raylib_cs.Raylib;

namespace Curbside.Text;

/// <summary>
/// One label's text laid out in canvas units inside its rectangle: lines, aligned and centred, split into styled
/// segments. It is rebuilt only when the text, size, rectangle or flags change; drawing reuses it as is.
/// </summary>
internal sealed unsafe class TextLayout : IDisposable
{
    public const float LineSpacing = 1.2f;
    public const float SpacingPerSize = 0.01f;
    private const int MaxFitPasses = 5;

    private TextSegment[] _segments = new TextSegment[2];
    private int _revision = -1;
    private object? _source;
    private float _size, _width, _height;
    private bool _wrap, _rich;
    private TextAlign _align;

    public int Count { get; private set; }
    public ref TextSegment this[int i] => ref _segments[i];
    /// <summary>Right edge of the last line, for a caret.</summary>
    public float EndX { get; private set; }
    public float EndY { get; private set; }
    public float EndSize { get; private set; }
    public long LastUsedFrame;

    public bool IsCurrent(int revision, object? source, float size, float width, float height, bool wrap, bool rich, TextAlign align) =>
        revision == _revision && ReferenceEquals(source, _source) && size == _size && width == _width && height == _height
        && wrap == _wrap && rich == _rich && align == _align;

    public void Build(FontSet fonts, ReadOnlySpan<char> text, int revision, object? source, float size, float width, float height,
        bool wrap, bool rich, TextAlign align)
    {
        (_revision, _source, _size, _width, _height, _wrap, _rich, _align) = (revision, source, size, width, height, wrap, rich, align);
        if (!rich && !wrap && text.IndexOf('\n') < 0) BuildSingleLine(fonts, text, size, width, height, align);
        else BuildRuns(fonts, Runs(text, revision, source, rich), size, width, height, wrap, align);
    }

    // The common label: one line, one style; reuses the native buffer, so a changing number allocates nothing.
    private void BuildSingleLine(FontSet fonts, ReadOnlySpan<char> text, float size, float width, float height, TextAlign align)
    {
        Count = 1;
        ref var seg = ref _segments[0];
        seg.SetText(text);
        seg.Style = TextStyle.Regular;
        seg.Color = null;
        float w = Measure(fonts, ref seg, size);
        float fit = Fit(w, size, width, height);
        size *= fit;
        w *= fit;
        seg.Size = size;
        seg.X = AlignX(align, width, w);
        seg.Y = (height - size) / 2;
        (EndX, EndY, EndSize) = (seg.X + w, seg.Y, size);
    }

    // The text parsed into runs, kept while the text stays the same: labels fitted to a moving rectangle (the car's
    // window text) are laid out anew every frame but parsed only when they change. A run size of 0 is the label's.
    private readonly List<RichTextRun> _runs = new();
    private int _runsRevision = -1;
    private object? _runsSource;
    private bool _runsRich;

    private List<RichTextRun> Runs(ReadOnlySpan<char> text, int revision, object? source, bool rich)
    {
        if (revision == _runsRevision && ReferenceEquals(source, _runsSource) && rich == _runsRich && _runsRevision >= 0) return _runs;
        (_runsRevision, _runsSource, _runsRich) = (revision, source, rich);
        _runs.Clear();
        string s = text.ToString();
        if (rich) RichText.Parse(s, 0, float.MaxValue, _runs);
        else _runs.Add(new RichTextRun(s, null, 0, false, false));
        return _runs;
    }

    private void BuildRuns(FontSet fonts, List<RichTextRun> runs, float size, float width, float height, bool wrap, TextAlign align)
    {
        // Size tags are capped at the rectangle's height so marked-up text stays inside its label.
        float cap = height > 1 ? height : float.MaxValue;
        float k = 1f;
        for (int pass = 0; pass < MaxFitPasses; pass++)
        {
            LayOut(fonts, runs, size, cap, k, width, wrap, align, out float maxLine, out float total);
            float fit = Fit(maxLine, total, wrap ? 0 : width, height);
            if (fit >= 0.999f) break;
            k *= wrap ? Math.Max(0.5f, fit * 0.98f) : fit;
        }
        // Centre the block vertically in the rectangle.
        float blockTop = float.MaxValue, blockBottom = float.MinValue;
        for (int i = 0; i < Count; i++)
        {
            blockTop = Math.Min(blockTop, _segments[i].Y);
            blockBottom = Math.Max(blockBottom, _segments[i].Y + _segments[i].Size);
        }
        float shift = Count == 0 ? 0 : (height - (blockBottom - blockTop)) / 2 - blockTop;
        for (int i = 0; i < Count; i++) _segments[i].Y += shift;
        EndY += shift;
    }

    // Line state while laying out runs.
    private float _x, _y, _lineSize, _maxLine;
    private int _lineStart;

    private static float RunSize(RichTextRun run, float size, float cap) => run.Size > 0 ? Math.Min(run.Size, cap) : Math.Min(size, cap);

    private void LayOut(FontSet fonts, List<RichTextRun> runs, float baseSize, float cap, float k, float width, bool wrap, TextAlign align,
        out float maxLine, out float total)
    {
        Count = 0;
        (_x, _y, _lineSize, _maxLine, _lineStart) = (0, 0, 0, 0, 0);
        bool wrapping = wrap && width > 1;
        foreach (var run in runs)
        {
            float size = RunSize(run, baseSize, cap) * k;
            var style = run.Bold ? TextStyle.Bold : run.Italic ? TextStyle.Italic : TextStyle.Regular;
            var rest = run.Text.AsSpan();
            while (rest.Length > 0)
            {
                int nl = rest.IndexOf('\n');
                PlaceWords(fonts, nl < 0 ? rest : rest[..nl], size, style, run.Color, wrapping, width, align);
                if (nl < 0) break;
                EndLine(width, align, size);
                rest = rest[(nl + 1)..];
            }
        }
        EndLine(width, align, (runs.Count > 0 ? RunSize(runs[^1], baseSize, cap) : Math.Min(baseSize, cap)) * k);
        maxLine = _maxLine;
        total = _y - EndSize * (LineSpacing - 1f);
    }

    private void EndLine(float width, TextAlign align, float fallbackSize)
    {
        if (_lineSize == 0) _lineSize = fallbackSize;
        float offset = AlignX(align, width, _x);
        for (int i = _lineStart; i < Count; i++)
        {
            _segments[i].X += offset;
            // Smaller runs sit on the line's baseline, about four fifths down a glyph box.
            _segments[i].Y = _y + (_lineSize - _segments[i].Size) * 0.8f;
        }
        _maxLine = Math.Max(_maxLine, _x);
        (EndX, EndY, EndSize) = (offset + _x, _y, _lineSize);
        _y += _lineSize * LineSpacing;
        _x = 0;
        _lineSize = 0;
        _lineStart = Count;
    }

    private void PlaceWords(FontSet fonts, ReadOnlySpan<char> text, float size, TextStyle style, Color? color, bool wrapping, float width, TextAlign align)
    {
        while (text.Length > 0)
        {
            int take = wrapping ? WordsThatFit(fonts, text, size, style, width) : text.Length;
            if (take == 0)
            {
                EndLine(width, align, size);
                continue;
            }
            bool breaks = take < text.Length;
            // A line broken at a space does not count the space in its width.
            var piece = breaks ? text[..take].TrimEnd(' ') : text[..take];
            ref var seg = ref Next();
            seg.SetText(piece);
            seg.Size = size;
            seg.Style = style;
            seg.Color = color;
            seg.X = _x;
            _x += Measure(fonts, ref seg, size) + size * SpacingPerSize;
            _lineSize = Math.Max(_lineSize, size);
            text = text[take..];
            if (breaks) EndLine(width, align, size);
        }
    }

    /// <summary>How many characters of whole words fit on the rest of the line; a lone long word always fits.</summary>
    private int WordsThatFit(FontSet fonts, ReadOnlySpan<char> text, float size, TextStyle style, float width)
    {
        int take = 0;
        while (take < text.Length)
        {
            int space = text[take..].IndexOf(' ');
            int wordEnd = space < 0 ? text.Length : take + space;
            float w = MeasureSpan(fonts, text[..wordEnd].TrimEnd(), size, style);
            if (_x + w > width && (take > 0 || _x > 0)) break;
            take = space < 0 ? text.Length : wordEnd + 1;
        }
        return take;
    }

    private ref TextSegment Next()
    {
        if (Count == _segments.Length) Array.Resize(ref _segments, _segments.Length * 2);
        return ref _segments[Count++];
    }

    private static float Measure(FontSet fonts, ref TextSegment seg, float size) =>
        MeasureTextEx(fonts.Get(seg.Style, size), (sbyte*)seg.Utf8, size, size * SpacingPerSize).X;

    private static float MeasureSpan(FontSet fonts, ReadOnlySpan<char> text, float size, TextStyle style)
    {
        var scratch = new TextSegment();
        try
        {
            scratch.SetText(text);
            scratch.Style = style;
            return Measure(fonts, ref scratch, size);
        }
        finally
        {
            scratch.Free();
        }
    }

    /// <summary>The factor (at most 1) that brings a block of this width and height inside the rectangle.</summary>
    private static float Fit(float blockWidth, float blockHeight, float width, float height)
    {
        float fit = 1f;
        if (width > 1 && blockWidth > width) fit = width / blockWidth;
        if (height > 1 && blockHeight > height) fit = Math.Min(fit, height / blockHeight);
        return fit;
    }

    private static float AlignX(TextAlign align, float width, float lineWidth) => align switch
    {
        TextAlign.Left => 0,
        TextAlign.Right => width - lineWidth,
        _ => (width - lineWidth) / 2,
    };

    public void Dispose()
    {
        for (int i = 0; i < _segments.Length; i++) _segments[i].Free();
        Count = 0;
    }
}
