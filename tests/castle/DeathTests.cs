/*
 * Kills the player through his health buffer and checks what follows: the escort's question, the
 * reward video, the revival and the death camera's picture. The tests run the game until a talk
 * box or the escort appears, then act through the simulated hands as a player would. TalkBoxes,
 * Links and ChooseRelive read and answer the dialogue, while DeathView, Instances and ScreenAreas
 * read what the main camera draws. Each test has its own Town, entered at its start and disposed
 * of after it.
 */
namespace Castle.Tests;

public sealed class DeathTests : IDisposable
{
    readonly Town town = new();

    static World World => Town.World;

    public void Dispose() => town.Dispose();

    [Fact]
    public void One_death_asks_once_a_skipped_video_asks_again_and_only_a_video_watched_to_its_end_brings_him_back()
    {
        var run = town.Enter();
        run.Run(0.5f);
        // A change of -1000 outweighs his health, which is 100 after a revival, so one entry kills
        // him.
        World.Buffer<HPChangeComponent>(town.Player).Add(new HPChangeComponent(-1000));
        run.RunUntil(() => TalkBoxes().Count == 1, 10f);

        // Between the answer and the video nobody asks again.
        ChooseRelive(run);
        var video = run.WaitFor<UIRewardVideo>();
        Assert.Empty(TalkBoxes());

        run.Click(video, "Skip");
        run.RunUntil(() => TalkBoxes().Count == 1, 2f);
        // Two more seconds give a second question time to show, on which Single would fail.
        run.Run(2f);
        Assert.Single(TalkBoxes());
        Assert.False(World.Has<LiveTag>(town.Player));

        ChooseRelive(run);
        run.WaitFor<UIRewardVideo>();
        // This time the video is left alone, and the 8 s must cover both its run and the revival.
        run.RunUntil(() => World.Has<LiveTag>(town.Player), 8f);

        // Back in the town he hears the escort once more, and is asked nothing.
        run.Run(3f);
        var farewell = Assert.Single(TalkBoxes());
        Assert.Empty(Links(farewell));
        run.Click(farewell, "Next");
        run.Run(3f);
        Assert.Empty(TalkBoxes());
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(100, World.Get<HPComponent>(town.Player).Value);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_death_camera_shows_the_body_alone_on_black_and_the_escort_dissolves_in_at_full_size()
    {
        var run = town.Enter();
        run.Run(0.5f);
        World.Buffer<HPChangeComponent>(town.Player).Add(new HPChangeComponent(-1000));
        run.RunUntil(() => Scenes.Find<DissolveController>() is not null, 2f);
        var escort = Scenes.Find<DissolveController>()!.Object;
        var body = escort.GetInChildren<ModelRenderer>()!;
        run.Run(1f);

        var view = DeathView();
        // Compares for equality with the single layer's bit, so one more layer in the mask would
        // fail.
        Assert.Equal((1 << ECS.Const.PlayerLayer, ClearMode.SolidColor), (view.Camera.CullingMask, view.Camera.ClearMode));
        var lying = World.Get<LocalTransform>(town.Player).Position;
        // The W parts of a placement's rows hold its translation, so this compares positions on
        // the ground and ignores height.
        Assert.Contains(Instances(view), instance => Vector2.Distance(new Vector2(instance.Place.X.W, instance.Place.Z.W), lying.XZ) < 0.3f);
        Assert.Equal(Vector3.One, escort.LocalScale);
        // One second in, the dissolve is still under way; 4.5 s later it must have reached 0.
        Assert.InRange(body.Dissolve, 0.6f, 0.95f);
        Assert.Contains(Instances(view), instance => instance.Dissolve == body.Dissolve);

        run.Run(4.5f);
        Assert.Equal(0f, body.Dissolve);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_death_view_shows_the_whole_escort_and_the_body_above_the_talk_box_from_4_3_to_21_9()
    {
        var run = town.Enter();
        run.Run(0.5f);

        // He falls on his back: turned away from the death camera, he lies towards it, the nearest and lowest he can lie.
        var away = -Scenes.Find<PlayerDeathEffect>()!.deathCam!.Offset.WithY(0);
        World.Get<CharacterControllerInternalData>(town.Player).CurrentRotationAngle = Quaternion.Looking(away).Yaw;
        // Lets a frame pass with the new heading before the blow falls.
        run.Frame();
        World.Buffer<HPChangeComponent>(town.Player).Add(new HPChangeComponent(-1000));
        run.RunUntil(() => TalkBoxes().Count == 1, 10f);
        var window = Assert.Single(TalkBoxes()).Object.AllInChildren<UiRect>().Single(rect => rect.Object.Name == "Window");

        foreach (var size in new Vector2[] { new(1280, 720), new(1024, 768), new(2560, 1080) })
        {
            Screen.Size = size;
            // Time has to pass at the new size before measuring, so the view and the box's top
            // edge are both read afterwards.
            run.Run(0.1f);
            var view = DeathView();
            var figures = ScreenAreas(view);
            Assert.Equal(2, figures.Count);
            var talkTop = window.ScreenArea.Max.Y;
            foreach (var area in figures)
            {
                // Screen Y grows upwards here: a figure's lowest point has to be at or above the
                // box's top edge.
                Assert.True(area.Min.X >= 0 && area.Max.X <= size.X && area.Max.Y <= size.Y && area.Min.Y >= talkTop,
                    $"At {size.X} × {size.Y} a figure covers {area.Min} to {area.Max} on the screen, the talk box reaches up to {talkTop}");
            }
        }
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_escorts_question_shows_no_close_and_outlasts_Esc_while_a_townspersons_talk_keeps_its_close()
    {
        var run = town.Enter();
        run.Run(0.5f);

        // The weaver's button, which shows as the player comes near her, opens her talk: Esc, as its Close, closes it.
        var weaver = Scenes.FindAll<FlowBtn>(includeInactive: true).Single(button => button.uiFormName == "UITalkBox" && button.targetName == "Weaver");
        var near = weaver.targetObject!.Position;
        World.Set(town.Player, World.Get<LocalTransform>(town.Player) with { Position = new Vector3(near.X + 1f, 0, near.Z) });
        run.RunUntil(() => weaver.button!.IsActiveInHierarchy, 2f);
        run.Hands.Press(Key.E);
        var talk = Assert.Single(TalkBoxes());
        Assert.True(CloseShown(talk), "the weaver's talk shows no Close");
        run.Hands.Press(Key.Escape);
        run.Frame();
        Assert.Empty(TalkBoxes());

        // The dead must choose: the escort's question offers no Close, and Esc leaves it as it is.
        World.Buffer<HPChangeComponent>(town.Player).Add(new HPChangeComponent(-1000));
        run.RunUntil(() => TalkBoxes().Count == 1, 10f);
        // The id tells the same box from a new one: a question closed and asked again would also
        // leave one box open.
        var (question, asked) = (TalkBoxes()[0], TalkBoxes()[0].SerialId);
        Assert.False(CloseShown(question), "the escort's question shows a Close");
        run.Hands.Press(Key.Escape);
        run.Run(1f);
        Assert.True(TalkBoxes() is [var box] && box.SerialId == asked, "Esc closed the escort's question, which was then asked again");
        Assert.Empty(run.Errors);

        // The Close is the button named Next, which the first test also clicks to dismiss the
        // farewell.
        static bool CloseShown(UITalkBox box) => box.Object.AllInChildren<Button>().Any(button => button.Object.Name == "Next");
    }

    // Where on the screen each model that the view draws lies: its vertices, placed as the shader places them.
    static List<Rect> ScreenAreas(CameraView view)
    {
        var bones = Host.Get<WorldDrawList>().Bones;
        var areas = new List<Rect>();
        foreach (var batch in view.Models)
        {
            var mesh = batch.Style.Mesh;
            foreach (var instance in batch.Instances)
            {
                var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
                for (var i = 0; i < mesh.Positions.Length; i++)
                {
                    // A skinned vertex follows one bone, found at the instance's offset in the
                    // shared list: FirstBone 40 and bone 3 read entry 43. Other meshes use the
                    // instance's own placement.
                    var place = batch.Style.IsSkinned ? bones[(int)instance.FirstBone + mesh.Bones![i]] : instance.Place;
                    var point = new Vector4(mesh.Positions[i], 1f);
                    var screen = view.Camera.ToScreen(new Vector3(Vector4.Dot(place.X, point), Vector4.Dot(place.Y, point), Vector4.Dot(place.Z, point)));
                    // A point behind the camera has no meaningful place on the screen and would
                    // spoil the rectangle.
                    Assert.True(screen.Z > 0f, "a figure reaches behind the camera");
                    (min, max) = (Vector2.Min(min, screen.AsVector2()), Vector2.Max(max, screen.AsVector2()));
                }
                areas.Add(new Rect(min, max));
            }
        }
        return areas;
    }

    /// <summary>
    /// Builds the draw list anew on each call, so fetch the view again after running frames or
    /// resizing; it throws if no view belongs to the main camera.
    /// </summary>
    static CameraView DeathView()
    {
        foreach (var view in Host.Get<WorldDrawList>().Build())
        {
            if (view.Camera == Camera.Main)
                return view;
        }
        throw new InvalidOperationException("The main camera draws nothing.");
    }

    static List<ModelInstance> Instances(CameraView view) => [.. view.Models.ToArray().SelectMany(batch => batch.Instances.ToArray())];

    static List<UITalkBox> TalkBoxes() => [.. GameEntry.UI.OpenForms.OfType<UITalkBox>()];

    /// <summary>
    /// Keeps only links that are shown, so an empty list means that the player has nothing to
    /// choose.
    /// </summary>
    static List<UILinkBtn> Links(UITalkBox box) => [.. box.Object.AllInChildren<UILinkBtn>().Where(link => link.Object.IsActiveInHierarchy)];

    static void ChooseRelive(Tools.GameRun run)
    {
        // Finds the link by its localised text; the two Single calls fail unless there is exactly
        // one box and one such link.
        var relive = GameEntry.Localization.GetString("Castle.Talk.Relive");
        run.Hands.Click(Links(Assert.Single(TalkBoxes())).Single(link => link.label!.Text == relive).Object);
    }
}
