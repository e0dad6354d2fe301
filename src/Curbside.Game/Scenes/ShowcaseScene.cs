/*
 * Builds three demonstration scenes entirely from code, with no state kept between builds. Build
 * and BuildCrowd share BuildScene, which sets fog, camera and sun and then adds ground, moving
 * shapes and a panel of controls; the crowd flag adds the car lot and changes the camera and the
 * title. BuildBoard is separate and uses flat sprites under an orthographic camera. The small
 * helpers at the end create one object each, and the movement itself comes from ShowcaseMotion
 * components.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Ui;

namespace Curbside.Game.Scenes;

/// <summary>
/// A small lit scene with moving primitives and a panel whose button changes a label, used to check the desktop
/// host end to end. The crowd variant adds a parking lot of about a thousand renderers to measure drawing; the board
/// variant shows the 2D sprites in a portrait window.
/// </summary>
public static class ShowcaseScene
{
    /// <summary>
    /// This and PressButton are the object names of the panel's label and button, public so that
    /// other code can find them by the same constants.
    /// </summary>
    public const string CounterLabel = "CounterLabel";
    public const string PressButton = "PressButton";

    public static void Build(SceneContext scene) => BuildScene(crowd: false);

    public static void BuildCrowd(SceneContext scene) => BuildScene(crowd: true);

    /// <summary>The 2D side: a portrait window, an orthographic camera and sprites of every shape in sorting order.</summary>
    public static void BuildBoard(SceneContext scene)
    {
        // The orientation belongs to the app rather than to an object in the scene, and the canvas
        // below is asked for in portrait to match.
        App.Orientation = ScreenOrientation.Portrait;
        var cam = new GameObject("Main Camera");
        var camera = cam.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 6;
        camera.Background = Palette.Backdrop.WithAlpha(1);
        // The sprites all lie at z 0 and the camera stands off at z 10, so their layering comes
        // from the sorting order and not from depth.
        cam.Transform.Position = new Vector3(0, 0, 10);

        // The last two arguments are the rotation in degrees and the sorting order: the board is
        // 0, the exit 1, the vehicles 2, and the wheel and arrow 3.
        Sprite("Board", SpriteShape.Rounded, Palette.PanelLight, new Vector2(5.4f, 7.4f), Vector2.Zero, 0, 0);
        // The board's right edge is at 5.4 / 2 = 2.7 and the exit is 0.3 wide around 2.85, so it
        // sits flush against the outside of the board, in the same row as the player's car.
        Sprite("Exit", SpriteShape.Rectangle, Palette.Good, new Vector2(0.3f, 1.1f), new Vector2(2.85f, 1.2f), 0, 1);
        Sprite("PlayerCar", SpriteShape.Rounded, Palette.Bad, new Vector2(2f, 0.9f), new Vector2(-0.6f, 1.2f), 0, 2);
        Sprite("TruckA", SpriteShape.Rounded, Palette.Accent, new Vector2(0.9f, 2.9f), new Vector2(1.6f, -0.8f), 0, 2);
        Sprite("CarB", SpriteShape.Rounded, Color.Rgb(70, 130, 230), new Vector2(2f, 0.9f), new Vector2(-1f, -2.4f), 15, 2);
        Sprite("Wheel", SpriteShape.Circle, Color.Rgb(236, 238, 242), new Vector2(0.8f, 0.8f), new Vector2(-1.6f, -0.6f), 0, 3);
        // The helper takes no texture, so it is set on the renderer it returns.
        Sprite("Arrow", SpriteShape.Textured, Palette.Text, new Vector2(1f, 1f), new Vector2(0.2f, 2.9f), -90, 3).Texture = TextureNames.Arrow;

        var canvas = Widgets.Canvas("Canvas", portrait: true);
        Widgets.Label(canvas.Transform, "Title", "Board showcase", 52).Place(0.5f, 0, 0, 40, 640, 80);
    }

    /// <summary>
    /// Needs a running engine, because the fog is set on the engine's render settings and not on an
    /// object of the scene.
    /// </summary>
    private static void BuildScene(bool crowd)
    {
        var look = GameEngine.Current!.Render;
        look.FogColor = Color.Rgb(196, 222, 240);
        // With the crowd camera, the rows of cars are centred roughly 35 to 62 units away, so they
        // lie just inside the near part of the fog.
        look.FogStart = 30;
        look.FogEnd = 170;

        var cam = new GameObject("Main Camera");
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50;
        camera.Background = Color.Rgb(128, 182, 232);
        // The plain view is centred on X 1.1 while the shapes are centred on -1.5, which moves
        // them left and clear of the panel on the right. The crowd view stands higher and further
        // back to take in the lot.
        cam.Transform.Position = crowd ? new Vector3(0, 14, 26) : new Vector3(1.1f, 4.2f, 10.5f);
        cam.Transform.LookAt(crowd ? new Vector3(0, 0, -4) : new Vector3(1.1f, 0.6f, 0));

        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.Intensity = 1f;
        sun.Transform.EulerAngles = new Vector3(-50, -35, 0);

        BuildGround();
        BuildPrimitives();
        if (crowd) BuildCrowdLot();
        BuildPanel(crowd);
    }

    /// <summary>
    /// The three planes lie at heights 0, 0.01 and 0.02, because surfaces at the same height would
    /// flicker where they overlap. TextureScale sets how often the pattern repeats, so resizing a
    /// plane without it stretches the picture.
    /// </summary>
    private static void BuildGround()
    {
        var grass = new Material(Color.White, TextureNames.Grass) { TextureScale = new Vector2(60, 60) };
        Renderer("Ground", PrimitiveMesh.Plane, grass, Vector3.Zero, new Vector3(400, 1, 400));
        var road = new Material(Color.White, TextureNames.RoadLines) { TextureScale = new Vector2(1, 10) };
        Renderer("Road", PrimitiveMesh.Plane, road, new Vector3(4.5f, 0.02f, 0), new Vector3(4, 1, 60));
        var bay = new Material(Color.White, TextureNames.ParkingBay);
        Renderer("Bay", PrimitiveMesh.Plane, bay, new Vector3(-1.5f, 0.01f, 0.5f), new Vector3(9, 1, 4.5f));
    }

    private static void BuildPrimitives()
    {
        (string Name, PrimitiveMesh Mesh, Color Color, float X)[] shapes =
        [
            ("Cube", PrimitiveMesh.Cube, Palette.Accent, -5.5f),
            ("Sphere", PrimitiveMesh.Sphere, Color.Rgb(236, 238, 242), -3.5f),
            ("Cylinder", PrimitiveMesh.Cylinder, Color.Rgb(70, 130, 230), -1.5f),
            ("Cone", PrimitiveMesh.Cone, Palette.Bad, 0.5f),
            ("Wedge", PrimitiveMesh.Wedge, Palette.Good, 2.5f),
        ];
        for (int i = 0; i < shapes.Length; i++)
        {
            var (name, mesh, color, x) = shapes[i];
            var go = Renderer(name, mesh, new Material(color), new Vector3(x, 0.9f, 0.5f), new Vector3(1.3f, 1.3f, 1.3f));
            var motion = go.AddComponent<ShowcaseMotion>();
            // Gives speeds of 30, 42, 54, 66 and 78 degrees per second, so no two shapes turn
            // together.
            motion.SpinDegreesPerSecond = 30 + 12 * i;
            motion.BobHeight = 0.2f;
            // Phase counts whole cycles, so steps of 0.2 spread the five shapes evenly over one
            // bob.
            motion.Phase = i * 0.2f;
        }
        // An unlit material keeps its colour whatever the sun does. The lamp only looks bright: it
        // has no Light component.
        var glow = new Material(Color.Rgb(255, 240, 170)) { Unlit = true };
        Renderer("Lamp", PrimitiveMesh.Sphere, glow, new Vector3(-7.5f, 2.6f, -2f), new Vector3(0.5f, 0.5f, 0.5f));
        // The centre height of 1.2 is half the post's length of 2.4, which puts its foot on the
        // ground.
        Renderer("LampPost", PrimitiveMesh.Cylinder, new Material(Color.Rgb(60, 64, 72)), new Vector3(-7.5f, 1.2f, -2f), new Vector3(0.16f, 2.4f, 0.16f));
    }

    // Rows of little cars (body, cabin and four wheels each) with a few that turn, about a thousand renderers.
    private static void BuildCrowdLot()
    {
        // Wheels and glass share one material each and the bodies share six, so the 170 cars do
        // not create a material per part.
        var wheel = new Material(Color.Rgb(32, 32, 36));
        var glass = new Material(Color.Rgb(150, 200, 235, 230));
        Color[] paints = [Palette.Accent, Palette.Bad, Palette.Good, Color.Rgb(70, 130, 230), Color.Rgb(236, 238, 242), Color.Rgb(150, 80, 200)];
        var bodies = new Material[paints.Length];
        for (int i = 0; i < paints.Length; i++) bodies[i] = new Material(paints[i]);
        // Runs on across rows, from 0 to 169, and so gives unique names and picks colours and
        // turning cars. With six parts per car the lot holds 1,020 renderers.
        int n = 0;
        for (int row = 0; row < 10; row++)
            for (int col = 0; col < 17; col++, n++)
            {
                var car = new GameObject("CrowdCar" + n.ToString(CultureInfo.InvariantCulture));
                // Columns run from X -16 to 16 and rows from Z -6 back to -34.8, behind the row of
                // shapes.
                car.Transform.Position = new Vector3(-16 + col * 2f, 0, -6 - row * 3.2f);
                // As 17 columns do not divide by 6 paints, each row starts on a different colour
                // from the one before.
                Part(car, PrimitiveMesh.Cube, bodies[n % bodies.Length], new Vector3(0, 0.45f, 0), new Vector3(1.4f, 0.5f, 2.6f));
                Part(car, PrimitiveMesh.Cube, glass, new Vector3(0, 0.9f, 0.15f), new Vector3(1.2f, 0.45f, 1.3f));
                for (int w = 0; w < 4; w++)
                {
                    // Even w is the left side and odd the right; the first two share one axle and
                    // the last two the other. A height of 0.3 is half the 0.6 diameter, so the
                    // wheels touch the ground.
                    var wheelPart = Part(car, PrimitiveMesh.Cylinder, wheel, new Vector3(w % 2 == 0 ? -0.72f : 0.72f, 0.3f, w < 2 ? -0.85f : 0.85f), new Vector3(0.6f, 0.2f, 0.6f));
                    // The cylinder stands along Y, so a quarter turn about Z lays its axis across
                    // the car and makes the 0.2 the tyre's width.
                    wheelPart.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
                }
                // Picks 34 cars (0, 5, up to 165). The component sits on the parent, so all six
                // parts turn together, and a zero bob height keeps the wheels on the ground.
                if (n % 5 == 0) car.AddComponent<ShowcaseMotion>().BobHeight = 0;
            }
    }

    private static void BuildPanel(bool crowd)
    {
        var canvas = Widgets.Canvas("Canvas");
        var panel = Widgets.Panel(canvas.Transform, "Panel").Place(1, 0, -28, 28, 380, 540);
        var title = Widgets.Label(panel.Transform, "Title", crowd ? "Curbside crowd" : "Curbside showcase", 34).Place(0.5f, 0, 0, 22, 340, 48);
        title.Color = Palette.Text;
        var rich = Widgets.Label(panel.Transform, "RichLine", "<b>Lit</b> scene, <color=#FFB020>rich</color> <i>text</i>", 24).Place(0.5f, 0, 0, 76, 340, 36);
        rich.Rich = true;
        var counter = Widgets.Label(panel.Transform, CounterLabel, "Not pressed yet", 26, color: Palette.TextDim).Place(0.5f, 0, 0, 122, 340, 40);
        var confetti = new GameObject("Confetti").AddComponent<ParticleEffect>();
        confetti.Transform.Position = new Vector3(-1.5f, 2f, 0.5f);
        confetti.Color = Palette.Coin;
        confetti.Count = 60;
        // Captured by the button's action, which keeps the count alive after this method returns;
        // each build starts again from zero.
        int presses = 0;
        Widgets.Button(panel.Transform, PressButton, "Press me", () =>
        {
            presses++;
            counter.Text = presses == 1 ? "Pressed once" : $"Pressed {presses} times";
            counter.Color = Palette.Text;
            confetti.Play();
        }).Place(0.5f, 0, 0, 178, 240, 64);
        var fill = Widgets.Bar(panel.Transform, "Progress", Palette.Good);
        fill.FillAmount = 0.65f;
        // Bar returns the inner fill, so the position and size go to its parent, the whole bar. At
        // 270 + 9 its middle is level with the ring's at 260 + 19.
        fill.Transform.Parent!.GameObject.GetComponent<UiRect>()!.At(new Vector2(0.5f, 0), new Vector2(20, 270), new Vector2(260, 18));
        var ring = Widgets.Panel(panel.Transform, "Ring", Palette.Accent).Place(0.5f, 0, -158, 260, 38, 38);
        ring.Fill = FillMethod.Radial;
        ring.FillAmount = 0.7f;

        // Shows the current volume without calling the slider's action, so building the panel does
        // not write the volume back.
        Widgets.Slider(panel.Transform, "Volume", 0, 1, v => AudioListener.Volume = v).Place(0.5f, 0, 0, 326, 300, 22).SetWithoutNotify(AudioListener.Volume);

        // Assembled by hand: the object gets its rectangle first and then the text field that uses
        // it.
        var fieldObject = new GameObject("Plate", panel.Transform);
        fieldObject.AddComponent<UiRect>().At(new Vector2(0.5f, 0), new Vector2(0, 380), new Vector2(300, 54));
        var field = fieldObject.AddComponent<UiTextField>();
        field.Placeholder = "Type a plate";
        field.CharacterLimit = 12;

        var hint = Widgets.Label(panel.Transform, "Hint", "Press the button, drag the slider and type a plate: the <color=#FFB020>host</color> draws it all.", 19, color: Palette.TextDim).Place(0.5f, 0, 0, 452, 320, 70);
        hint.Wrap = true;
        // Needed for the colour tag in the text to be read as markup and not shown as characters.
        hint.Rich = true;
    }

    private static SpriteRenderer Sprite(string name, SpriteShape shape, Color color, Vector2 size, Vector2 position, float degrees, int order)
    {
        var go = new GameObject(name);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Shape = shape;
        sprite.Color = color;
        sprite.Size = size;
        sprite.SortingOrder = order;
        go.Transform.Position = new Vector3(position, 0);
        go.Transform.EulerAngles = new Vector3(0, 0, degrees);
        return sprite;
    }

    /// <summary>
    /// Places an unparented object, so the position is in world space; Part relies on this helper
    /// and then moves the result under a car.
    /// </summary>
    private static GameObject Renderer(string name, PrimitiveMesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        return go;
    }

    /// <summary>
    /// The local position is set after parenting, so it is an offset from the car. Names join the
    /// parent's name and the mesh, so a car's four wheels share one name and cannot be told apart
    /// by it.
    /// </summary>
    private static GameObject Part(GameObject parent, PrimitiveMesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var go = Renderer(parent.Name + mesh, mesh, material, Vector3.Zero, scale);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = position;
        return go;
    }
}
