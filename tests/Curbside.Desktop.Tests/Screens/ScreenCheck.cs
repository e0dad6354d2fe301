using Curbside.Desktop.Tests.Support;

namespace Curbside.Desktop.Tests.Screens;

/// <summary>Looks at a screenshot: that it shows a picture at all, and what colours its regions have.</summary>
public static class ScreenCheck
{
    /// <summary>
    /// The window keeps its 1280x720 for both layouts and shows more than a blank or one flat colour; a portrait
    /// screen fills the window's height in the middle, its sides one flat backdrop.
    /// </summary>
    public static void ShowsAPicture(Png png, ScreenLayout layout)
    {
        Assert.Equal((1280, 720), (png.Width, png.Height));
        if (layout == ScreenLayout.Portrait)
        {
            var (left, _, width, _) = Area(png, layout);
            Assert.Equal(405, width);
            foreach (int x in (int[])[0, left / 2, left - 2, left + width + 1, png.Width - 1])
                for (int y = 0; y < png.Height; y += 40)
                    Assert.True(png[x, y] == png[0, 0], $"The side of the portrait screen at ({x}, {y}) is {png[x, y]}, not the backdrop {png[0, 0]}.");
        }
        var counts = new Dictionary<int, int>();
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
            {
                var (r, g, b) = png[x, y];
                int key = r << 16 | g << 8 | b;
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        int top = counts.Values.Max();
        Assert.True(counts.Count > 200, $"The picture has only {counts.Count} colours: it is blank or nearly so.");
        Assert.True(top < png.Width * png.Height * 0.9, $"One colour covers {top} of {png.Width * png.Height} pixels: the picture is flat.");
    }

    /// <summary>Where the layout's canvas is drawn in the window: all of it, or a 9:16 column in the middle.</summary>
    public static (int Left, int Top, int Width, int Height) Area(Png png, ScreenLayout layout)
    {
        if (layout == ScreenLayout.Landscape) return (0, 0, png.Width, png.Height);
        int width = (int)Math.Round(png.Height * 9 / 16.0);
        return ((png.Width - width) / 2, 0, width, png.Height);
    }

    /// <summary>Checks every region and reports all that are off at once.</summary>
    public static void Shows(Png png, ScreenLayout layout, IEnumerable<Region> regions)
    {
        var (left, top, areaWidth, areaHeight) = Area(png, layout);
        var (canvasWidth, canvasHeight) = layout == ScreenLayout.Landscape ? (1280, 720) : (720, 1280);
        double sx = areaWidth / (double)canvasWidth, sy = areaHeight / (double)canvasHeight;
        var faults = new List<string>();
        foreach (var region in regions)
        {
            int x0 = left + (int)(region.X * sx), y0 = top + (int)(region.Y * sy);
            int x1 = Math.Min(png.Width, left + (int)Math.Ceiling((region.X + region.Width) * sx));
            int y1 = Math.Min(png.Height, top + (int)Math.Ceiling((region.Y + region.Height) * sy));
            int matching = 0, total = 0;
            var seen = new Dictionary<(byte, byte, byte), int>();
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    var p = png[x, y];
                    total++;
                    if (region.Look.Matches(p)) matching++;
                    seen[p] = seen.GetValueOrDefault(p) + 1;
                }
            Assert.True(total > 0, $"{region} lies outside the {png.Width}x{png.Height} picture.");
            double share = matching / (double)total;
            if (share < region.MinShare || share > region.MaxShare)
            {
                var common = seen.MaxBy(kv => kv.Value).Key;
                faults.Add($"{region}: {share:P0} of it is {region.Look}, expected {region.MinShare:P0}..{region.MaxShare:P0}; its commonest colour is {common}.");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
