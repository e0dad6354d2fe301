using Curbside.Game.Shell;
using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Settings;

/// <summary>However small the window and whatever the interface size, every text is drawn at least 12 px high.</summary>
public class TextFloorTests
{
    public static TheoryData<string, int, int, int> Cases()
    {
        var data = new TheoryData<string, int, int, int>();
        string[] scenes = ["0", "1", "2", "3", "24", "scene21", "scene5", SceneIds.PuzzleSelectionName, SceneIds.PuzzleGamePlayName, SceneIds.PuzzlePracticeName];
        foreach (var scene in scenes)
        {
            data.Add(scene, 640, 360, PlayerSettings.AutoUiScale);
            data.Add(scene, 1280, 720, PlayerSettings.AutoUiScale);
            data.Add(scene, 1280, 720, 200);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryText_IsAtLeastTwelvePixelsHigh(string scene, int width, int height, int uiScale)
    {
        using var game = new GameHarness(width: width, height: height);
        App.PlayerSettings.UiScalePercent = uiScale;
        if (int.TryParse(scene, out int index)) game.Load(index);
        else game.Load(scene);
        game.Step(2);

        var small = new List<string>();
        var labels = new List<UiText>();
        foreach (var canvas in game.Engine.Registry<Canvas>())
        {
            labels.Clear();
            canvas.GameObject.GetComponentsInChildren(labels, includeInactive: true);
            float scale = canvas.Scale;
            foreach (var label in labels)
                if (label.FontSize * scale < UiScaling.MinTextPixels - 0.01f)
                    small.Add($"{canvas.Name}/{label.Name} ({label.FontSize} units, {label.FontSize * scale:0.0} px)");
        }
        Assert.True(small.Count == 0, "Texts under 12 px: " + string.Join(", ", small));
    }
}
