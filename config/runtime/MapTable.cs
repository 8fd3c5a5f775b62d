namespace cfg;

/// <summary>A table whose rows are found by their ID.</summary>
public abstract class MapTable<T> where T : RecordBase
{
    readonly List<T> _dataList = [];
    readonly Dictionary<int, T> _dataMap = [];

    private protected MapTable(TableNode root, Func<TableNode, T> read)
    {
        foreach (var row in root.Rows())
        {
            var record = read(row);
            if (!_dataMap.TryAdd(row.Int("ID"), record))
                throw row.Problem($"an earlier row has the ID {row.Int("ID")} too");
            _dataList.Add(record);
        }
    }

    /// <summary>The rows in the order of the file.</summary>
    public IReadOnlyList<T> DataList => _dataList;

    public IReadOnlyDictionary<int, T> DataMap => _dataMap;

    public T this[int key] => Get(key);

    /// <exception cref="KeyNotFoundException">No row has this ID.</exception>
    public T Get(int key) => GetOrDefault(key) ?? throw new KeyNotFoundException($"The table {GetType().Name} has no row with the ID {key}.");

    public T? GetOrDefault(int key) => _dataMap.GetValueOrDefault(key);

    public void ResolveRef(Tables tables) => _dataList.ForEach(record => record.ResolveRef(tables));
}
