using cfg;
using Shell;

namespace Content;

/// <summary>The pictures of the cards, of the items and of the qualities, taken of the game's own models.</summary>
public sealed class RavenfoldPictures : ContentSource
{
    const int CardWidth = 192;
    const int CardHeight = 240;

    static readonly (EQuality Quality, string Top, string Bottom, string Rim)[] Qualities =
    [
        (EQuality.C, "#5d6072", "#2e3040", "#9497a8"),
        (EQuality.B, "#1f6b52", "#12362c", "#26cf8f"),
        (EQuality.A, "#8a3f1e", "#42200f", "#ff7032"),
        (EQuality.S, "#8c2620", "#441210", "#ff4c3d"),
        (EQuality.SSS, "#5e2590", "#2c1046", "#b345ff"),
    ];

    public override void Bake(BakeOutput output)
    {
        foreach (var recruit in RavenfoldFigures.Recruits)
        {
            var figure = recruit.Figure;
            var diorama = new Diorama().Add(figure, motion: figure.Idle(), moment: 0.2f);
            output.Write(AssetPath.GetSoldierTexture(recruit.Name), diorama, Shot.Card(figure, CardWidth, CardHeight));
        }
        foreach (var (resID, _, look) in RavenfoldEffects.Items)
            output.Write(AssetPath.GetItemTexture(EGameplay.Ravenfold, resID), new Diorama().Add(look()), Shot.Icon(96));
        foreach (var (quality, top, bottom, rim) in Qualities)
            output.Write(AssetPath.GetQualityBackground(quality.ToString()), VectorArt.Picture(Background(top, bottom, rim)));
    }

    /// <summary>A card's back, whose frame lies inside the borders by which it is stretched.</summary>
    static string Background(string top, string bottom, string rim) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="256" height="320">
          <linearGradient id="fill" x2="0" y2="1"><stop stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient>
          <rect x="4" y="4" width="248" height="312" rx="22" fill="url(#fill)" stroke="{rim}" stroke-width="8"/>
          <rect x="20" y="20" width="216" height="200" rx="14" fill="#000" fill-opacity="0.18"/>
          <path d="M20 240 H236" stroke="{rim}" stroke-width="3" stroke-opacity="0.7"/>
          <circle cx="128" cy="282" r="9" fill="{rim}"/>
        </svg>
        """;
}
