namespace Content;

/// <summary>
/// Makes some of the game's asset files. It lives in a file of its own name, and is baked again when anything changes in its
/// top folder under <c>content/</c>, in the kit, in a baked file that it read, or in the code of a component that it wrote.
/// </summary>
public abstract class ContentSource
{
    /// <summary>Sources of one stage bake side by side; one that reads another's files takes a later stage.</summary>
    public virtual int Stage => 0;

    /// <summary>True for a quick source that gathers files from all over <c>content/</c>.</summary>
    public virtual bool BakesEveryTime => false;

    public abstract void Bake(BakeOutput output);
}
