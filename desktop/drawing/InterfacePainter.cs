/*
 * Gathers the corners of neighbouring quads in one shared list, which DrawRun sends to the device
 * and empties before the next quad with another texture or clip is added.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>Draws the interface's quads over the world, one call for each run that shares a texture and a clip.</summary>
internal sealed class InterfacePainter(GraphicsDevice device) : IDisposable
{
    readonly ShaderProgram shader = new("interface.vert", "picture.frag");
    readonly List<SpriteVertex> run = [];

    public void Draw(ReadOnlySpan<UiQuad> quads, Vector2 screenSize)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.EnableScissorTest();
        shader.Use();
        shader.Set("screenSize", screenSize);

        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            var color = quad.Color.Shade(quad.Color.A).Pack();
            foreach (var corner in (ReadOnlySpan<UiVertex>)[quad.A, quad.B, quad.C, quad.D])
                run.Add(new SpriteVertex(new Vector3(corner.Position, 0f), corner.Uv, color));
            // Only neighbours merge, which keeps the painting order: textures A, A, B, A under one
            // clip take three calls.
            if (i + 1 == quads.Length || quads[i + 1].Texture != quad.Texture || quads[i + 1].Clip != quad.Clip)
                DrawRun(quad, screenSize);
        }
        Rlgl.DisableScissorTest();
    }

    public void Dispose() => shader.Dispose();

    void DrawRun(in UiQuad last, Vector2 screenSize)
    {
        // A clip holds left, top, right and bottom edges: (-10, 5, 50.6, 30) on an 800 by 600
        // screen gives x 0, y 5, width 51, height 25.
        var clip = Vector4.Round(Vector4.Clamp(last.Clip, Vector4.Zero, new Vector4(screenSize, screenSize.X, screenSize.Y)));
        // Edges that cross give a size of zero, since OpenGL rejects a negative one.
        Rlgl.Scissor((int)clip.X, (int)clip.Y, (int)Math.Max(0f, clip.Z - clip.X), (int)Math.Max(0f, clip.W - clip.Y));
        device.Bind(last.Texture);
        device.Quads.Draw(CollectionsMarshal.AsSpan(run));
        run.Clear();
    }
}
