/*
 * Gives each interface test a host, a root canvas and helpers that build boxes, send input and
 * read back the painted quads. The host comes from a property initialiser, which runs before the
 * constructor's body, so it exists by the time the canvas is created. Hands is given Frame so that
 * its gestures can move the game on.
 */
using Tools;

namespace Platform.Tests.Interface;

/// <summary>A run with one canvas and a pair of hands, which fails the test if anything logged an error.</summary>
public abstract class Stage : IDisposable
{
    protected Stage()
    {
        Hands = new Hands(Frame);
        Root = NewCanvas();
    }

    protected Host Host { get; } = new();
    protected Hands Hands { get; }
    protected SceneObject Root { get; }

    public void Dispose()
    {
        // Errors are read after the host has closed, so one logged while closing fails the test
        // too.
        Host.Dispose();
        Assert.Empty(Host.Errors.Messages);
    }

    protected static SceneObject NewCanvas(int sortingOrder = 0)
    {
        var root = SceneObject.Create("Canvas");
        root.Add<UiRect>();
        root.Add(new Canvas { SortingOrder = sortingOrder });
        return root;
    }

    /// <summary>A rectangle whose centre is that far from its parent's.</summary>
    protected static SceneObject Box(SceneObject parent, float x = 0, float y = 0, float width = 100, float height = 100)
    {
        var box = SceneObject.Create("Box", parent);
        box.Add(new UiRect { Size = new Vector2(width, height) }).AnchoredPosition = new Vector2(x, y);
        return box;
    }

    protected static UiQuad[] Paint() => Host.Get<UiDrawList>().Build().ToArray();

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, found {actual}");

    protected void Frame() => Host.Frame(1f / 60);

    protected void Push(params InputEvent[] events)
    {
        // The events of one call are queued together and followed by a single frame.
        foreach (var each in events)
            Host.Get<InputQueue>().Push(each);
        Frame();
    }
}
