using Curbside.Engine;
using Curbside.Game.Props;
using Curbside.Game.Ui;

namespace Curbside.Game.Scenes;

/// <summary>
/// What a play scene shows and plays as it opens: the whoosh and click of the screen changing, a hint to follow
/// the arrows that goes once the drive is under way, and a tip about the views that goes after a while.
/// </summary>
internal static class PlaySceneProps
{
    /// <summary>The intro runs first; the hint stays a few seconds into the drive.</summary>
    public const float ArrowHintSeconds = 9f;

    public static void Build()
    {
        var canvas = Widgets.Canvas("TipsCanvas", sortOrder: 1);
        var hint = Widgets.Panel(canvas.Transform, "ArrowHint", Palette.Panel.WithAlpha(0.85f), 16).Place(0.5f, 1f, 0, -150, 560, 56);
        Widgets.Label(hint.Transform, "ArrowHintText", "Follow the green arrows to the glowing bay", 24);
        var off = canvas.GameObject.AddComponent<PanelOffAfterDelay>();
        off.panel = hint.GameObject;
        off.delayTime = ArrowHintSeconds;

        var tip = Widgets.Label(canvas.Transform, "ViewTip", "Cam or C: another view", 20, TextAlign.Right, Palette.TextDim).Place(1f, 0f, -24, 96, 320, 30);
        canvas.GameObject.AddComponent<Text_Show>().Img_text = tip.GameObject;

        var change = canvas.GameObject.AddComponent<AudioSource>();
        change.Clip = AudioClip.Whoosh;
        var swap = new GameObject("SwapSound", canvas.Transform).AddComponent<AudioSource>();
        swap.Clip = AudioClip.Click;
        var sounds = canvas.GameObject.AddComponent<ScreenChangeSound>();
        (sounds.screenchang, sounds.btnswap) = (change, swap);
    }
}
