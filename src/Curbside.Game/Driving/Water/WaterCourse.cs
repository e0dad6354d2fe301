using Curbside.Engine;
using Curbside.Game.Content;
using Curbside.Game.Driving.Water.Boats;
using Curbside.Game.Driving.Water.Checkpoints;
using Curbside.Game.Driving.Water.Surface;
using Curbside.Game.Driving.Water.Towing;

namespace Curbside.Game.Driving.Water;

/// <summary>Adds a level's water to its course: the water and its shores, the checkpoint gates, the boats and the towed load.</summary>
public static class WaterCourse
{
    public static void Build(LevelData level, Transform root)
    {
        var water = level.Water;
        var rings = WaterGround.Build(water, root);
        if (water.Sea || water.Pools.Count > 0)
        {
            var surface = root.GameObject.AddComponent<WaterSurface>();
            surface.WaveHeight = water.WaveHeight;
            surface.FoamRings = rings.ToArray();
        }
        if (water.Checkpoints.Count > 0) CheckpointGates.Build(water.Checkpoints, root);
        BoatDocks.Build(water, root);
        if (water.Tow is { } tow) TowLoads.Build(tow, level.Start, root);
    }

    /// <summary>A timed run ends at its last gate: its course has an empty, unused finish in place of a bay.</summary>
    public static GameObject NoFinish(Transform root)
    {
        var none = new GameObject("Finish", root);
        none.SetActive(false);
        return none;
    }
}
