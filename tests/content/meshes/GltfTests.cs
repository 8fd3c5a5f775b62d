/*
 * One animated archer is written to a binary glTF file once, and every test starts from those
 * bytes. Some read them back and compare, open them with an independent library or add a clip with
 * it. The others damage the bytes and require that the loader either refuses them with an
 * AssetException or returns a model whose indices stay in range.
 */
using CsCheck;
using ModelRoot = SharpGLTF.Schema2.ModelRoot;

namespace Content.Tests;

public sealed class GltfTests
{
    /// <summary>
    /// Static fields are initialized from top to bottom and each of these three needs the one
    /// before it, so their order matters. The field File also hides System.IO.File within this
    /// class.
    /// </summary>
    static readonly Figure Archer = Figure.Zombie() with { Held = Gear.Bow() };
    static readonly Model Written = Archer.ToModel(Archer.Walk(1.2f), Archer.Shoot(0.9f).OnBlow(7, "Loose").On(0.1f, 3));
    static readonly byte[] File = Written.ToGlb();

    [Fact]
    public void A_model_comes_back_from_its_file_as_it_was_written()
    {
        var read = Asset.FromBytes<Model>("archer.glb", File);

        Assert.Equal(Written.Skeleton!.Parents, read.Skeleton!.Parents);
        Assert.Equal(Written.Skeleton.Bones.Select(bone => bone.Name), read.Skeleton.Bones.Select(bone => bone.Name));
        Assert.Equal(3, read.Levels.Length);
        foreach (var (before, after) in Written.Levels.Zip(read.Levels))
        {
            Assert.Equal(before.Indices, after.Indices);
            Assert.Equal(before.Bones, after.Bones);
            Assert.Equal(before.Glow, after.Glow);
            // Positions and normals may differ by rounding, while indices and bones have to match
            // exactly.
            Assert.Equal(before.Positions, after.Positions, AreClose);
            Assert.Equal(before.Normals, after.Normals, AreClose);
            // The tolerance of 0.002 is finer than one step of an 8-bit channel, 1/255 or about
            // 0.0039.
            Assert.Equal(before.Colors, after.Colors, (a, b) => Vector4.Distance(a.ToVector(), b.ToVector()) < 0.002f);
        }
        Assert.Equal(Written.Clips.Select(clip => (clip.Name, clip.Duration, clip.Loops)),
            read.Clips.Select(clip => (clip.Name, clip.Duration, clip.Loops)));
        foreach (var (before, after) in Written.Clips.Zip(read.Clips))
        {
            Assert.Equal(before.Events, after.Events);
            // Samples are compared by where they take a point, because the quaternions q and -q
            // are the same turn but differ as numbers.
            Assert.Equal(before.Samples, after.Samples, (a, b) =>
                AreClose(a.TransformPoint(Vector3.One), b.TransformPoint(Vector3.One)));
        }
    }

    [Fact]
    public void The_file_is_valid_for_other_programs_and_shows_them_the_right_hand_on_the_right()
    {
        // ParseGLB validates the file against the format and throws if it breaks a rule.
        var strict = ModelRoot.ParseGLB(File);

        // A glTF model faces +z with its right side towards -x.
        Assert.True(strict.LogicalNodes.Single(node => node.Name == Bones.HandR).WorldMatrix.Translation.X < 0);
    }

    [Fact]
    public void A_clip_that_an_artist_keyed_sparsely_is_resampled()
    {
        var edited = ModelRoot.ParseGLB(File);
        var head = edited.LogicalNodes.Single(node => node.Name == Bones.Head);
        // The keys are unevenly spaced. The time 1.25 sampled below lies halfway between those at
        // 0.5 and 2, so the pitch must be halfway from 40 to 0, which is 20.
        edited.CreateAnimation("Nod").CreateRotationChannel(head, new Dictionary<float, Quaternion>
        {
            [0] = Quaternion.Identity,
            [0.5f] = Turn.Of(pitch: 40),
            [2] = Quaternion.Identity,
        });

        var model = Asset.FromBytes<Model>("edited.glb", [.. edited.WriteGLB()]);
        var poses = new Pose[model.Skeleton!.Bones.Length];
        model.FindClip("Nod")!.Sample(1.25f, poses);

        Assert.Equal(0, poses[model.Skeleton.IndexOf(Bones.Head)].Rotation.AngleTo(Turn.Of(pitch: 20)), 0.2f);
    }

    [Fact]
    public void A_file_that_is_cut_short_or_is_no_model_is_refused_by_name()
    {
        // The damage covers an empty file, plain text, a file that ends right after its 20 bytes
        // of headers, one cut in half and one that lacks only its last 64 bytes.
        byte[][] damaged = [[], "not a model"u8.ToArray(), File[..20], File[..(File.Length / 2)], File[..^64]];
        foreach (var bytes in damaged)
            Assert.Equal("broken.glb", Assert.Throws<AssetException>(() => Asset.FromBytes<Model>("broken.glb", bytes)).Path);
    }

    [Fact]
    public void A_file_with_a_wrong_byte_is_refused_or_is_still_safe_to_draw()
    {
        // CsCheck draws a random place and value for each sample; the property fails as soon as
        // the function returns false or throws.
        Gen.Select(Gen.Int[0, File.Length - 1], Gen.Byte).Sample((place, value) =>
        {
            byte[] bytes = [.. File];
            bytes[place] = value;
            Model? model = null;
            // An exception of another type than AssetException fails the property, because a
            // caller that expects a refusal would not catch it.
            if (Record.Exception(() => model = Asset.FromBytes<Model>("broken.glb", bytes)) is { } error)
                return error is AssetException;
            // The cast to uint turns a negative index into a huge one, so a single comparison
            // checks both ends of the range.
            return model!.Levels.All(mesh => mesh.Indices.All(index => (uint)index < mesh.Positions.Length)
                && (mesh.Bones ?? []).All(bone => bone < model.Skeleton!.Bones.Length));
        });
    }

    [Fact]
    public void A_damaged_offset_that_puts_a_clip_s_keys_out_of_order_is_refused_before_it_runs_away()
    {
        // A GLB file starts with a header of 12 bytes, then the length of the JSON chunk at 12,
        // its type at 16 and its text from 20. ASCII decoding gives one character per byte, so a
        // position in the text plus 20 is a position in the file.
        var json = System.Text.Encoding.ASCII.GetString(File, 20, BitConverter.ToInt32(File, 12));
        foreach (System.Text.RegularExpressions.Match offset in System.Text.RegularExpressions.Regex.Matches(json, "\"byteOffset\":\\d{3,}"))
        {
            foreach (var digit in "19"u8.ToArray())
            {
                var bytes = File.ToArray();
                // This is the tens digit of the offset: 1240 becomes 1210 or 1290. The number
                // keeps its length, so the JSON stays well formed and only the place it points to
                // moves.
                bytes[20 + offset.Index + offset.Length - 2] = digit;

                // The counter includes memory that has been collected since, so a runaway
                // allocation shows even if the load fails and its garbage is gone. A changed
                // offset may also load without an error; only the amount is limited then.
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                if (Record.Exception(() => Asset.FromBytes<Model>("broken.glb", bytes)) is { } error)
                    Assert.IsType<AssetException>(error);
                Assert.True(GC.GetAllocatedBytesForCurrentThread() - allocated < 200_000_000, $"{offset.Value} with a {(char)digit}");
            }
        }
    }

    static bool AreClose(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.001f;
}
