namespace Content;

/// <summary>The picture on the mode's card.</summary>
public sealed class DefenseMenuPicture : ContentSource
{
    public override int Stage => 1;

    public override void Bake(BakeOutput output) => output.Write(MenuArt.PictureOf(cfg.EGameplay.Defense), output.Load<TextAsset>(MenuArt.Backdrop).Bytes);
}
