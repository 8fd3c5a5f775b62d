namespace Shell;

/// <summary>The contacts of this physics step and the one before, whose difference gives each contact its state.</summary>
public sealed class StatefulSimulationEventBuffers<T> where T : struct, IStatefulEvent<T>
{
    public List<T> Previous { get; private set; } = [];

    public List<T> Current { get; private set; } = [];

    /// <summary>Merges two sorted lists into <paramref name="result"/>; an ended contact keeps the data of its last step.</summary>
    public static void GetStatefulEvents(List<T> previous, List<T> current, List<T> result, bool sortCurrent = true)
    {
        if (sortCurrent)
            current.Sort();
        result.Clear();
        for (int p = 0, c = 0; p < previous.Count || c < current.Count;)
        {
            var order = p == previous.Count ? 1 : c == current.Count ? -1 : previous[p].CompareTo(current[c]);
            var contact = order < 0 ? previous[p] : current[c];
            contact.State = order < 0 ? StatefulEventState.Exit : order == 0 ? StatefulEventState.Stay : StatefulEventState.Enter;
            result.Add(contact);
            p += order <= 0 ? 1 : 0;
            c += order >= 0 ? 1 : 0;
        }
    }

    public void GetStatefulEvents(List<T> result) => GetStatefulEvents(Previous, Current, result);

    public void SwapBuffers()
    {
        (Previous, Current) = (Current, Previous);
        Current.Clear();
    }
}
