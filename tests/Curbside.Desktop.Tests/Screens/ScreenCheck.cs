using Curbside.Desktop.Tests.Support;

namespace Curbside.Desktop.Tests.Screens;

/// <summary>Looks at a screenshot: that it shows a picture at all, and what colours its regions have.</summary>
public static class ScreenCheck
{
    /// <summary>The window has its layout's shape and shows more than a blank or one flat colour.</summary>
    public static void ShowsAPicture(Png png, ScreenLayout layout)
    {
        if (layout == ScreenLayout.Landscape) Assert.Equal((1280, 720), (png.Width, png.Height));
        else
        {
            Assert.True(png.Height > png.Width, $"The window stayed {png.Width}x{png.Height}: not portrait.");
            Assert.InRange(png.Width / (double)png.Height, 9 / 16.0 - 0.02, 9 / 16.0 + 0.02);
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

    /// <summary>Checks every region and reports all that are off at once.</summary>
    public static void Shows(Png png, ScreenLayout layout, IEnumerable<Region> regions)
    {
        var (canvasWidth, canvasHeight) = layout == ScreenLayout.Landscape ? (1280, 720) : (720, 1280);
        double sx = png.Width / (double)canvasWidth, sy = png.Height / (double)canvasHeight;
        var faults = new List<string>();
        foreach (var region in regions)
        {
            int x0 = (int)(region.X * sx), y0 = (int)(region.Y * sy);
            int x1 = Math.Min(png.Width, (int)Math.Ceiling((region.X + region.Width) * sx));
            int y1 = Math.Min(png.Height, (int)Math.Ceiling((region.Y + region.Height) * sy));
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
