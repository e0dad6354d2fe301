using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>Switches on the chosen water-surfer level; the free run keeps every variant as built.</summary>
public sealed class WaterSurferLEvels : VariantSwitch
{
    public const int FreeRunMode = 9;

    protected override IntPref LevelKey => SavedKeys.Waterlevel;
    protected override bool Applies => SavedKeys.ModeSel.Get() != FreeRunMode;
}
