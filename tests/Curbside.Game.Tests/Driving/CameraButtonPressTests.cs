using Curbside.Engine;
using Curbside.Game.Driving.Cameras;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Driving;

/// <summary>The five-view camera button pressed several times in one frame (the button, the C key and a gamepad's Select).</summary>
public class CameraButtonPressTests
{
    [Fact]
    public void PressesInOneFrame_WrapAsPressesAFrameApartDo_WithoutAFault()
    {
        using var h = new GameHarness();
        h.Load("Showcase");
        var cams = new GameObject[5];
        for (int i = 0; i < cams.Length; i++) cams[i] = new GameObject("View" + i);
        cams[3].SetActive(false);
        cams[4].SetActive(false);
        var cycler = new GameObject("Cycler").AddComponent<camevents2>();
        cycler.Cams = cams;
        var button = new GameObject("CameraButton").AddComponent<UiButton>();
        button.Clicked += cycler.NextCam;
        h.Step();
        long faults = Log.Faults;

        // No frame passes between the presses.
        var active = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            Assert.True(button.Click());
            active.Add(string.Join(",", Enumerable.Range(0, 5).Where(k => cams[k].ActiveSelf)));
        }

        Assert.Equal(["1", "2", "3", "4", "1,4", "2,4"], active);
        Assert.Equal(faults, Log.Faults);
    }
}
