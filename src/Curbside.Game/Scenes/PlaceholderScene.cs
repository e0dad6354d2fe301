using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Analytics;
using Curbside.Game.Selection;
using Curbside.Game.Shell;
using Curbside.Game.Ui;

namespace Curbside.Game.Scenes;

/// <summary>
/// A titled stand-in for scenes whose content is still being built, with a way back to the main menu. A play-scene
/// stand-in holds one labelled variant per level, switched
/// by the real variant switch, and a finish button that runs the scene's real unlock step.
/// </summary>
public static class PlaceholderScene
{
    public static void Build(SceneContext scene, string title)
    {
        AddMenuCamera();
        var canvas = Widgets.Canvas("Canvas");
        Widgets.Scenery(canvas.Transform, "Background");
        Widgets.Title(canvas.Transform, "Title", title, 44, 64);
        Widgets.Label(canvas.Transform, "SceneName", $"{scene.Name} #{scene.BuildIndex}", 22, TextAlign.Center, Palette.TextDim)
            .Place(0.5f, 0f, 0, 116, 600, 30);
        Widgets.Button(canvas.Transform, "HomeButton", "Home", () => SceneManager.LoadScene(SceneCatalog.MainMenu), Palette.Neutral)
            .Place(0f, 0f, 32, 28, 180, 60);
        if (IsPlayScene(scene.BuildIndex)) BuildLevelStandIn(scene, canvas);
    }

    /// <summary>The plain camera of the menu screens, clearing to the night sky.</summary>
    public static Camera AddMenuCamera()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Background = Palette.Sky;
        return camera;
    }

    public static bool IsPlayScene(int buildIndex) =>
        buildIndex >= SceneCatalog.FirstLevelScene && buildIndex <= 31 && buildIndex != SceneCatalog.Loading;

    private static void BuildLevelStandIn(SceneContext scene, Canvas canvas)
    {
        var levelRoot = Widgets.Group(canvas.Transform, "Levels");
        var variants = new List<GameObject>();
        if (scene.BuildIndex <= 23)
            variants.Add(Variant(levelRoot, LevelLists.Challenging, scene.BuildIndex - LevelLists.FirstLevelSceneOffset, true));
        else if (scene.Name == "scene21")
            SharedSceneVariants(levelRoot, variants);
        else
            foreach (var list in LevelLists.All)
                if (list.Scene == scene.BuildIndex && list.LevelKey != null)
                    for (int level = 1; level <= list.Levels; level++) variants.Add(Variant(levelRoot, list, level, false));

        var variantSwitch = scene.BuildIndex > 23 ? LevelVariants.Attach(scene, levelRoot.GameObject, variants) : null;
        if (scene.Name == "scene22") LevelVariants.ShowOnly(variants, SavedKeys.MultiLvl.Get());
        if (scene.Name == "scene24" && SavedKeys.ModeSel.Get() == WaterSurferLEvels.FreeRunMode)
            Variant(levelRoot, LevelLists.FreeWater, 0, true);
        if (variantSwitch is Water_TowChain towChain)
        {
            var skip = Widgets.Button(canvas.Transform, "SkipButton", "Skip intro", towChain.SkipChain, Palette.Accent).Place(1f, 1f, -32, -36, 220, 64);
            skip.GameObject.SetActive(false);
            towChain.skipbtn = skip.GameObject;
            towChain.EndIntro = () => Log.Info("Tow-chain intro skipped.");
        }

        var events = canvas.GameObject.AddComponent<analytics_script>();
        var complete = Widgets.Dialog(canvas.Transform, "LevelComplete", "Level complete!", 600, 340);
        var completeRoot = complete.Transform.Parent!.GameObject;
        completeRoot.SetActive(false);
        UnlockSteps.AttachFor(scene, completeRoot);
        completeRoot.AddComponent<CompleteAnalytics>();
        PerLevelLines(scene, complete);
        var levelsButton = Widgets.Button(complete.Transform, "LevelsButton", "Levels", () => SceneManager.LoadScene(SceneCatalog.Selection), Palette.Good)
            .Place(0.5f, 1f, 120, -64, 200, 64);
        levelsButton.Clicked += events.Success_Next;
        var homeButton = Widgets.Button(complete.Transform, "CompleteHomeButton", "Home", () => SceneManager.LoadScene(SceneCatalog.MainMenu), Palette.Neutral)
            .Place(0.5f, 1f, -120, -64, 200, 64);
        homeButton.Clicked += events.Success_Home;
        Widgets.Button(canvas.Transform, "FinishButton", "Finish level", () => completeRoot.SetActive(true), Palette.Good)
            .Place(0.5f, 1f, 0, -160, 260, 70);
    }

    /// <summary>A line per level on the completion card of the classic and race scenes, the finished one shown.</summary>
    private static void PerLevelLines(SceneContext scene, UiImage card)
    {
        PerLevelObjects? lines = scene.Name switch
        {
            "scene21" when SavedKeys.ModeSel.Get() == LevelLists.Classic.ModeSel => card.GameObject.AddComponent<Analyticscompscript>(),
            "scene22" => card.GameObject.AddComponent<Analyticscompletescript>(),
            _ => null,
        };
        if (lines == null) return;
        var list = scene.Name == "scene22" ? LevelLists.Race : LevelLists.Classic;
        for (int level = 1; level <= list.Levels; level++)
        {
            string n = level.ToString(CultureInfo.InvariantCulture);
            lines.levels.Add(Widgets.Body(card.Transform, "Cleared" + n, $"{list.Title} level {n} cleared - the next one is open.")
                .Place(0.5f, 0.5f, 0, -10, 520, 40).GameObject);
        }
    }

    /// <summary>The six lists of the shared scene in their blocks; the two spare elements hold nothing.</summary>
    private static void SharedSceneVariants(UiRect root, List<GameObject> variants)
    {
        (LevelList List, int First)[] blocks =
        [
            (LevelLists.Classic, 0), (LevelLists.Beginner, 15), (LevelLists.Reverse, 25),
            (LevelLists.Hard, 40), (LevelLists.Difficult, 50), (LevelLists.Advanced, 67),
        ];
        for (int j = 0; j < Classic_Lvl_Manager.VariantCount; j++)
        {
            GameObject? variant = null;
            foreach (var (list, first) in blocks)
                if (j >= first && j < first + list.Levels) variant = Variant(root, list, j - first + 1, false);
            if (variant == null)
            {
                variant = new GameObject("Spare" + j, root.Transform);
                variant.SetActive(false);
            }
            variants.Add(variant);
        }
    }

    private static GameObject Variant(UiRect root, LevelList list, int level, bool active)
    {
        string text = level > 0 ? $"{list.Title} - Level {level.ToString(CultureInfo.InvariantCulture)}" : list.Title;
        var label = Widgets.Label(root.Transform, $"{list.Id}-{level.ToString(CultureInfo.InvariantCulture)}", text, 64, TextAlign.Center, Palette.Text)
            .Place(0.5f, 0.5f, 0, -40, 1000, 90);
        label.GameObject.SetActive(active);
        return label.GameObject;
    }
}
