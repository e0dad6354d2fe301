namespace Curbside.Desktop.Tests.Screens;

/// <summary>The canvas a screen is laid out on: the landscape menus or the portrait puzzle board.</summary>
public enum ScreenLayout
{
    Landscape,
    Portrait,
}
