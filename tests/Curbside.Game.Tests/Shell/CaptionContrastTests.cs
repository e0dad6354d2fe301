/*
 * Measures whether button captions stay readable in four menu scenes. Each case loads a scene,
 * steps one frame, walks the engine's objects and compares the colour of every non-empty caption
 * directly under a button with the button's own image through Contrast.
 */
using Curbside.Game.Shell;
using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Shell;

public class CaptionContrastTests
{
    private static float Luminance(Color c) =>
        0.2126f * MathF.Pow(c.R, 2.2f) + 0.7152f * MathF.Pow(c.G, 2.2f) + 0.0722f * MathF.Pow(c.B, 2.2f);

    /// <summary>
    /// The brighter colour always goes on top, so argument order does not matter and the result is
    /// at least 1 for colours in range. Black on white gives 1.05 / 0.05 = 21.
    /// </summary>
    private static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }

    [Theory]
    [InlineData(SceneIds.StartUp)]
    [InlineData(SceneIds.MainMenu)]
    [InlineData(SceneIds.Garage)]
    [InlineData(SceneIds.Selection)]
    public void EveryButtonCaption_StandsOutFromItsFace(int scene)
    {
        using var game = new GameHarness();
        game.Load(scene).Step();
        int checkedCaptions = 0;
        foreach (var go in game.Engine.Objects)
        {
            var face = go.GetComponent<UiButton>() != null ? go.GetComponent<UiImage>() : null;
            if (face == null) continue;
            foreach (var child in go.Transform.Children)
            {
                if (child.GameObject.GetComponent<UiText>() is not { } caption || caption.Text.Length == 0) continue;
                // White on the accent yellow measured 1.8:1 and was hard to read.
                Assert.True(Contrast(caption.Color, face.Color) >= 2f, $"'{caption.Text}' on '{go.Name}': {Contrast(caption.Color, face.Color):0.0}:1");
                checkedCaptions++;
            }
        }
        // Without this count, a scene where no button matched the search would pass unchecked.
        Assert.True(checkedCaptions >= 2, "no captions were checked");
    }
}
