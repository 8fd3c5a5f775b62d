using System.Runtime.InteropServices;

namespace Platform;

/// <summary>The three columns of an affine matrix, each of which gives one coordinate of a transformed point.</summary>
public readonly record struct Affine(Vector4 X, Vector4 Y, Vector4 Z)
{
    public static Affine From(in Matrix4x4 matrix)
    {
        var columns = Matrix4x4.Transpose(matrix);
        return new Affine(columns.X, columns.Y, columns.Z);
    }
}

/// <summary>What the shader needs of one instance; a skinned one is placed by its bones instead.</summary>
public readonly record struct ModelInstance(Affine Place, Color Tint, float Flash, float Dissolve, float Unlit, float FirstBone);

/// <summary>What instances must share to be drawn in one call.</summary>
public readonly record struct BatchStyle(Mesh Mesh, Blend Blend, bool IsSkinned, bool IsDissolving, bool IsMirrored);

/// <summary>The instances of one draw call.</summary>
public sealed class ModelBatch
{
    internal List<ModelInstance> List { get; } = [];

    internal List<Bounds> BoundsList { get; } = [];

    public BatchStyle Style { get; internal set; }

    /// <summary>Around all of them.</summary>
    public Bounds Bounds { get; internal set; }

    public ReadOnlySpan<ModelInstance> Instances => CollectionsMarshal.AsSpan(List);

    /// <summary>Around each of <see cref="Instances"/>, in the same order, so that a painter can treat some apart from the rest.</summary>
    public ReadOnlySpan<Bounds> InstanceBounds => CollectionsMarshal.AsSpan(BoundsList);

    /// <summary>Of the nearest instance's far side.</summary>
    internal float Distance { get; set; }
}

/// <summary>Gathers instances into as few draw calls as their styles allow.</summary>
internal sealed class ModelBatches
{
    readonly Dictionary<BatchStyle, ModelBatch> byStyle = [];
    readonly List<ModelBatch> batches = [];

    /// <summary>Solid batches from near to far, so that hidden pixels are never shaded, then the others from far to near.</summary>
    public ReadOnlySpan<ModelBatch> Sorted => CollectionsMarshal.AsSpan(batches)[..byStyle.Count];

    public void Clear() => byStyle.Clear();

    public void Add(in BatchStyle style, in ModelInstance instance, in Bounds bounds, float distance)
    {
        if (!byStyle.TryGetValue(style, out var batch))
        {
            if (batches.Count == byStyle.Count)
                batches.Add(new ModelBatch());
            batch = batches[byStyle.Count];
            (batch.Style, batch.Bounds, batch.Distance) = (style, bounds, distance);
            batch.List.Clear();
            batch.BoundsList.Clear();
            byStyle.Add(style, batch);
        }
        batch.List.Add(instance);
        batch.BoundsList.Add(bounds);
        batch.Bounds = batch.Bounds.Including(bounds);
        batch.Distance = Math.Min(batch.Distance, distance);
    }

    public void Sort() => CollectionsMarshal.AsSpan(batches)[..byStyle.Count].Sort(static (a, b) => Rank(a).CompareTo(Rank(b)));

    static (int Pass, float Depth) Rank(ModelBatch batch) =>
        ((int)batch.Style.Blend, batch.Style.Blend == Blend.Opaque ? batch.Distance : -batch.Distance);
}
