using System.Diagnostics;
using Curbside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Curbside.Text;

/// <summary>
/// The UI's fonts: the system's sans-serif in regular, bold and italic as fontconfig names them, rasterised once at a
/// large size and filtered so they stay smooth when scaled down. Falls back to raylib's built-in font.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    public const int BaseSize = 64;
    private readonly Font[] _fonts = new Font[3];
    private readonly bool[] _owned = new bool[3];

    public FontSet()
    {
        int[] codepoints = Codepoints();
        _fonts[(int)TextStyle.Regular] = Load("sans", codepoints, out _owned[0]);
        _fonts[(int)TextStyle.Bold] = Load("sans:style=Bold", codepoints, out _owned[1]);
        _fonts[(int)TextStyle.Italic] = Load("sans:style=Oblique", codepoints, out _owned[2]);
        if (!_owned[0]) Log.Warning("No TrueType sans font found through fontconfig; the UI uses the built-in font.");
        if (!_owned[1]) _fonts[1] = _fonts[0];
        if (!_owned[2]) _fonts[2] = _fonts[0];
    }

    /// <summary>Whether bold has its own face; without one, bold is drawn twice, a hair apart.</summary>
    public bool HasBold => _owned[1] && _fonts[1].Texture.Id != _fonts[0].Texture.Id;

    public Font this[TextStyle style] => _fonts[(int)style];

    private static Font Load(string pattern, int[] codepoints, out bool owned)
    {
        owned = false;
        string? path = FindFile(pattern);
        if (path == null) return GetFontDefault();
        var font = LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        if (!IsFontValid(font) || font.Texture.Id == 0 || font.Texture.Id == GetFontDefault().Texture.Id)
        {
            Log.Warning($"The font '{path}' could not be loaded; using the built-in font.");
            return GetFontDefault();
        }
        var texture = font.Texture;
        GenTextureMipmaps(&texture);
        font.Texture = texture;
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        owned = true;
        return font;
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
        for (int i = 0; i < _fonts.Length; i++)
            if (_owned[i]) UnloadFont(_fonts[i]);
    }
}
