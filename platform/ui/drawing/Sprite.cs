using System.Globalization;

namespace Platform;

/// <summary>A picture for the interface, with the border that keeps its shape when the picture is stretched.</summary>
public sealed class Sprite : Asset
{
    /// <summary>The PNG text chunk that holds the border in pixels: left, bottom, right and top, with spaces between.</summary>
    public const string BorderNote = "Border";

    /// <summary>The PNG text chunk that holds how many pixels make one layout unit.</summary>
    public const string DensityNote = "Density";

    Texture? greyed;

    public Sprite() { }

    /// <summary>A sprite of the whole texture; without <paramref name="border"/> it has the one that the file carries.</summary>
    public Sprite(Texture texture, Edges? border = null) => Take(texture, border);

    public Texture Texture { get; private set; } = null!;

    /// <summary>In pixels of the texture.</summary>
    public Edges Border { get; private set; }

    public float Density { get; private set; } = 1;

    public Vector2 PixelSize => new(Texture.Width, Texture.Height);

    /// <summary>The picture without its colours, as a disabled button shows it.</summary>
    internal Texture Greyed => greyed ??= WithoutColor(Texture);

    protected override void Read(byte[] bytes) => Take(FromBytes<Texture>(Path, bytes), border: null);

    static Texture WithoutColor(Texture texture)
    {
        var grey = texture.Copy();
        var rgba = grey.Pixels;
        for (var i = 0; i < rgba.Length; i += 4)
            rgba[i] = rgba[i + 1] = rgba[i + 2] = (byte)(0.3f * rgba[i] + 0.55f * rgba[i + 1] + 0.15f * rgba[i + 2]);
        return grey;
    }

    void Take(Texture texture, Edges? border)
    {
        Texture = texture;
        Edges noted = Numbers(BorderNote) is [var left, var bottom, var right, var top] ? new(left, bottom, right, top) : default;
        Border = border ?? noted;
        Density = Numbers(DensityNote) is [> 0 and var density] ? density : 1;
    }

    float[] Numbers(string note) => Texture.Notes.TryGetValue(note, out var text)
        ? [.. text.Split(' ').Select(number => float.Parse(number, CultureInfo.InvariantCulture))]
        : [];
}
