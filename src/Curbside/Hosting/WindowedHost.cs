/*
 * Opens the window, builds the renderer, audio and engine on it, then repeats one frame until the
 * run ends. Within a frame the picture area is settled first, because input is measured from it;
 * the engine then steps and sound follows. RunMonitor is asked before drawing, so the frame that
 * ends a run is still drawn and can be captured. A closed window ends the loop at once, without
 * another frame.
 */
using Curbside.Audio;
using Curbside.CommandLine;
using Curbside.Engine;
using Curbside.Input;
using Curbside.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Curbside.Hosting;

/// <summary>The desktop window and its loop: display mode, input in, one engine frame, sound, drawing, and the exit rules.</summary>
internal static class WindowedHost
{
    private const string Title = "Curbside";

    public static int Run(HostOptions options, HostServices services)
    {
        // raylib reads these flags when InitWindow creates the window, so they have to be set
        // first.
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow | Renderer.WindowFlags(services.Settings));
        SetTraceLogLevel(TraceLogLevel.Warning);
        var size = DisplayControl.OpeningSize(options, services.Player);
        InitWindow(size.Width, size.Height, Title);
        try
        {
            // Below this the interface cannot keep its texts readable.
            SetWindowMinSize(PlayerSettings.MinWindow.Width, PlayerSettings.MinWindow.Height);
            // raylib closes the window on Escape by default; with no exit key, Escape reaches the
            // game as an ordinary key.
            SetExitKey(KeyboardKey.Null);
            var display = new DisplayControl(options, services);
            // The usings dispose in reverse order, engine first and renderer last, and all before
            // the finally closes the window, because GPU resources can only be released while its
            // graphics context exists.
            using var renderer = new Renderer();
            using var audio = new AudioPlayer();
            using var engine = Program.StartGame(options, services, GetScreenWidth(), GetScreenHeight());
            if (engine == null) return 1;
            return Loop(options, services, engine, renderer, audio, display);
        }
        finally
        {
            CloseWindow();
        }
    }

    private static int Loop(HostOptions options, HostServices services, GameEngine engine, Renderer renderer, AudioPlayer audio, DisplayControl display)
    {
        var input = new RaylibInput();
        var monkey = MonkeyRun.For(options, engine);
        var monitor = new RunMonitor(options, monkey);
        var stats = new FrameStats();
        using var frame = new ScreenFrame();
        var cap = new FrameCap(60);
        bool focused = true, minimised = false;

        int Finish(RunEnd end)
        {
            display.LogPlace();
            stats.Print(Console.Out, withFps: true);
            Console.WriteLine($"render.draw_calls: {renderer.DrawCalls} calls");
            Console.WriteLine($"render.instances: {renderer.Instances} renderers");
            return Program.Finish(end);
        }

        while (true)
        {
            if (WindowShouldClose()) return Finish(monitor.Stopped());
            stats.BeginFrame();
            display.Frame();
            // Must come before input.Capture, which subtracts this area's corner from the mouse
            // position. In a 1280x720 window a portrait screen is 405 wide and starts at X 437, so
            // a mouse at 437 reads as 0.
            frame.Follow(engine.Services.Platform.Orientation, GetScreenWidth(), GetScreenHeight());

            bool nowFocused = IsWindowFocused(), nowMinimised = IsWindowMinimized();
            if (nowMinimised != minimised)
            {
                Log.Info(nowMinimised ? "The window was minimised: the game pauses." : "The window was restored.");
                engine.SetApplicationPaused(minimised = nowMinimised);
            }
            if (nowFocused != focused)
            {
                Log.Info(nowFocused ? "The window has the focus again." : "The window lost the focus.");
                engine.SetApplicationFocus(focused = nowFocused);
                engine.Audio.InBackground = !focused;
            }

            input.Capture(engine.Input, frame.X, frame.Y, frame.Width, frame.Height);
            // After a stall the game advances by at most MaxFrameTime. The monitor gets the same
            // capped value, so QuitAfter can take longer in real time than its number says.
            float delta = Math.Min(GetFrameTime(), GameTime.MaxFrameTime);
            if (monkey != null) monkey.Frame(engine, delta);
            else engine.Frame(delta);
            audio.Update(engine);
            var end = monitor.AfterFrame(engine, services.QuitRequested, delta);
            stats.Updated();

            BeginDrawing();
            frame.Begin();
            renderer.Draw(engine, delta);
            frame.End(Renderer.Backdrop().ToRaylib());
            if (end != null && options.Screenshot != null) Screenshot.Save(options.Screenshot);
            stats.Drawn();
            EndDrawing();
            // The last frame saves the screenshot and says so; it is left out of the figures.
            if (end == null) stats.EndFrame(GetFrameTime(), engine.SceneLoads);
            services.SavePlayerSettings();
            cap.Wait();

            if (end is { } done) return Finish(done);
        }
    }
}
