using System.Runtime.InteropServices;

namespace Platform;

/// <summary>The run's shown canvases: it lays them out each frame, paints them on request and hands them the input.</summary>
sealed class Canvases
{
    readonly List<Canvas> shown = [];
    readonly List<Canvas> sorted = [];
    readonly Painter painter = new();
    readonly PointerRouter pointer = new();

    public Canvases()
    {
        Host.Get<Input>().Polled += TakeInput;
        Host.Get<UiDrawList>().Painting += Paint;
        Host.Current.Schedule(FramePhase.Presentation, Arrange);
    }

    public ReadOnlySpan<Canvas> BackToFront
    {
        get
        {
            // An insertion sort, since it keeps equal canvases in the order in which they were shown.
            sorted.Clear();
            foreach (var canvas in shown)
            {
                var place = sorted.Count;
                while (place > 0 && sorted[place - 1].SortingOrder > canvas.SortingOrder)
                    place--;
                sorted.Insert(place, canvas);
            }
            return CollectionsMarshal.AsSpan(sorted);
        }
    }

    public void Add(Canvas canvas) => shown.Add(canvas);

    public void Remove(Canvas canvas) => shown.Remove(canvas);

    void TakeInput()
    {
        pointer.Update();
        Host.Get<HotKeys>().Update();
    }

    void Arrange()
    {
        foreach (var canvas in shown)
            Guard.Run(canvas, static canvas => canvas.Arrange());
    }

    void Paint(UiDrawList list) => painter.Paint(BackToFront, list);
}
