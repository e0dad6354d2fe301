using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Ui;
using Curbside.Services.Ads;

namespace Curbside.Game.Ads;

/// <summary>A promotion banner: a button with a promoted app's drawn icon, its name and its line.</summary>
public static class PromoBanner
{
    public const float Width = 420, Height = 96;

    /// <summary>The banner of promoted app <paramref name="number"/>; an app the settings lack shows as our other games.</summary>
    public static UiButton Build(Transform parent, string name, int number, Action onClick)
    {
        // Opaque, so the scenery moving behind a banner does not show through it.
        var button = Widgets.Button(parent, name, "", onClick, Palette.Panel.WithAlpha(1f));
        button.GetComponent<UiImage>()!.Outline = Palette.PanelLight;
        var app = Find(number);
        AppIcon.Build(button.Transform, "Icon", app, 72, new Vector2(0f, 0.5f), new Vector2(12, 0));
        Widgets.Label(button.Transform, "Name", app.Name, 24, TextAlign.Left).Place(0f, 0f, 98, 10, Width - 160, 32);
        var line = Widgets.Label(button.Transform, "Line", app.Line, 18, TextAlign.Left, Palette.TextDim).Place(0f, 0f, 98, 42, Width - 160, 44);
        line.Wrap = true;
        Widgets.Badge(button.Transform, "Get", "GET", Palette.Good).Place(1f, 0.5f, -12, 0, 50, 30);
        return button;
    }

    private static PromotedApp Find(int number)
    {
        foreach (var app in AdsMediation.Service.Apps)
            if (app.Number == number) return app;
        return new PromotedApp(number, "", "Our other games", "More games from the makers of Curbside.");
    }
}
