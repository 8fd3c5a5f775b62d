using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform;

/// <summary>A mode's controls, read from JSON text: its action maps and the control schemes that their bindings belong to.</summary>
public sealed class ActionSet : IEnumerable<PlayerAction>, IDisposable
{
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
    };

    ActionSet(SetText text)
    {
        Name = text.Name;
        Schemes = text.Schemes ?? [];
        Maps = [.. text.Maps.Select(map => new ActionMap(this, map))];
    }

    public string Name { get; }
    public IReadOnlyList<ActionMap> Maps { get; }
    public IReadOnlyList<ControlScheme> Schemes { get; }

    /// <summary>When set, only the bindings that match it act.</summary>
    public BindingMask? Mask { get; set; }

    /// <summary>When set, only the bindings of these devices act.</summary>
    public Device[]? Devices { get; set; }

    internal Input Input { get; } = Host.Get<Input>();

    /// <exception cref="FormatException">The text is not a set of action maps.</exception>
    public static ActionSet Parse(string json)
    {
        try
        {
            return new ActionSet(JsonSerializer.Deserialize<SetText>(json, Format) ?? throw new JsonException("It is empty."));
        }
        catch (JsonException error)
        {
            throw new FormatException($"The input map cannot be read: {error.Message}", error);
        }
    }

    public ActionMap Map(string name) =>
        Maps.FirstOrDefault(map => map.Name == name) ?? throw new KeyNotFoundException($"'{Name}' has no action map '{name}'.");

    /// <summary>Finds an action by its name, by "map/action" or by its id.</summary>
    public PlayerAction? FindAction(string nameOrId, bool required = false)
    {
        var found = this.FirstOrDefault(action => action.IsCalled(nameOrId) || $"{action.Map.Name}/{action.Name}" == nameOrId);
        return found is null && required ? throw new KeyNotFoundException($"'{Name}' has no action '{nameOrId}'.") : found;
    }

    /// <summary>The index, among its action's bindings, of the first binding that matches; -1 when none does.</summary>
    public int FindBinding(BindingMask mask, out PlayerAction? action)
    {
        action = this.FirstOrDefault(candidate => candidate.Bindings.Any(mask.Matches));
        return action?.Bindings.ToList().FindIndex(mask.Matches) ?? -1;
    }

    public int FindSchemeIndex(string name) => Schemes.ToList().FindIndex(scheme => scheme.Name == name);

    public bool Contains(PlayerAction action) => action.Map.Set == this;

    public void Enable()
    {
        foreach (var map in Maps)
            map.Enable();
    }

    public void Disable()
    {
        foreach (var map in Maps)
            map.Disable();
    }

    public void Dispose() => Disable();

    public IEnumerator<PlayerAction> GetEnumerator() => Maps.SelectMany(map => map.Actions).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal bool Allows(ActionBinding binding) =>
        Mask?.Matches(binding) != false && (Devices is null || Array.IndexOf(Devices, binding.Control.Device) >= 0);

    sealed record SetText(string Name, ActionMap.Text[] Maps, ControlScheme[]? Schemes = null);
}
