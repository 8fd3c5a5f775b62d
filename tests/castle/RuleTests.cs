/*
 * Checks single rules of the game by calling the code that holds them with small made-up values,
 * without starting a game. Where a rule carries state from call to call, as the drop roll and the
 * camera do, the test owns that state and passes it by ref. Places and velocities are compared
 * through Near, which allows for float rounding, and random rates only to one decimal.
 */
namespace Castle.Tests;

public sealed class RuleTests
{
    /// <summary>
    /// The last number is the sum that a roll is measured against, and it need not match the rates.
    /// Group 1 leaves half for no drop. Group 2 ends at 0.4, so item 10 takes 0.2 and item 11 only
    /// the 0.2 that remains: half the rolls each.
    /// </summary>
    static readonly Dictionary<int, DropItem> Groups = new()
    {
        [1] = new DropItem(1, [new DropRate(10, 0.2f), new DropRate(11, 0.3f)], 1f),
        [2] = new DropItem(2, [new DropRate(10, 0.2f), new DropRate(11, 0.3f)], 0.4f),
        [3] = new DropItem(3, [], 1f),
    };

    [Theory]
    [InlineData(1, 0.2f, 0.3f, 0.5f)]
    [InlineData(2, 0.5f, 0.5f, 0f)]
    [InlineData(3, 0f, 0f, 1f)]
    [InlineData(9, 0f, 0f, 1f)]
    public void A_drop_roll_weighs_each_item_against_the_stored_sum_of_its_group(int group, float first, float second, float none)
    {
        // The fixed seed makes the counts the same on every run; passing it by ref is what moves
        // it on between rolls.
        var random = new XorShift(12345);
        var counts = new Dictionary<int, int>();
        const int Rolls = 20_000;
        for (var i = 0; i < Rolls; i++)
        {
            var item = EnemyBehaviourSystem.CalcDropItem(Groups, group, ref random);
            counts[item] = counts.GetValueOrDefault(item) + 1;
        }

        Assert.Equal(first, counts.GetValueOrDefault(10) / (float)Rolls, 1);
        Assert.Equal(second, counts.GetValueOrDefault(11) / (float)Rolls, 1);
        // Item 0 means no drop, which is also the answer for an empty group and for group 9, which
        // does not exist.
        Assert.Equal(none, counts.GetValueOrDefault(0) / (float)Rolls, 1);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(1f, 0f, 0f, true)]
    [InlineData(0f, -1f, 0f, true)]
    [InlineData(0f, 1.01f, 0f, false)]
    [InlineData(0f, 0f, 1.2f, false)]
    public void An_ally_stands_in_its_slot_within_a_metre_of_it_measured_in_all_three_directions(float x, float y, float z, bool isIn)
    {
        var leader = new LocalTransform(new Vector3(5, 0, 5), Quaternion.FromYaw(90));
        var node = new FormationNodeComponent(new Vector3(-1.5f, 0, -2), Entity.Null, 0);
        // Facing 90 degrees, the leader's forward is +X and his right is -Z, so 2 behind becomes
        // -2 in x and 1.5 to the left becomes +1.5 in z.
        var slot = new Vector3(5 - 2, 0, 5 + 1.5f);

        Assert.Equal(slot, node.SlotOf(leader), new Near());
        Assert.Equal(isIn, node.IsInFormation(LocalTransform.At(slot + new Vector3(x, y, z)), leader));
    }

    [Fact]
    public void The_camera_pitch_stays_between_minus_20_and_60_the_yaw_wraps_and_a_small_look_does_nothing()
    {
        var (root, orbit) = (LocalTransform.Identity, new CamTargetComponent(350f, 0f));
        CharacterControllerInput Look(float x, float y) => new(Vector2.Zero, new Vector2(x, y), 0, 0);

        CamTargetSyncSystem.CameraRotation(Look(0.05f, 0.05f), ref root, ref orbit);
        Assert.Equal((350f, 0f), (orbit.TargetYaw, orbit.TargetPitch));
        // A hundred frames push far past the limit, so the pitch must rest on it exactly. The yaw
        // starts ten degrees short of a full turn and may end with either sign.
        for (var frame = 0; frame < 100; frame++)
            CamTargetSyncSystem.CameraRotation(Look(2f, 2f), ref root, ref orbit);
        Assert.Equal(60f, orbit.TargetPitch);
        Assert.InRange(orbit.TargetYaw, -360f, 360f);
        for (var frame = 0; frame < 100; frame++)
            CamTargetSyncSystem.CameraRotation(Look(0f, -2f), ref root, ref orbit);
        Assert.Equal(-20f, orbit.TargetPitch);
    }

    /// <summary>
    /// The floor is already reached at 3, before stamina runs out, and half the stamina costs far
    /// less than half the pace.
    /// </summary>
    [Theory]
    [InlineData(100f, 1f)]
    [InlineData(50f, 0.7846f)]
    [InlineData(3f, 0.3f)]
    [InlineData(0f, 0.3f)]
    public void Stamina_scales_the_pace_but_never_below_three_tenths(float stamina, float factor) =>
        Assert.Equal(factor, PlayerInfoSyncComponent.StrengthFactor(stamina), 3);

    [Fact]
    public void On_flat_ground_the_walk_keeps_its_heading_and_speed_and_a_moving_floor_carries_it()
    {
        // The heading is measured from +Z towards +X, hence sine in x and cosine in z; the method
        // takes the same angle in degrees. The floor's velocity is simply added.
        var walk = new Vector3(MathF.Sin(0.5f), 0, MathF.Cos(0.5f)) * 2.5f;
        var moved = CharacterControllerSystem.CalculateMovement(float.RadiansToDegrees(0.5f), Vector3.UnitY, walk, Vector3.UnitY, new Vector3(1, 0, 0));

        Assert.Equal(walk + new Vector3(1, 0, 0), moved, new Near());
    }

    /// <summary>
    /// The typed letters replace as many of the shown ones: one letter of "Hi" over "hello world"
    /// leaves "ello world" behind it. A tag that is cut into is closed at once, or opened again
    /// before what is left of the old text. Angle brackets that form no colour tag count as
    /// letters.
    /// </summary>
    [Theory]
    [InlineData("", "ab<color=#FF0000>cd</color>e", 3, "ab<color=#FF0000>c</color>")]
    [InlineData("", "ab<color=#FF0000>cd</color>e", 4, "ab<color=#FF0000>cd</color>")]
    [InlineData("", "ab<color=#FF0000>cd</color>e", 2, "ab<color=#FF0000></color>")]
    [InlineData("hello world", "Hi", 1, "Hello world")]
    [InlineData("hello", "ab<color=#FF0000>cd</color>", 4, "ab<color=#FF0000>cd</color>o")]
    [InlineData("<color=#00FF00>green</color>", "ab", 2, "ab<color=#00FF00>een</color>")]
    [InlineData("a<b", "x<y>z", 5, "x<y>z")]
    public void A_talk_is_typed_over_the_last_letter_by_letter_and_never_cuts_a_colour_tag(string shown, string text, int letters, string typed) =>
        Assert.Equal(typed, RichTyping.Typed(shown, text, letters));

    [Fact]
    public void Only_colour_tags_are_not_letters() => Assert.Equal(7, RichTyping.LetterCount("a<color=#FF0000>bc</color>d<x>"));

    // The camera stands at (0, 2, -5) and looks at the chest of the player, who stands at the origin; the figure's feet are at x, z.
    [Theory]
    [InlineData(0f, -2f, 0f, true)]
    [InlineData(0.5f, -3f, 0f, true)]
    [InlineData(2f, -2f, 0f, false)]
    [InlineData(0f, 2f, 0f, false)]
    [InlineData(-0.5f, 0.8f, 0f, false)]
    // So near the lens that it fills a side of the picture, though it is not on the line.
    [InlineData(2f, -5.5f, 0f, true)]
    [InlineData(2.4f, -5.5f, 0f, false)]
    // One already hidden stays hidden a little further off the line and from the camera, and no further.
    [InlineData(0.9f, -2.5f, 0f, false)]
    [InlineData(0.9f, -2.5f, 0.35f, true)]
    [InlineData(1.3f, -2.5f, 0.35f, false)]
    [InlineData(2.4f, -5.5f, 0.35f, true)]
    public void A_figure_is_hidden_only_near_the_line_between_the_camera_and_the_player_or_near_the_lens(float x, float z, float slack, bool isInTheWay)
    {
        var figure = ClearSight.Figure.At(new LocalTransform(new Vector3(x, 0, z), Quaternion.Identity));
        // Slack alone tells the method that the figure was hidden before, so no earlier call is
        // needed to set that up.
        Assert.Equal(isInTheWay, ClearSight.IsInTheWay(new Vector3(0, 2, -5), new Vector3(0, 1.2f, 0), figure, slack));
    }

    // Over the shoulder his head is a part of the picture, and only once the camera is pulled into it, or within a hand of
    // it, is he hidden.
    [Theory]
    [InlineData(0.7f, 1.9f, -4.6f, false)]
    [InlineData(0f, 1.9f, -1.2f, false)]
    [InlineData(0f, 1.9f, -0.8f, false)]
    [InlineData(0.7f, 1.9f, 0f, false)]
    [InlineData(0f, 1.9f, -0.42f, true)]
    [InlineData(0f, 1.55f, 0f, true)]
    public void The_player_is_hidden_only_when_the_camera_is_in_his_head(float x, float y, float z, bool isInTheWay)
    {
        var player = ClearSight.Figure.At(new LocalTransform(Vector3.Zero, Quaternion.Identity));
        // Without a target there is no line to stand in, so only nearness to the lens can hide
        // him; a line to his own chest would always meet him.
        Assert.Equal(isInTheWay, ClearSight.IsInTheWay(new Vector3(x, y, z), null, player));
    }

    sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors that count as equal must share a hash, and with a tolerance only a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
