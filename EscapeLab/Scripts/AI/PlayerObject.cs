namespace EscapeLab.AI;

/// <summary>The object tagged "Player", which the zombies' conditions take as their target when none is given.</summary>
public static class PlayerObject
{
    public const string Tag = "Player";

    public static SceneObject? Find() => Scenes.AllObjects(includeInactive: true).FirstOrDefault(each => each.Tag == Tag);
}
