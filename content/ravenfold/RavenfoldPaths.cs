/*
 * Builds the moor's asset paths from shared folder constants, so that code writing an asset and
 * code referring to it agree; Human(9), for instance, gives Prefabs/Humans/9.prefab inside the
 * Ravenfold folder.
 */
namespace Content;

/// <summary>Where the moor's assets lie.</summary>
public static class RavenfoldPaths
{
    public const string Folder = BakeOutput.Root + "Ravenfold/";
    public const string Models = Folder + "Models/";
    public const string Controllers = Folder + "Controllers/";
    public const string Prefabs = Folder + "Prefabs/";
    /// <summary>
    /// Lies outside Folder, in the Scenes folder beside it.
    /// </summary>
    public const string WorldScene = BakeOutput.Root + "Scenes/RavenfoldWorld.scene";

    public static string Model(string name) => $"{Models}{name}.glb";

    public static string Controller(string name) => $"{Controllers}{name}.controller";

    public static string Prefab(string name) => $"{Prefabs}{name}.prefab";

    public static string Human(int id) => Prefab($"Humans/{id}");

    public static string Zombie(int resID) => Prefab($"Zombies/{resID}");

    public static string Item(int resID) => Prefab($"Items/{resID}");
}
