namespace Content;

/// <summary>
/// The picture on the mode's card: the player's view down the surgery, pistol raised, as a zombie in a stained coat lunges out
/// of the cold lamplight, and the corridor beyond glows alarm red.
/// </summary>
public sealed class EscapeLabMenuPicture : ContentSource
{
    static readonly Color ColdLamp = Color.Hex(0xDDEBFF);
    static readonly Color AlarmLamp = Color.Hex(0xCC3333);

    // Indoors nothing of the sky reaches in: what lights the room is its lamps, and a little cold light bounced about.
    static readonly Weather Lamplight = new()
    {
        Sun = Color.Hex(0xA8C4E0),
        SunStrength = 0.05f,
        SunPitch = 80,
        Fill = Color.Hex(0x3A4A66),
        Bounce = Color.Hex(0x262E3C),
        Horizon = Color.Hex(0x0B121A),
        FogStart = 8,
        FogEnd = 40,
    };

    public override void Bake(BakeOutput output)
    {
        var room = LabScene.CentreOf(2, 1);
        var eye = room + new Vector3(-0.6f, 1.6f, -5f);
        var zombie = LabZombie.Figure;
        var hands = new FirstPersonHands(Gear.Pistol(), Palette.SkinTan, LabWeapons.Sleeve);
        var scene = new Diorama().Add(LabScene.Layout([], []).ToShape())
            .Add(zombie, room + new Vector3(-1.1f, 0, -0.9f), yaw: 175, zombie.Run(2.1f), moment: 0.3f)
            .Add(hands.ToModel(hands.Idle()), eye + new Vector3(-0.01f, -0.04f, -0.1f), yaw: -6)
            .AddLamp(room + new Vector3(-2.8f, 2.85f, 0), ColdLamp, range: 11f, strength: 1.3f)
            .AddLamp(room + new Vector3(2.8f, 2.85f, 0), AlarmLamp, range: 9f, strength: 1.4f)
            .AddLamp(room + new Vector3(0, 2.85f, LabScene.Spacing / 2), AlarmLamp, range: 7f, strength: 1.6f)
            .AddLamp(eye + new Vector3(0.2f, -0.1f, 0.9f), Color.Hex(0xFFC070), range: 3f, strength: 0.5f);
        output.Write(MenuArt.PictureOf(cfg.EGameplay.EscapeLab), scene,
            new Shot(960, 1120) { Eye = eye, Target = eye + new Vector3(-0.08f, -0.06f, 1), Weather = Lamplight, FieldOfView = 66, Smoothing = 2 });
    }
}
