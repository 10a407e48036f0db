namespace Orbling.Game;

/// <summary>What a colour says on a button or a bar.</summary>
public enum Tone
{
    /// <summary>The one main action.</summary>
    Gold,

    /// <summary>Buy and confirm.</summary>
    Green,

    /// <summary>Go somewhere.</summary>
    Blue,

    /// <summary>Close and danger.</summary>
    Red,

    /// <summary>Ranked and premium.</summary>
    Violet,

    /// <summary>Locked.</summary>
    Grey,
    Cream,
}

/// <summary>The game's colours. Screens use these and have none of their own.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x26203a), SoftInk = Color.Hex(0x6f6287);
    public static readonly Color Sand = Color.Hex(0xf3e1bb), Sky = Color.Hex(0xbfe6ff), Sea = Color.Hex(0x45a9e3);

    /// <summary>A number on a dark ground that the player cannot afford.</summary>
    public static readonly Color Lacking = Color.Hex(0xff8a85);

    /// <summary>A number on a dark ground that a boost has doubled.</summary>
    public static readonly Color Buff = Color.Hex(0xd5fb65);

    private static readonly (Color Face, Color Lip)[] Tones =
    [
        (Color.Hex(0xffc531), Color.Hex(0xdd8a12)),
        (Color.Hex(0x5fd04b), Color.Hex(0x2f9636)),
        (Color.Hex(0x3fa9f5), Color.Hex(0x2370c4)),
        (Color.Hex(0xf0504a), Color.Hex(0xb62f3b)),
        (Color.Hex(0xa56cf0), Color.Hex(0x7040bd)),
        (Color.Hex(0xaeb2c2), Color.Hex(0x7d8198)),
        (Color.Hex(0xfff4dc), Color.Hex(0xe3c99a)),
    ];

    public static Color Face(this Tone tone) => Tones[(int)tone].Face;

    /// <summary>The darker shade; also the one for coloured text on cream.</summary>
    public static Color Lip(this Tone tone) => Tones[(int)tone].Lip;
}
