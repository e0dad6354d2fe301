namespace Curbside.Engine.Tests.Settings;

public class UiScalingTests
{
    [Theory]
    // Auto fits the 1280x720 layout to the window.
    [InlineData(1280, 720, 0, 18, 1.0)]
    [InlineData(1920, 1080, 0, 18, 1.5)]
    // A larger interface grows, up to where three quarters of the layout still fit the window.
    [InlineData(1280, 720, 125, 18, 1.25)]
    [InlineData(1280, 720, 200, 18, 1.3333)]
    [InlineData(2560, 1440, 150, 18, 2.6667)]
    // At 640x360 the fit (0.5) would draw 18-unit text 9 px high; the floor keeps it at 12 px.
    [InlineData(640, 360, 0, 18, 0.6667)]
    [InlineData(640, 360, 100, 18, 0.6667)]
    public void Scale_FollowsTheWindowAndTheSetting_WithinTheLayoutAndTextLimits(int w, int h, int percent, float smallest, double expected)
    {
        float scale = UiScaling.Scale(w, h, 1280, 720, percent, smallest);
        Assert.Equal(expected, scale, 3);
        Assert.True(smallest * scale >= UiScaling.MinTextPixels - 1e-3);
    }

    [Theory]
    [InlineData(SoundKind.Music, false, 0.8 * 0.7)]
    [InlineData(SoundKind.Coin, false, 0.8 * 1.0)]
    [InlineData(SoundKind.Music, true, 0.8 * 0.7 * 0.25)]
    public void SoundLevels_MultiplyMasterGroupAndBackground(SoundKind kind, bool background, double expected)
    {
        var listener = new AudioListenerState { InBackground = background };
        var player = new PlayerSettings { MasterVolume = 0.8f, MusicVolume = 0.7f, EffectsVolume = 1f };
        Assert.Equal(expected, SoundLevels.Gain(listener, player, kind), 4);
    }
}
