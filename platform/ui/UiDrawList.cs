using System.Runtime.InteropServices;

namespace Platform;

/// <summary>A corner of an interface quad: a screen point, and a texture point from (0, 0) at the picture's upper left to (1, 1).</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);

/// <summary>
/// Two triangles, A B C and A C D, of either winding: a texture (or plain white) times a colour, cut to a screen rectangle
/// whose X and Y are its lower left corner and Z and W its upper right.
/// </summary>
public readonly record struct UiQuad(Texture? Texture, Color Color, UiVertex A, UiVertex B, UiVertex C, UiVertex D, Vector4 Clip);

/// <summary>The interface of one frame as quads from back to front, built only when somebody wants to draw it.</summary>
public sealed class UiDrawList
{
    readonly List<UiQuad> quads = [];
    readonly List<SceneObject> owners = [];

    /// <summary>Asks the canvases for their quads.</summary>
    internal event Action<UiDrawList>? Painting;

    public ReadOnlySpan<UiQuad> Build()
    {
        quads.Clear();
        owners.Clear();
        Painting?.Invoke(this);
        return CollectionsMarshal.AsSpan(quads);
    }

    /// <summary>
    /// The object whose picture or text each quad of the last build belongs to, in the same order: what lies over what, as the
    /// player sees it.
    /// </summary>
    public ReadOnlySpan<SceneObject> Owners => CollectionsMarshal.AsSpan(owners);

    internal void Add(in UiQuad quad, SceneObject owner)
    {
        quads.Add(quad);
        owners.Add(owner);
    }
}
