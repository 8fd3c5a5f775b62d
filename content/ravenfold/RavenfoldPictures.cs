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

    /// <summary>
    /// A card's back, drawn at the size of the card's face: the borders by which the face stretches it then leave every part of it
    /// as drawn, and its gem stays round. The gem sits on the divider between the portrait's window and the name.
    /// </summary>
    static string Background(string top, string bottom, string rim)
    {
        const int Width = RavenfoldForms.CardWidth;
        const int Height = RavenfoldForms.CardHeight;
        const int Divider = Height - 47;
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{Width}" height="{Height}">
              <linearGradient id="fill" x2="0" y2="1"><stop stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient>
              <rect x="4" y="4" width="{Width - 8}" height="{Height - 8}" rx="12" fill="url(#fill)" stroke="{rim}" stroke-width="8"/>
              <rect x="14" y="14" width="{Width - 28}" height="{Divider - 21}" rx="10" fill="#000" fill-opacity="0.18"/>
              <path d="M16 {Divider} H{Width - 16}" stroke="{rim}" stroke-width="2" stroke-opacity="0.7"/>
              <circle cx="{Width / 2}" cy="{Divider}" r="4" fill="{rim}" stroke="#000" stroke-opacity="0.3"/>
            </svg>
            """;
    }
}
