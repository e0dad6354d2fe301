using System.Diagnostics;
using Curbside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Curbside.Text;

/// <summary>
/// The UI's fonts: the system's sans-serif in regular, bold and italic as fontconfig names them, each rasterised at
/// a small and a large size so any label is drawn from an atlas less than twice its size, which keeps it crisp
/// under plain bilinear filtering. Falls back to raylib's built-in font.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    private static readonly int[] Sizes = [32, 72];
    private const float LargeFrom = 36f;
    private readonly Font[,] _fonts = new Font[3, 2];
    private readonly bool[] _owned = new bool[3];

    public FontSet()
    {
        int[] codepoints = Codepoints();
        string[] patterns = ["sans", "sans:style=Bold", "sans:style=Oblique"];
        for (int style = 0; style < 3; style++)
        {
            string? path = FindFile(patterns[style]);
            _owned[style] = path != null;
            for (int size = 0; size < Sizes.Length && _owned[style]; size++)
                _owned[style] = TryLoad(path!, Sizes[size], codepoints, out _fonts[style, size]);
            if (!_owned[style])
                for (int size = 0; size < Sizes.Length; size++) _fonts[style, size] = style == 0 ? GetFontDefault() : _fonts[0, size];
        }
        if (!_owned[0]) Log.Warning("No TrueType sans font found through fontconfig; the UI uses the built-in font.");
    }

    /// <summary>Whether bold has its own face; without one, bold is drawn twice, a hair apart.</summary>
    public bool HasBold => _owned[(int)TextStyle.Bold];

    /// <summary>The atlas to draw (or measure) a style at a size in pixels.</summary>
    public Font Get(TextStyle style, float size) => _fonts[(int)style, size >= LargeFrom ? 1 : 0];

    private static bool TryLoad(string path, int size, int[] codepoints, out Font font)
    {
        font = LoadFontEx(path, size, codepoints, codepoints.Length);
        if (!IsFontValid(font) || font.Texture.Id == 0 || font.Texture.Id == GetFontDefault().Texture.Id)
        {
            Log.Warning($"The font '{path}' could not be loaded; using the built-in font.");
            return false;
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return true;
    }

    private static string? FindFile(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process == null) return null;
            string path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000)) return null;
            bool usable = path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return usable && File.Exists(path) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x2715, 0x00D7]);
        return list.ToArray();
    }

    public void Dispose()
    {
        for (int style = 0; style < 3; style++)
            if (_owned[style])
                for (int size = 0; size < Sizes.Length; size++) UnloadFont(_fonts[style, size]);
    }
}
