/*
 * Reads the game's configuration into one object in two passes. The constructor asks the loader
 * for each table's JSON by name and builds the table from it; once all exist, ResolveRef hands the
 * whole set to each table, so that one can reach another. Parse is a helper with which a loader
 * can turn text into JSON, and it reports bad syntax as a TableException with the file's name and
 * line.
 */
using System.Text.Json;

namespace cfg;

/// <summary>All of the game's tables, built at once and never changed.</summary>
public sealed class Tables
{
    /// <summary>Builds every table from what <paramref name="loader"/> gives for its name.</summary>
    /// <exception cref="TableException">A file breaks its format; then there are no tables at all.</exception>
    public Tables(Func<string, JsonElement> loader)
    {
        // The loader runs once for each table, in this order. An exception from it or from a table
        // ends the constructor, so the caller gets no half-built set.
        Sound = new(Load("sound"));
        Level = new(Load("level"));
        Default = new(Load("default"));
        SoldierRole = new(Load("soldierrole"));
        Roulette = new(Load("roulette"));
        Zombie = new(Load("zombie"));
        Chapter = new(Load("chapter"));
        RFZombie = new(Load("rfzombie"));
        RFItem = new(Load("rfitem"));
        RFHuman = new(Load("rfhuman"));
        RFLevel = new(Load("rflevel"));
        RFBuff = new(Load("rfbuff"));
        CastleJobSeeker = new(Load("castlejobseeker"));
        CastleItem = new(Load("castleitem"));
        CastleWeaponUpgradeSuccessRate = new(Load("castleweaponupgradesuccessrate"));
        CastleItemDropGroup = new(Load("castleitemdropgroup"));
        CastleTalk = new(Load("castletalk"));
        CastleMission = new(Load("castlemission"));
        // Must come last: each table receives this object, and a property not yet assigned would
        // still be null.
        ResolveRef();

        TableNode Load(string name) => new(loader(name), name);
    }

    /// <summary>The file names, in the order in which they are read.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "sound", "level", "default", "soldierrole", "roulette", "zombie", "chapter",
        "rfzombie", "rfitem", "rfhuman", "rflevel", "rfbuff",
        "castlejobseeker", "castleitem", "castleweaponupgradesuccessrate", "castleitemdropgroup", "castletalk", "castlemission",
    ];

    /// <summary>
    /// A new table needs its property, its Load line, its ResolveRef call and its entry in Names;
    /// the compiler does not check that the four agree.
    /// </summary>
    public Sound Sound { get; }
    public Level Level { get; }
    public Default Default { get; }
    public SoldierRole SoldierRole { get; }
    public Roulette Roulette { get; }
    /// <summary>
    /// This is the table type of this namespace, not the scene behaviour Zombie of EscapeLab.
    /// </summary>
    public Zombie Zombie { get; }
    public Chapter Chapter { get; }
    public RFZombie RFZombie { get; }
    public RFItem RFItem { get; }
    public RFHuman RFHuman { get; }
    public RFLevel RFLevel { get; }
    public RFBuff RFBuff { get; }
    public CastleJobSeeker CastleJobSeeker { get; }
    public CastleItem CastleItem { get; }
    public CastleWeaponUpgradeSuccessRate CastleWeaponUpgradeSuccessRate { get; }
    public CastleItemDropGroup CastleItemDropGroup { get; }
    public CastleTalk CastleTalk { get; }
    public CastleMission CastleMission { get; }

    /// <summary>Parses the text of the file <paramref name="name"/> for a loader.</summary>
    public static JsonElement Parse(string name, string text)
    {
        try
        {
            return JsonElement.Parse(text);
        }
        catch (JsonException error)
        {
            throw new TableException(name, $", line {error.LineNumber + 1}", error.Message);
        }
    }

    void ResolveRef()
    {
        Sound.ResolveRef(this);
        Level.ResolveRef(this);
        Default.ResolveRef(this);
        SoldierRole.ResolveRef(this);
        Roulette.ResolveRef(this);
        Zombie.ResolveRef(this);
        Chapter.ResolveRef(this);
        RFZombie.ResolveRef(this);
        RFItem.ResolveRef(this);
        RFHuman.ResolveRef(this);
        RFLevel.ResolveRef(this);
        RFBuff.ResolveRef(this);
        CastleJobSeeker.ResolveRef(this);
        CastleItem.ResolveRef(this);
        CastleWeaponUpgradeSuccessRate.ResolveRef(this);
        CastleItemDropGroup.ResolveRef(this);
        CastleTalk.ResolveRef(this);
        CastleMission.ResolveRef(this);
    }
}
