namespace Content;

/// <summary>The picture on the mode's card.</summary>
public sealed class CastleMenuPicture : ContentSource
{
    public override int Stage => 1;

    public override void Bake(BakeOutput output) => output.Write(MenuArt.PictureOf(cfg.EGameplay.Castle), output.Load<TextAsset>(MenuArt.Backdrop).Bytes);
}
