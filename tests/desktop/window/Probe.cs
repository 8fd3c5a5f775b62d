using Content;
using Tools;

namespace Desktop.Tests;

/// <summary>
/// A small program for the window tests: a still life and a button in the real window, which prints the input it
/// gets.
/// </summary>
internal static class Probe
{
    public static readonly Color Ground = Color.Hex(0x80C080);
    public static readonly Color Pillar = Color.Hex(0xFF0000);
    public static readonly Color Limb = Color.Hex(0x0000FF);
    public static readonly Color Held = Color.Hex(0xFFFF00);
    public static readonly Color Pressed = Color.Hex(0xFF00FF);
    public static readonly Color Sky = Color.Hex(0x00FFFF);

    const int HeldLayer = 7;

    public static string Assembly => typeof(Probe).Assembly.Location;

    static int Main()
    {
        using var window = GameWindow.Open();
        using var host = new Host(new HostOptions { ContentRoot = Repository.ContentRoot });
        Screen.TargetFrameRate = 30;
        SetStillLife();
        Ui.Form("Form").Add(Ui.Button("Button", "Press").Place(Anchor.BottomLeft, 20, 20, 200, 80)).ToTemplate().Root.Instantiate();
        Scenes.Find<Button>()!.Clicked += () => Scenes.Find("Pillar")!.Get<ModelRenderer>().Tint = Pressed;
        host.Schedule(FramePhase.Objects, AnswerInput);

        for (var seconds = 0f; !window.WantsToClose;)
            seconds = window.RunFrame(host, seconds);
        Console.WriteLine(string.Join('\n', host.Errors.Messages));
        return host.Errors.Count;
    }

    // The camera looks level along +z from a height of 2, and a right angle makes one unit at 10 ahead 36 pixels.
    static void SetStillLife()
    {
        var eye = Place("Eye", new Vector3(0f, 2f, -10f));
        eye.Add(new Camera { FieldOfView = 90f, CullingMask = ~(1 << HeldLayer) });
        eye.Add(new Camera { FieldOfView = 90f, CullingMask = 1 << HeldLayer, ClearMode = ClearMode.DepthOnly, Order = 1 });
        var sun = Place("Sun", Vector3.Zero);
        sun.Rotation = Quaternion.FromEuler(pitch: 45f, yaw: 90f, roll: 0f);
        sun.Add<Sun>();
        sun.Add(new Lighting { Zenith = Sky, Horizon = Sky });

        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), Ground, glow: 0f);
        Box("Pillar", new Vector3(4f, 2f, 0f), new Vector3(2f, 4f, 4f), Pillar);
        Box("Held", new Vector3(0f, -8f, 5f), new Vector3(2f), Held).Object.Layer = HeldLayer;

        // At rest the limb stands in the middle; its second bone carries it off to the left.
        var limb = Box("Limb", new Vector3(0f, 2f, 0f), Vector3.One, Limb);
        var skeleton = new Skeleton([new Bone("Root", -1, Pose.Identity), new Bone("Limb", 0, Pose.Identity)]);
        limb.Model = Shapes.Box(2f, 2f, 2f, Color.White).Glowing().On("Limb").ToModel(Detail.Play, skeleton, []);
        limb.Object.Add(new Posed(new SkeletonPose(skeleton))).Pose!.Bones[1] = Pose.At(new Vector3(-6f, 0f, 0f));
    }

    static int capturedFrames;

    static void AnswerInput()
    {
        // The window hides the pointer in the frame after the capture begins; from then on a move is a look.
        capturedFrames = Screen.CapturesPointer ? capturedFrames + 1 : 0;
        if (capturedFrames == 2)
            Console.WriteLine("captured");
        foreach (var key in Enum.GetValues<Key>().Where(Input.WasPressed))
            Console.WriteLine($"pressed {key}");
        foreach (var key in Enum.GetValues<Key>().Where(Input.WasReleased))
            Console.WriteLine($"released {key}");
        if (Input.WasPressed(MouseButton.Left))
            Console.WriteLine($"clicked {Input.PointerPosition} of {Screen.Size}");
        if (Screen.CapturesPointer && Input.PointerDelta != Vector2.Zero)
            Console.WriteLine($"looked {Input.PointerDelta}");
        if (Input.WasPressed(Key.C))
            SceneObject.Create("Capture").Add<PointerCapture>();
    }

    static SceneObject Place(string name, Vector3 position)
    {
        var placed = SceneObject.Create(name);
        placed.Position = position;
        return placed;
    }

    static ModelRenderer Box(string name, Vector3 position, Vector3 size, Color color, float glow = 1f)
    {
        var box = Place(name, position);
        box.LocalScale = size;
        var shape = Shapes.Box(1f, 1f, 1f, Color.White).Glowing(glow);
        return box.Add(new ModelRenderer { Model = shape.ToModel(), Tint = color });
    }

    sealed class Posed(SkeletonPose pose) : Component, IPosed
    {
        public SkeletonPose? Pose => pose;
    }
}
