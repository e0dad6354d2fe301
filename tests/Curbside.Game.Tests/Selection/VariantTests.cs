using Curbside.Game.Shell;
using Curbside.Engine;
using Curbside.Game.Selection;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Selection;

public class VariantTests
{
    /// <summary>A play scene with <paramref name="count"/> inactive variants under one root, switched by the scene's switch.</summary>
    private sealed class Fixture : IDisposable
    {
        public readonly GameHarness Game;
        public readonly List<GameObject> Variants = new();
        public readonly List<GameObject> Built = new();
        public Behaviour? Switch;

        public Fixture(string sceneName, int count, Action<MemoryPrefsStore> prefs, Action<List<GameObject>>? asBuilt = null)
        {
            var store = new MemoryPrefsStore();
            prefs(store);
            Game = new GameHarness(store);
            var table = Game.Engine.Services.Scenes;
            var entry = table.Find(sceneName)!;
            var fixtureName = sceneName + "-fixture";
            if (table.Find(fixtureName) == null)
                table.Add(-1, fixtureName, _ => Build(new SceneContext(entry), count, asBuilt));
            Game.Load(fixtureName);
        }

        private void Build(SceneContext scene, int count, Action<List<GameObject>>? asBuilt)
        {
            var root = new GameObject("Variants");
            for (int i = 0; i < count; i++)
            {
                var v = new GameObject("Variant" + i, root.Transform);
                v.SetActive(false);
                Variants.Add(v);
            }
            asBuilt?.Invoke(Variants);
            Switch = LevelVariants.Attach(scene, root, Variants);
        }

        public int[] On()
        {
            var on = new List<int>();
            for (int i = 0; i < Variants.Count; i++) if (Variants[i].ActiveSelf) on.Add(i);
            return on.ToArray();
        }

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(3, "Classic_Lvl", 1, 0)]
    [InlineData(3, "Classic_Lvl", 15, 14)]
    [InlineData(18, "begineerr", 1, 15)]
    [InlineData(18, "begineerr", 10, 24)]
    [InlineData(7, "Reverse_lvl", 1, 25)]
    [InlineData(7, "Reverse_lvl", 15, 39)]
    [InlineData(19, "hardd", 1, 40)]
    [InlineData(19, "hardd", 10, 49)]
    [InlineData(5, "Difficult_lvl", 1, 50)]
    [InlineData(5, "Difficult_lvl", 15, 64)]
    [InlineData(8, "ModernAdvance_lvl", 1, 67)]
    [InlineData(8, "ModernAdvance_lvl", 15, 81)]
    public void SharedScene_SwitchesOnTheBlockElementOfTheOpenList(int modeSel, string key, int level, int element)
    {
        using var scene = new Fixture("scene21", 82, p => { p.SetInt("ModeSel", modeSel); p.SetInt(key, level); });
        Assert.Equal([element], scene.On());
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(18, true)]
    [InlineData(7, true)]
    [InlineData(19, true)]
    [InlineData(5, false)]
    [InlineData(8, false)]
    public void SharedScene_LeavesOtherElementsAsBuilt_ExceptForDifficultAndAdvanced(int modeSel, bool keepsBuilt)
    {
        using var scene = new Fixture("scene21", 82, p => { p.SetInt("ModeSel", modeSel); p.SetInt("Classic_Lvl", 2); p.SetInt("begineerr", 2);
            p.SetInt("Reverse_lvl", 2); p.SetInt("hardd", 2); p.SetInt("Difficult_lvl", 2); p.SetInt("ModernAdvance_lvl", 2); },
            v => v[70].SetActive(true));
        Assert.Equal(keepsBuilt, scene.Variants[70].ActiveSelf);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(3, 9999)]
    [InlineData(15, 3)]
    [InlineData(0, 3)]
    public void SharedScene_WithoutAMatchingElement_SwitchesNothingOn(int modeSel, int level)
    {
        using var scene = new Fixture("scene21", 82, p => { p.SetInt("ModeSel", modeSel); p.SetInt("Classic_Lvl", level); p.SetInt("easylvl", level); });
        Assert.Empty(scene.On());
    }

    [Theory]
    [InlineData("scene23", "mission", 1, new[] { 0 })]
    [InlineData("scene23", "mission", 15, new[] { 14 })]
    [InlineData("scene26", "easylvl", 1, new[] { 0 })]
    [InlineData("scene26", "easylvl", 16, new int[0])]
    [InlineData("scene27", "CityPark_lvl", 10, new[] { 9 })]
    [InlineData("scene27", "CityPark_lvl", 0, new int[0])]
    [InlineData("scene27", "CityPark_lvl", -3, new int[0])]
    [InlineData("scene24", "Waterlevel", 4, new[] { 3 })]
    public void SimpleSwitch_TurnsOnTheStoredLevelAndEverythingElseOff(string sceneName, string key, int level, int[] on)
    {
        using var scene = new Fixture(sceneName, 15, p => p.SetInt(key, level), v => { v[5].SetActive(true); v[12].SetActive(true); });
        Assert.Equal(on, scene.On());
    }

    [Fact]
    public void FreeWaterRun_KeepsEveryWaterVariantAsBuilt()
    {
        using var scene = new Fixture("scene24", 10, p => { p.SetInt("ModeSel", 9); p.SetInt("Waterlevel", 2); }, v => v[5].SetActive(true));
        Assert.Equal([5], scene.On());
    }

    [Fact]
    public void TowChain_OutsideItsList_DoesNothingAtAll()
    {
        GameObject? skip = null;
        using var scene = new Fixture("scene25", 10, p => { p.SetInt("ModeSel", 6); p.SetInt("Waterlevel_TC", 2); }, v =>
        {
            v[5].SetActive(true);
            skip = new GameObject("Skip");
            skip.SetActive(false);
        });
        ((Water_TowChain)scene.Switch!).skipbtn = skip;
        Assert.Equal([5], scene.On());
        scene.Game.StepSeconds(10);
        Assert.False(skip!.ActiveSelf);
    }

    [Theory]
    [InlineData(null, 0.7f, false)]
    [InlineData(null, 0.9f, true)]
    [InlineData(null, 8.9f, true)]
    [InlineData(null, 9.1f, false)]
    [InlineData(2f, 2.1f, false)]
    [InlineData(2f, 9.5f, false)]
    public void TowChain_OffersSkipFromPointEightToNineSeconds(float? skipAt, float checkAt, bool shown)
    {
        GameObject? skip = null;
        using var scene = new Fixture("scene25", 10, p => { p.SetInt("ModeSel", 10); p.SetInt("Waterlevel_TC", 3); }, _ =>
        {
            skip = new GameObject("Skip");
            skip.SetActive(false);
        });
        var towChain = (Water_TowChain)scene.Switch!;
        int ended = 0;
        towChain.skipbtn = skip;
        towChain.EndIntro = () => ended++;
        Assert.Equal([2], scene.On());
        if (skipAt is float at)
        {
            scene.Game.StepSeconds(at);
            towChain.SkipChain();
            Assert.Equal(1, ended);
            Assert.False(skip!.ActiveSelf);
            scene.Game.StepSeconds(checkAt - at);
        }
        else scene.Game.StepSeconds(checkAt);
        Assert.Equal(shown, skip!.ActiveSelf);
    }

    [Fact]
    public void Companions_ActOnlyWhenTheirVariantIsChosen()
    {
        GameObject? envA = null, envB = null, car = null;
        Transform? start = null;
        using var scene = new Fixture("scene26", 2, p => p.SetInt("easylvl", 2), v =>
        {
            envA = Inactive("EnvA");
            envB = Inactive("EnvB");
            car = Inactive("Car");
            start = new GameObject("Start").Transform;
            start.Position = new System.Numerics.Vector3(4, 0, -9);
            v[0].AddComponent<EnvironmetnEnabe>().Environemt = envA;
            v[1].AddComponent<envOn>().Env1 = envB;
            var place = v[1].AddComponent<LevelPositionss>();
            place.Car = car;
            place.Levelpos = start;
        });
        scene.Game.Step();
        Assert.False(envA!.ActiveSelf);
        Assert.True(envB!.ActiveSelf);
        Assert.True(car!.ActiveSelf);
        Assert.Equal(start!.Position, car.Transform.Position);
    }

    [Theory]
    [InlineData("scene1")]
    [InlineData("scene22")]
    public void ScenesWithoutASwitch_AreRefusedWithAWarning(string sceneName)
    {
        using var scene = new Fixture(sceneName, 3, _ => { });
        Assert.Null(scene.Switch);
        Assert.True(scene.Game.LogLines.Contains(LogLevel.Warning, sceneName));
    }

    private static GameObject Inactive(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }
}
