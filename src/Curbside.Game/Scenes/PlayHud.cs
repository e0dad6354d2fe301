/*
 * Carries the references that PlaySceneHud.Build gathers, so code wiring the scene need not search
 * for objects by name; they are required and init-only, so an instance is complete once made and
 * keeps pointing at the same objects.
 */
using Curbside.Engine;

namespace Curbside.Game.Scenes;

/// <summary>The interface objects of a play scene that the level manager and the placement are wired to.</summary>
public sealed class PlayHud
{
    public required GameObject Canvas { get; init; }
    public required GameObject Controllers { get; init; }
    public required UiImage Healthbar { get; init; }
    public required UiImage Parkingbar { get; init; }
    public required GameObject Parking { get; init; }
    public required UiText Coins { get; init; }
    public required GameObject PausePanel { get; init; }
    public required GameObject FailPanel { get; init; }
    public required GameObject CompletePanel { get; init; }
    public required UiText CompleteCoins { get; init; }
    public required GameObject ControlPanel { get; init; }

    /// <summary>
    /// Uses ActiveInHierarchy, so a panel under a hidden parent does not count. The settings are
    /// not tested, but opening them from the pause panel leaves that panel active, so the result
    /// stays true.
    /// </summary>
    public bool AnyPanelShown => PausePanel.ActiveInHierarchy || FailPanel.ActiveInHierarchy
        || CompletePanel.ActiveInHierarchy || ControlPanel.ActiveInHierarchy;
    public required GameObject LoadingOverlay { get; init; }
    public required GameObject SkipIntro { get; init; }
    public required GameObject SkipChain { get; init; }
    public required GameObject Objective { get; init; }
    public required UiButton CameraButton { get; init; }
    /// <summary>The settings panel opened from the pause panel.</summary>
    public required Settings.SettingsPanel.Parts Settings { get; init; }
    public required UiButton PauseButton { get; init; }
    public required UiButton ResumeButton { get; init; }
}
