/*
 * Checks what the world draw list holds for a camera: models and their shadows, mesh levels,
 * lamps, posed bodies and baked entities. The tests place objects through `Studio.Add` and then
 * read `studio.View` or `studio.Instances`, each of which builds the list again from the scene as
 * it stands. An instance is recognised by its position, which sits in the W parts of the rows of
 * `Place`. The last test measures the memory that listing a running scene takes.
 */
namespace Platform.Tests;

public sealed class DrawListTests
{
    [Fact]
    public void OnlyWhatIsShownInViewAndOnASeenLayerIsDrawnAndCopiesShareACall()
    {
        using var studio = new Studio();
        var model = Studio.Shard();
        ModelRenderer Put(float x, float z) => Studio.Add(new ModelRenderer { Model = model }, new Vector3(x, 0f, z));
        Put(0f, 0f);
        Put(11f, 0f);
        Put(14f, 0f);
        // This one is 5 units behind the camera; each of the next three is kept out by one
        // property alone: its layer, its inactive object or its full dissolve.
        Put(0f, -15f);
        Put(1f, 0f).Object.Layer = 3;
        Put(2f, 0f).Object.Active = false;
        Put(3f, 0f).Dissolve = 1f;
        studio.Camera.CullingMask = ~(1 << 3);

        Assert.Equal([0f, 11f], studio.Instances.Select(instance => instance.Place.X.W).Order());
        // The two visible copies share one model and the same settings, so they fall into one
        // batch.
        Assert.Equal(1, studio.View.Models.Length);
    }

    [Fact]
    public void EachCopyInACallKeepsItsOwnBoundsInStep()
    {
        using var studio = new Studio();
        var model = Studio.Shard();
        // The positions are out of order, so sorting one of the two arrays without the other would
        // show. The mesh is centred on x 0, so its bounds centre has the x of its place.
        foreach (var x in (float[])[0f, 4f, -3f])
            Studio.Add(new ModelRenderer { Model = model }, new Vector3(x, 0f, 0f));

        var batch = Assert.Single(studio.View.Models.ToArray());
        Assert.Equal(batch.Instances.Length, batch.InstanceBounds.Length);
        for (var i = 0; i < batch.Instances.Length; i++)
            Assert.Equal(batch.Instances[i].Place.X.W, batch.InstanceBounds[i].Center.X, 3);
    }

    [Fact]
    public void ATowerBehindTheCameraStillThrowsItsShadowIntoView()
    {
        using var studio = new Studio();
        Studio.Add(new Sun()).Object.Rotation = Quaternion.FromEuler(45f, 0f, 0f);
        // The sun shines 45 degrees downwards along +Z, so from (0, 20, -20) the shadow comes down
        // at the origin, although the tower itself is 10 units behind the camera.
        Studio.Add(new ModelRenderer { Model = Studio.Shard() }, new Vector3(0f, 20f, -20f));
        Studio.Add(new ModelRenderer { Model = Studio.Shard(), CastsShadow = false });

        Assert.Equal(20f, Assert.Single(studio.View.ShadowCasters.ToArray()).Instances[0].Place.Y.W);
        // The model at the origin is drawn but casts nothing; the tower casts but is not drawn.
        Assert.Single(studio.Instances);
    }

    /// <summary>
    /// The light drops one unit for each unit along +Z. From height 40 the shadow reaches y 0 at z
    /// 40, 50 units from the camera, where the view is wide enough for x -30; from height 1 it does
    /// so at z 1, where the view is too narrow.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(40f, true)]
    public void APostOutOfSightCastsOnlyIfItsShadowReachesTheView(float height, bool casts)
    {
        using var studio = new Studio();
        Studio.Add(new Sun()).Object.Rotation = Quaternion.FromEuler(45f, 0f, 0f);
        Studio.Add(new ModelRenderer { Model = Studio.Shard() }, new Vector3(0f, 0f, 5f));
        Studio.Add(new ModelRenderer { Model = Studio.Shard() }, new Vector3(-30f, height, 0f));

        var casters = studio.View.ShadowCasters.ToArray().SelectMany(batch => batch.Instances.ToArray());
        Assert.Equal(casts ? [0f, height] : [0f], casters.Select(caster => caster.Place.Y.W).Order());
        Assert.Single(studio.Instances);
    }

    /// <summary>
    /// Size on screen decides, not distance alone: at z 200 a model of scale 20 is 40 units across
    /// at distance 210, a ratio of 0.19, close to the 0.2 of a plain one at distance 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0)]
    [InlineData(20f, 1f, 1)]
    [InlineData(200f, 1f, 2)]
    [InlineData(200f, 20f, 0)]
    public void TheSmallerAModelLooksTheSimplerItsMesh(float z, float scale, int level)
    {
        using var studio = new Studio();
        var renderer = Studio.Add(new ModelRenderer { Model = Studio.Shard(levels: 3) }, new Vector3(0f, 0f, z));
        renderer.Object.LocalScale = new Vector3(scale);

        Assert.Same(renderer.Model!.Levels[level], studio.View.Models[0].Style.Mesh);
    }

    [Fact]
    public void CamerasDrawInOrderFromTheLastThatClears()
    {
        using var studio = new Studio();
        var weapon = Studio.Add(new Camera { Order = 2, ClearMode = ClearMode.DepthOnly });
        var main = Studio.Add(new Camera { Order = 1 });

        // The studio's own camera is missing, since `main` clears whatever was drawn before it.
        // `weapon` clears only depth, so it is kept and follows by its order, though it was
        // created first.
        Assert.Equal([main, weapon], Host.Get<WorldDrawList>().Build().ToArray().Select(view => view.Camera));
    }

    [Fact]
    public void OfFortyLampsTheNearestInViewShineAndTheLastOnesFade()
    {
        using var studio = new Studio();
        for (var i = 19; i >= 0; i--)
        {
            // Lamps are added from the farthest to the nearest, so creation order cannot give the
            // expected result.
            Studio.Add(new PointLight { Range = 3f }, new Vector3(0f, 0f, 2f * i));
            // With range 3 the light of these ends at z -11 or farther back, behind the camera.
            // Many are nearer to it than the lamps in front, so they would take places if distance
            // alone counted.
            Studio.Add(new PointLight { Range = 3f }, new Vector3(0f, 0f, -14f - i));
        }

        var lamps = studio.View.Lamps.ToArray();
        Assert.Equal(Enumerable.Range(0, CameraView.MaxLamps).Select(i => 2f * i), lamps.Select(lamp => lamp.Position.Z));
        // The lamps have equal settings, so only the fade can make the last one dimmer.
        Assert.True(lamps[^1].Light.X < lamps[0].Light.X);
    }

    [Fact]
    public void ABodyThatTumbledIntoViewIsDrawnWhereItsBonesAre()
    {
        using var studio = new Studio();
        var model = Studio.Shard(skeleton: new Skeleton([new Bone("Hips", -1, Pose.At(Vector3.Up))]));
        var figure = Studio.Add(new Figure(model.Skeleton!), new Vector3(50f, 0f, 0f));
        figure.Object.Add(new ModelRenderer { Model = model });
        Assert.Empty(studio.Instances);

        // The bone moves to world x 50 - 48 = 2 while the object stays at 50, so culling has to
        // follow the bones.
        figure.Pose!.Bones[0].Position = new Vector3(-48f, 1f, 0f);
        // Reading `Instances` builds the list, and `FirstBone` indexes the `Bones` of that build,
        // so the next line reads them without building again.
        var first = (int)Assert.Single(studio.Instances).FirstBone;
        Assert.Equal(2f, Host.Get<WorldDrawList>().Bones[first].X.W);
    }

    [Fact]
    public void EntitiesOfOneTemplateKeepTheirOwnTintAndBlinkAndTheTemplateStaysUnseen()
    {
        using var studio = new Studio();
        var world = Host.Get<World>();
        var source = Studio.Add(new ModelRenderer { Model = Studio.Shard(), Tint = Color.Green }).Object;
        var template = world.BakeTemplate(source.CopyAsleep());
        // With the source gone, only the two instances may appear; a third entry would be the
        // template itself.
        source.Destroy();

        world.Instantiate(template, LocalTransform.At(Vector3.Zero));
        var hit = world.Instantiate(template, LocalTransform.At(Vector3.Right));
        world.Add(hit, new MaterialPropertyBaseColor(Color.Red));
        world.Add(hit, new MaterialPropertyIsBlink(1f));

        Assert.Equal(
            [(0f, Color.Green, false), (1f, Color.Red, true)],
            studio.Instances.Select(instance => (instance.Place.X.W, instance.Tint, instance.Flash > 0f)));
    }

    [Fact]
    public void AWarmSceneIsListedWithoutAllocating()
    {
        using var studio = new Studio();
        for (var i = 0; i < 20; i++)
        {
            var thing = Studio.Add(
                new ModelRenderer { Model = Studio.Shard(levels: 2), Blend = (Blend)(i % 3) }, new Vector3(0f, 0f, i)).Object;
            thing.Add(new PointLight());
            thing.Add(new QuadRenderer());
            thing.Add(new ParticleEmitter { Loops = true, Rate = 30f, IsLit = true });
        }
        // Buffers that grow and code that runs for the first time allocate here, before the count
        // is taken.
        studio.Run(4f, frames: 240, draws: true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        studio.Run(1f, frames: 60, draws: true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Gives the renderer on the same object a pose that the test can change directly, without
    /// physics or animation.
    /// </summary>
    sealed class Figure(Skeleton skeleton) : Component, IPosed
    {
        public SkeletonPose? Pose { get; } = new(skeleton);
    }
}
