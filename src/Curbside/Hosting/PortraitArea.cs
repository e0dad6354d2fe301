namespace Curbside.Hosting;

/// <summary>Where a 9:16 portrait screen sits in a window: as large as fits, centred, never changing the window.</summary>
internal static class PortraitArea
{
    public static (int X, int Y, int Width, int Height) Fit(int windowWidth, int windowHeight)
    {
        int h = Math.Max(1, windowHeight), w = Math.Max(1, (int)MathF.Round(h * 9f / 16f));
        if (w > windowWidth)
        {
            w = Math.Max(1, windowWidth);
            h = Math.Max(1, (int)MathF.Round(w * 16f / 9f));
        }
        return ((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }
}
