using static Content.Palette;
using static Content.Shapes;

namespace Content;

/// <summary>What being undead does to a figure: glowing eyes, a loose jaw, claws, torn clothes and wounds placed by the seed.</summary>
public sealed record Rot(Color Eyes, int Seed = 0)
{
    /// <summary>A ring of ragged points that hang from the origin.</summary>
    public static Shape Tatters(float radius, float length, Color color, int count) => Shape.Many(count, i =>
    {
        var half = radius * MathF.Tan(MathF.PI / count) * 0.9f;
        var point = Patch(color, (-half, 0), (half, 0), (half * (i % 3 - 1) * 0.5f, -length * (i % 2 == 0 ? 1 : 0.6f)));
        return point.At(0, 0, radius).Turned(yaw: 360f * i / count);
    });

    /// <summary>Drawn in torso space, over whatever is worn.</summary>
    internal Shape Wounds(Color cloth, Color skin)
    {
        var dice = new Dice(Seed);
        var side = dice.Chance(0.5f) ? 1 : -1;
        var gash = Patch(Blood.Darker(0.25f), (-0.07f, 0.07f), (0.03f, 0.095f), (0.075f, 0.02f), (0.045f, -0.085f), (-0.06f, -0.06f));
        var ribs = Panel(0.1f, 0.018f, Ivory).Turned(roll: 10).Row(3, y: 0.042f).At(0, 0.005f, 0.004f);
        var hole = Patch(skin, (-0.06f, 0.03f), (-0.01f, 0.06f), (0.06f, 0.04f), (0.02f, -0.07f));
        var stain = Patch(Blood, (-0.07f, 0.04f), (0.07f, 0.04f), (0.05f, -0.03f), (0.02f, -0.01f), (-0.02f, -0.11f));
        return
        [
            (gash + ribs).At(0.065f * side, dice.Between(0.1f, 0.12f), 0.164f),
            stain.At(-0.05f * side, 0.345f, 0.163f),
            hole.Scaled(1.3f).Turned(yaw: 180).At(0.05f * side, 0.31f, -0.162f),
            stain.Turned(yaw: 180).At(-0.06f * side, 0.16f, -0.162f),
            Tatters(0.235f, 0.13f, cloth, 8).Scaled(1, 1, 0.73f).At(0, -0.04f, 0),
        ];
    }
}
